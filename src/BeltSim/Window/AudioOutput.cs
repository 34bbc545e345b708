using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The engine's mix on the audio device, through a Raylib audio stream at 48 kHz (mono, float).
/// The device's thread asks for samples through a callback, which renders the mixer (the mixer
/// guards its voices itself, so a frame and the device never wait on each other). The callback's
/// sample position follows the monotonic clock of the frames, and a cue played at frame time t
/// starts at round(t × 48000) + the mixer's offset: a constant distance, so every pause of a
/// sequence is heard exactly. The offset is how far ahead of the clock the device asks for
/// samples, measured when it opens, plus room for the work of a frame before its play calls.
/// </summary>
internal sealed unsafe partial class AudioOutput : IDisposable
{
    /// <summary>Room for a frame's work before a play call: 3 ms.</summary>
    private const long FrameRoom = 144;

    /// <summary>The offset until the device's lead is measured: 40 ms, more than common devices need.</summary>
    private const long UnmeasuredOffset = 1920;

    /// <summary>How far the device may drift from the frame clock before its position is set again, while silent.</summary>
    private const long DriftLimit = AudioClip.SampleRate / 50;

    /// <summary>The callbacks whose lead is measured when the device opens.</summary>
    private const long FirstMeasured = 6, LastMeasured = 22;

    private static AudioOutput? current;

    private readonly Engine engine;
    private readonly long frameZeroTimestamp;
    private readonly PressToSound? pressToSound;
    private AudioStream stream;
    private long next = -1;
    private long callbacks;
    private long greatestLead;
    private bool calibrated;

    private AudioOutput(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        this.engine = engine;
        this.frameZeroTimestamp = frameZeroTimestamp;
        this.pressToSound = pressToSound;
    }

    /// <summary>
    /// Opens the device; null when there is none (the app then runs silent).
    /// <paramref name="frameZeroTimestamp"/> is the monotonic clock at frame 0, whose time is 0.
    /// </summary>
    public static AudioOutput? TryOpen(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound, bool quietAlsa)
    {
        AskPulseAudioForShortPeriods();
        if (quietAlsa)
            SilenceAlsaMessages();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var output = new AudioOutput(engine, frameZeroTimestamp, pressToSound);
        engine.Mixer.HasOutput = true;
        Volatile.Write(ref current, output);
        output.stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(output.stream, &Fill);
        Raylib.PlayAudioStream(output.stream);
        engine.Mixer.OffsetSamples = UnmeasuredOffset;
        return output;
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Volatile.Write(ref current, null);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// PulseAudio (and PipeWire's PulseAudio server) asks for 20 ms at a time unless the client
    /// asks for less; 10 ms keeps press to sound short. A value the user set is kept.
    /// </summary>
    private static void AskPulseAudioForShortPeriods()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("PULSE_LATENCY_MSEC") is null)
            _ = SetEnvironment("PULSE_LATENCY_MSEC", "10", 0);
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

    // libpulse reads the process's C environment, which Environment.SetEnvironmentVariable leaves alone.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// Called every frame until it has happened: once the device has run past its buffer's first
    /// fill (which comes in a burst at the start), the offset becomes the furthest ahead of the
    /// clock it asked for samples, plus room for a frame's work. The change waits for a silent
    /// moment, so no playing cue and no sequence in the middle of its sounds is shifted.
    /// </summary>
    public void Calibrate()
    {
        if (calibrated || Interlocked.Read(ref callbacks) <= LastMeasured || engine.Mixer.VoiceCount > 0)
            return;
        engine.Mixer.OffsetSamples = Interlocked.Read(ref greatestLead) + FrameRoom;
        calibrated = true;
        engine.Log($"audio: cues start {engine.Mixer.OffsetSamples * 1000.0 / AudioClip.SampleRate:F1} ms after their frame");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        samples.Clear();
        Volatile.Read(ref current)?.Render(samples);
    }

    private void Render(Span<float> samples)
    {
        long clock = (long)((Stopwatch.GetTimestamp() - frameZeroTimestamp) * (double)AudioClip.SampleRate / Stopwatch.Frequency);
        // The device's clock and the monotonic clock drift apart slowly; catch up while nothing
        // sounds, so no cue is shifted while it plays. A large gap (a stall) is closed at once.
        long gap = Math.Abs(clock - next);
        if (next < 0 || gap > AudioClip.SampleRate / 2 || (gap > DriftLimit && engine.Mixer.VoiceCount == 0))
            next = clock;
        engine.Mixer.Render(samples, next);
        Mixer.Limit(samples);
        pressToSound?.Handed(next, next + samples.Length);
        next += samples.Length;
        long count = Interlocked.Increment(ref callbacks);
        if (count > FirstMeasured && count <= LastMeasured)
            Interlocked.Exchange(ref greatestLead, Math.Max(greatestLead, next - clock));
    }
}
