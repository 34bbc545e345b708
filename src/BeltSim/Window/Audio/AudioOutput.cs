using System.Diagnostics;
using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// One opening of the audio device, playing the engine's mix at 48 kHz (mono, float): a stream of
/// its own on a PulseAudio server where there is one (<see cref="PulseStream"/>, whose long buffer
/// does not drop out, and where a change to the mix is written again over what has not played
/// yet), else a Raylib audio stream (<see cref="RaylibStream"/>). The device's thread asks for
/// blocks (<see cref="MixWriter"/>), placed on the frames' clock (<see cref="MixClock"/>), and the
/// watch over them (<see cref="DropOutWatch"/>) says when they came too late or stopped coming.
/// The mixer knows the device from before its first block to after its last: it is attached
/// before the device's thread starts, and let go once that thread has stopped.
/// </summary>
internal sealed class AudioOutput
{
    private readonly Engine engine;
    private readonly IAudioBackEnd backEnd;
    private readonly MixClock clock;
    private readonly MixWriter writer;
    private readonly DropOutWatch watch;
    private MixOutput settings;
    private bool calibrated;

    private AudioOutput(Engine engine, IAudioBackEnd backEnd, MixClock clock, MixWriter writer, DropOutWatch watch)
    {
        (this.engine, this.backEnd, this.clock, this.writer, this.watch) = (engine, backEnd, clock, writer, watch);
        settings = new MixOutput(CanWait: false, MixClock.UnmeasuredOffset, backEnd.RewriteSamples, backEnd.RewriteSamples > 0 ? backEnd.Wake : null);
    }

    /// <summary>
    /// Opens the device with a buffer of <paramref name="bufferMilliseconds"/> and starts it; null
    /// when there is none (the app then runs silent).
    /// <paramref name="frameZeroTimestamp"/> is the monotonic clock at frame 0, whose time is 0.
    /// </summary>
    public static AudioOutput? TryOpen(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound, int bufferMilliseconds, bool bufferChosenByUser, bool quietAlsa)
    {
        var watch = new DropOutWatch(bufferMilliseconds);
        var clock = new MixClock(frameZeroTimestamp);
        var writer = new MixWriter(engine.Mixer, clock, watch, pressToSound, raiseThread: true);
        // A buffer this app set for Raylib's audio layer before would stand in for the stream's own.
        if (!bufferChosenByUser)
            PulseLatencyVariable.Unset();
        IAudioBackEnd? backEnd = (IAudioBackEnd?)PulseStream.TryOpen(bufferMilliseconds, writer)
            ?? RaylibStream.TryOpen(bufferMilliseconds, bufferChosenByUser, quietAlsa, writer);
        if (backEnd is null)
            return null;
        var output = new AudioOutput(engine, backEnd, clock, writer, watch);
        engine.Mixer.Attach(output.settings);
        backEnd.Start();
        return output;
    }

    /// <summary>True once blocks have come too late for the buffer, close together.</summary>
    public bool DroppedOut => watch.DroppedOut;

    /// <summary>True once the device has asked for no samples for a while: it is gone.</summary>
    public bool Stopped => watch.Stopped;

    /// <summary>
    /// Stops the device's thread, waiting for it <paramref name="wait"/> at most, lets the mixer
    /// go of it, and closes the device; returns the close, which may go on (or hang) on its own.
    /// A thread that does not stop in time hangs in the audio layer; the mixer lets go of it all
    /// the same, and renders nothing for it should it come back.
    /// </summary>
    public Task Close(TimeSpan wait)
    {
        var timer = Stopwatch.StartNew();
        var stopped = Task.Run(backEnd.Stop);
        stopped.Wait(wait);
        engine.Mixer.Detach();
        var closed = stopped.ContinueWith(_ => backEnd.Free(), TaskScheduler.Default);
        var left = wait - timer.Elapsed;
        closed.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        return closed;
    }

    /// <summary>
    /// Called every frame until it has happened: once the device has settled, the offset becomes
    /// how soon after its frame a change can be heard. The change waits for a silent moment, so
    /// no playing cue and no sequence in the middle of its sounds is shifted.
    /// </summary>
    public void Calibrate()
    {
        if (calibrated || clock.MeasuredOffset(rewrites: settings.RewriteSamples > 0) is not { } offset || engine.Mixer.VoiceCount > 0)
            return;
        settings = settings with { OffsetSamples = offset };
        engine.Mixer.Attach(settings);
        calibrated = true;
        engine.Log($"audio: cues start {offset * 1000.0 / AudioClip.SampleRate:F1} ms after their frame");
        engine.Log(writer.Raised
            ? "audio: the device's thread runs at raised priority"
            : "audio: the device's thread could not be raised, so a busy machine may make the sound drop out");
    }
}
