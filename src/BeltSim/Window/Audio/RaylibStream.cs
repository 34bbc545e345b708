using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Audio;

/// <summary>
/// Raylib's audio stream, where there is no PulseAudio stream: its layer's thread calls back for
/// each block, and the block is rendered there. Raylib's audio layer has one device.
/// </summary>
internal sealed unsafe partial class RaylibStream : IAudioBackEnd
{
    /// <summary>
    /// The stream that the callback renders (null: silence while none plays or one closes).
    /// Raylib's callback carries no context, so this one field is how it finds its stream.
    /// </summary>
    private static RaylibStream? playing;

    private readonly AudioStream stream;
    private readonly IBlockSource source;

    private RaylibStream(AudioStream stream, IBlockSource source) => (this.stream, this.source) = (stream, source);

    /// <summary>
    /// Opens the audio layer's device; null when there is none. A buffer of
    /// <paramref name="bufferMilliseconds"/> is asked of a PulseAudio server that the layer may
    /// play through, unless the user chose one.
    /// </summary>
    public static RaylibStream? TryOpen(int bufferMilliseconds, bool bufferChosenByUser, bool quietAlsa, IBlockSource source)
    {
        if (!bufferChosenByUser)
            PulseLatencyVariable.Set(bufferMilliseconds);
        if (quietAlsa)
            SilenceAlsaMessages();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        return new RaylibStream(stream, source);
    }

    public int RewriteSamples => 0;

    public void Wake()
    {
    }

    public void Start()
    {
        Volatile.Write(ref playing, this);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The callback renders silence from now on (a block under way may still finish).</summary>
    public void Stop() => Interlocked.CompareExchange(ref playing, null, this);

    public void Free()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        if (Volatile.Read(ref playing) is { } stream)
            stream.source.RenderNext(samples, 0, ranDry: false);
        else
            samples.Clear();
    }

    /// <summary>
    /// Without a sound card, ALSA prints a screen of messages while the device is looked for;
    /// the app says it once in its own words instead.
    /// </summary>
    private static void SilenceAlsaMessages()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
            return;
        // The library stays loaded: the audio layer loads it again and shares its handler.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaMessage(nint file, int line, nint function, int error, nint format)
    {
    }
}
