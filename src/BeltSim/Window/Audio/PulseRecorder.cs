using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>
/// Listens to a microphone through the sound server (PulseAudio, or PipeWire's PulseAudio service):
/// a record stream of its own, 48 kHz mono floats, from the default source unless a source is named.
/// Reading blocks until a block has been heard, so it runs on a thread of its own, never the window's.
/// </summary>
internal sealed partial class PulseRecorder : IDisposable
{
    private const string Library = "libpulse-simple.so.0";
    private const int StreamRecord = 2, SampleFloat32Le = 5, ConnectionRefused = 6;
    private const uint Fragment = Platform.Audio.AudioClip.SampleRate / 20 * sizeof(float);

    private nint handle;

    private PulseRecorder(nint handle) => this.handle = handle;

    /// <summary>A stream from <paramref name="source"/> of <paramref name="server"/> (null: the defaults), or null with why there is none, in words.</summary>
    public static PulseRecorder? Open(string? server, string? source, out string? problem)
    {
        problem = null;
        try
        {
            var format = new SampleFormat { Format = SampleFloat32Le, Rate = (uint)Platform.Audio.AudioClip.SampleRate, Channels = 1 };
            // Blocks of 50 ms, so that the level meter follows the voice; the server's own choice is seconds.
            var buffer = new BufferAttributes { MaxLength = uint.MaxValue, TargetLength = uint.MaxValue, PreBuffer = uint.MaxValue, MinimumRequest = uint.MaxValue, FragmentSize = Fragment };
            nint stream = pa_simple_new(server, "Belt Simulator", StreamRecord, source, "Record my voice", ref format, 0, ref buffer, out int error);
            if (stream != 0)
                return new PulseRecorder(stream);
            problem = error == ConnectionRefused
                ? "no sound server: nothing answers where the sound server should be"
                : $"no microphone: the sound server says {Marshal.PtrToStringUTF8(pa_strerror(error))}";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = "no sound server: PulseAudio's library is not installed";
        }
        return null;
    }

    /// <summary>Fills <paramref name="block"/> with what was heard next; false when the stream failed.</summary>
    public unsafe bool Read(float[] block)
    {
        fixed (float* at = block)
            return pa_simple_read(handle, (nint)at, (nuint)(block.Length * sizeof(float)), out _) == 0;
    }

    public void Dispose()
    {
        if (handle != 0)
            pa_simple_free(handle);
        handle = 0;
    }

    [LibraryImport(Library, EntryPoint = "pa_simple_new", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint pa_simple_new(string? server, string name, int direction, string? device, string streamName, ref SampleFormat format, nint map, ref BufferAttributes attributes, out int error);

    [LibraryImport(Library, EntryPoint = "pa_simple_read")]
    private static partial int pa_simple_read(nint stream, nint data, nuint bytes, out int error);

    [LibraryImport(Library, EntryPoint = "pa_simple_free")]
    private static partial void pa_simple_free(nint stream);

    [LibraryImport("libpulse.so.0", EntryPoint = "pa_strerror")]
    private static partial nint pa_strerror(int error);
}
