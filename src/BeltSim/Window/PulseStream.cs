using System.Runtime.InteropServices;

namespace BeltSim.Window;

/// <summary>
/// A playback stream on the PulseAudio server (or PipeWire's PulseAudio server), written from a
/// thread of its own a millisecond at a time. The audio layer that Raylib brings asks the server
/// for three quarters of its buffer at a time, so a short buffer is nearly empty when the server
/// asks for more, and any delay in the server's answer runs it dry; here the buffer is all but a
/// millisecond full when the server asks, and a press's sound waits for one short block instead
/// of three quarters of the buffer, and the server keeps less of it ahead of the sink.
/// Each write waits until the server has room for the block; a write that fails (the server went)
/// ends the thread, and the device then counts as stopped because it asks for no more samples.
/// </summary>
internal sealed unsafe partial class PulseStream
{
    private const int Float32LittleEndian = 5;   // PA_SAMPLE_FLOAT32LE
    private const int Playback = 1;              // PA_STREAM_PLAYBACK
    private const uint ServerDefault = uint.MaxValue;
    private const int SampleRate = BeltSim.Platform.AudioClip.SampleRate;
    private const uint BlockSamples = SampleRate / 1000;

    private readonly nint connection;
    private readonly Thread writer;
    private volatile bool stopping;

    private PulseStream(nint connection, BlockRenderer render)
    {
        this.connection = connection;
        writer = new Thread(() => Write(render)) { IsBackground = true, Name = "sound" };
        writer.Start();
    }

    /// <summary>
    /// Fills a block of mono samples at 48 kHz with what plays next; <paramref name="ranDry"/> is
    /// true when the server had nothing left to play once the block before was written.
    /// </summary>
    public delegate void BlockRenderer(Span<float> block, bool ranDry);

    /// <summary>
    /// Opens a stream with a buffer of <paramref name="bufferMilliseconds"/> (unless the user set
    /// PULSE_LATENCY_MSEC, which the server library applies itself) and starts writing it;
    /// null when there is no PulseAudio library or no server to connect to.
    /// </summary>
    public static PulseStream? TryOpen(int bufferMilliseconds, BlockRenderer render)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libpulse-simple.so.0", out _))
            return null;
        var format = new SampleSpec { Format = Float32LittleEndian, Rate = SampleRate, Channels = 1 };
        var buffer = new BufferAttributes
        {
            MaxLength = ServerDefault,
            TargetLength = (uint)(bufferMilliseconds * SampleRate / 1000 * sizeof(float)),
            PreBuffer = ServerDefault,
            MinimumRequest = BlockSamples * sizeof(float),
            FragmentSize = ServerDefault,
        };
        int error;
        nint connection = Connect(0, "Belt Simulator", Playback, 0, "sound", &format, 0, &buffer, &error);
        return connection == 0 ? null : new PulseStream(connection, render);
    }

    /// <summary>
    /// Stops the thread and closes the stream. A write to a server that hangs never returns, and
    /// neither does this: the caller gives it a time limit.
    /// </summary>
    public void Close()
    {
        stopping = true;
        writer.Join();
        Free(connection);
    }

    private void Write(BlockRenderer render)
    {
        var block = new float[BlockSamples];
        int error;
        bool ranDry = false;
        while (!stopping)
        {
            render(block, ranDry);
            fixed (float* samples = block)
                if (WriteBlock(connection, samples, BlockSamples * sizeof(float), &error) < 0)
                    return;
            // A server that was not given its blocks in time, or did not ask for them in time,
            // finds its buffer empty: what it plays then is a gap, however soon the block came.
            ranDry = Latency(connection, &error) == 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SampleSpec
    {
        public int Format;
        public uint Rate;
        public byte Channels;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct BufferAttributes
    {
        public uint MaxLength, TargetLength, PreBuffer, MinimumRequest, FragmentSize;
    }

    [LibraryImport("libpulse-simple.so.0", EntryPoint = "pa_simple_new", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Connect(nint server, string name, int direction, nint device, string streamName,
        SampleSpec* format, nint channelMap, BufferAttributes* buffer, int* error);

    [LibraryImport("libpulse-simple.so.0", EntryPoint = "pa_simple_write")]
    private static partial int WriteBlock(nint connection, float* data, nuint bytes, int* error);

    [LibraryImport("libpulse-simple.so.0", EntryPoint = "pa_simple_get_latency")]
    private static partial ulong Latency(nint connection, int* error);

    [LibraryImport("libpulse-simple.so.0", EntryPoint = "pa_simple_free")]
    private static partial void Free(nint connection);
}
