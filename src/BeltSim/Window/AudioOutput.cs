using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The engine's mix on the audio device, through a Raylib audio stream at 48 kHz (mono, float).
/// The device's thread asks for samples through a callback, which renders the mixer under the
/// frame lock. The callback's sample position follows the monotonic clock of the frames, and a cue
/// played at frame time t starts at round(t × 48000) + <see cref="OffsetSamples"/>: a constant
/// distance, so every pause of a sequence is heard exactly. The offset only has to cover one
/// device period and the work of a frame before the play call.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>15 ms: a device period (10 ms) and a frame's work before its play calls.</summary>
    public const long OffsetSamples = 720;

    /// <summary>How far the device may drift from the frame clock before its position is set again, while silent.</summary>
    private const long DriftLimit = AudioClip.SampleRate / 50;

    private static AudioOutput? current;

    private readonly Engine engine;
    private readonly object frameLock;
    private readonly PressToSound? pressToSound;
    private AudioStream stream;
    private readonly long frameZeroTimestamp;
    private long next = -1;

    private AudioOutput(Engine engine, object frameLock, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        this.frameZeroTimestamp = frameZeroTimestamp;
        this.engine = engine;
        this.frameLock = frameLock;
        this.pressToSound = pressToSound;
    }

    /// <summary>
    /// Opens the device; null when there is none (the app then runs silent).
    /// <paramref name="frameZeroTimestamp"/> is the monotonic clock at frame 0, whose time is 0.
    /// </summary>
    public static AudioOutput? TryOpen(Engine engine, object frameLock, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var output = new AudioOutput(engine, frameLock, frameZeroTimestamp, pressToSound);
        lock (frameLock)
        {
            engine.Mixer.OffsetSamples = OffsetSamples;
            engine.Mixer.HasOutput = true;
            current = output;
        }
        output.stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(output.stream, &Fill);
        Raylib.PlayAudioStream(output.stream);
        return output;
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        lock (frameLock)
            current = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        samples.Clear();
        current?.Render(samples);
    }

    private void Render(Span<float> samples)
    {
        lock (frameLock)
        {
            long clock = (long)((Stopwatch.GetTimestamp() - frameZeroTimestamp) * (double)AudioClip.SampleRate / Stopwatch.Frequency);
            // The device's clock and the monotonic clock drift apart slowly; catch up while nothing
            // sounds, so no cue is shifted while it plays. A large gap (a stall) is closed at once.
            long gap = Math.Abs(clock - next);
            if (next < 0 || gap > AudioClip.SampleRate / 2 || (gap > DriftLimit && engine.Mixer.Voices.Count == 0))
                next = clock;
            engine.Mixer.Render(samples, next);
            pressToSound?.Handed(next, next + samples.Length);
            next += samples.Length;
        }
    }
}
