using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Audio;

/// <summary>
/// The engine's mix on the audio device at 48 kHz (mono, float): a stream of its own on a
/// PulseAudio server where there is one (<see cref="PulseStream"/>, whose long buffer does not
/// drop out, and where a change to the mix is written again over what has not played yet), else
/// a Raylib audio stream. The device's thread asks for samples, and each block renders the mixer
/// (the mixer guards its voices itself, so a frame and the device never wait on each other).
/// Each block's sample position follows the monotonic clock of the frames
/// (<see cref="AudioPosition"/>), and a cue played at frame time t starts at
/// round(t × 48000) + the mixer's offset: a constant distance, so every pause of a sequence is
/// heard exactly. The offset is how soon a change can be heard: on a PulseAudio stream, how far
/// ahead of what plays the mix is written again; on any other device, how far ahead of the clock
/// it asks for samples, measured when it opens. Room for the work of a frame before its play
/// calls is added.
/// A device that stops asking for samples (its sound server died) is stopped; closing it may
/// then hang inside the audio layer, so a close gets a time limit and is otherwise left to the
/// process's exit, and no device opens again until that close has finished.
/// </summary>
internal sealed unsafe partial class AudioOutput : IDisposable, PulseStream.ISource
{
    /// <summary>
    /// Room for a frame's work before a play call, and for the device's callbacks coming a little
    /// early: a quarter of a millisecond, more than a frame takes to reach its play calls. A press's
    /// sound waits this long on top of the device's own lead; a play call that comes later still
    /// is heard from the next block, late rather than cut.
    /// </summary>
    private const long FrameRoom = 12;

    /// <summary>
    /// How much of what a PulseAudio server holds and has not played yet is left as it was when a
    /// change to the mix is written again: 3 ms, room for the server to take the new samples
    /// before it plays them.
    /// </summary>
    private const long RewriteMargin = 144;

    /// <summary>Room for the stream's thread to wake after a frame's play call: half a millisecond.</summary>
    private const long WakeRoom = 24;

    /// <summary>The offset until the device's lead is measured: 40 ms, more than common devices need.</summary>
    private const long UnmeasuredOffset = 1920;

    /// <summary>
    /// A device that has asked for no samples for this long has stopped; before its first block
    /// it gets longer, as a server that has just started can be slow to begin. A server on a
    /// machine whose every core is busy was seen to keep a live device waiting for over a second.
    /// </summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(3), FirstBlockLimit = TimeSpan.FromSeconds(5);

    /// <summary>How long a close may take before it is left to run (or hang) on its own.</summary>
    private static readonly TimeSpan CloseLimit = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// The buffers asked of PulseAudio in turn, in milliseconds. A press's sound does not wait for
    /// the buffer (the stream writes it again over what has not played), but a buffer that runs
    /// dry drops out: the device opens with the first, long enough for a busy machine or a pause
    /// of the collector, and when it drops out all the same it opens again, at a quiet moment,
    /// with the next.
    /// </summary>
    private static readonly int[] PulseBuffers = [20, 40, 80];

    /// <summary>
    /// A block asked for this many buffers after the one before was handed over came too late: the
    /// buffer ran dry. A block that runs dry in silence is heard by nobody (and they come most
    /// while a scene loads), so only those that break a sounding cue count.
    /// </summary>
    private const double LateBlockBuffers = 1.5;

    private static int pulseBuffer;
    private static bool? bufferChosenByUser;   // known at the first opening

    private static AudioOutput? current;
    private static Task closing = Task.CompletedTask;

    private readonly Engine engine;
    private readonly long frameZeroTimestamp;
    private readonly PressToSound? pressToSound;
    private readonly AudioPosition position = new();
    private PulseStream? pulse;
    private AudioStream stream;   // when there is no PulseAudio stream
    private long writtenUntil;         // the mix sample after the last one handed over
    private long lastBlockTimestamp;   // when the last block was handed over
    private bool lastBlockSounded;     // whether a cue was in the mix then
    private readonly long lateBlockTicks;
    private readonly LateBlocks lateBlocks;
    private bool calibrated;
    private int raised;   // 0 until the device's thread has asked, then 1 (granted) or -1

    private AudioOutput(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        this.engine = engine;
        this.frameZeroTimestamp = frameZeroTimestamp;
        this.pressToSound = pressToSound;
        lastBlockTimestamp = Stopwatch.GetTimestamp();
        lateBlocks = new LateBlocks(Stopwatch.Frequency);
        lateBlockTicks = (long)(PulseBuffers[pulseBuffer] * LateBlockBuffers * Stopwatch.Frequency / 1000);
    }

    /// <summary>
    /// Opens the device; null when there is none (the app then runs silent), or while the close
    /// of a device that stopped has not finished.
    /// <paramref name="frameZeroTimestamp"/> is the monotonic clock at frame 0, whose time is 0.
    /// </summary>
    public static AudioOutput? TryOpen(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound, bool quietAlsa)
    {
        if (!CanOpen)
            return null;
        bufferChosenByUser ??= Environment.GetEnvironmentVariable("PULSE_LATENCY_MSEC") is not null;
        var output = new AudioOutput(engine, frameZeroTimestamp, pressToSound);
        engine.Mixer.HasOutput = true;
        engine.Mixer.OffsetSamples = UnmeasuredOffset;
        if (output.TryPulseStream() || output.TryRaylibStream(quietAlsa))
            return output;
        engine.Mixer.HasOutput = false;
        return null;
    }

    private bool TryPulseStream()
    {
        // A buffer this app set for Raylib's audio layer before would stand in for its own.
        if (OperatingSystem.IsLinux() && bufferChosenByUser == false)
            _ = UnsetEnvironment("PULSE_LATENCY_MSEC");
        pulse = PulseStream.TryOpen(PulseBuffers[pulseBuffer], this);
        if (pulse is null)
            return false;
        engine.Mixer.RewriteSamples = pulse.RewriteSamples;
        engine.Mixer.Changed = pulse.Wake;
        return true;
    }

    private bool TryRaylibStream(bool quietAlsa)
    {
        AskPulseAudioForItsBuffer();
        if (quietAlsa)
            SilenceAlsaMessages();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;
        Volatile.Write(ref current, this);
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>
    /// False while the close of a stopped device is still running (or hangs): the audio layer has
    /// a single device, which cannot open again until then.
    /// </summary>
    public static bool CanOpen => closing.IsCompleted;

    /// <summary>
    /// True once blocks have come too late for the buffer, and a longer one is left to try: the
    /// device should then open again (see <see cref="TakeLongerBuffer"/>).
    /// </summary>
    public bool DropsOut => lateBlocks.DroppedOut && bufferChosenByUser == false && pulseBuffer < PulseBuffers.Length - 1;

    /// <summary>Makes the next opening of the device ask for the next longer buffer; returns it, in milliseconds.</summary>
    public static int TakeLongerBuffer() => PulseBuffers[++pulseBuffer];

    /// <summary>True once the device has asked for no samples for a while: it is gone.</summary>
    public bool Stopped =>
        Stopwatch.GetElapsedTime(Volatile.Read(ref lastBlockTimestamp)) > (position.Blocks > 0 ? SilenceLimit : FirstBlockLimit);

    /// <summary>Closes the device, waiting for the close a short while at most.</summary>
    public void Dispose() => Close(CloseLimit);

    /// <summary>Lets go of a stopped device: its close runs on its own, and the frames go on at once.</summary>
    public void CloseInBackground() => Close(TimeSpan.Zero);

    private void Close(TimeSpan wait)
    {
        Volatile.Write(ref current, null);
        engine.Mixer.HasOutput = false;
        engine.Mixer.RewriteSamples = 0;
        engine.Mixer.Changed = null;
        var (pulse, stream) = (this.pulse, this.stream);
        closing = Task.Run(() =>
        {
            if (pulse is not null)
            {
                pulse.Close();
                return;
            }
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        });
        closing.Wait(wait);
    }

    /// <summary>
    /// PulseAudio (and PipeWire's PulseAudio server) buffers what Raylib's audio layer asks for
    /// unless PULSE_LATENCY_MSEC says otherwise, and the audio layer asks for more than a press
    /// should wait. A value the user set is kept, and never changed.
    /// </summary>
    private static void AskPulseAudioForItsBuffer()
    {
        if (OperatingSystem.IsLinux() && bufferChosenByUser == false)
            _ = SetEnvironment("PULSE_LATENCY_MSEC", PulseBuffers[pulseBuffer].ToString(CultureInfo.InvariantCulture), 1);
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

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);

    /// <summary>
    /// Called every frame until it has happened: once the device's lead is measured, the offset
    /// becomes that lead plus room for a frame's work. The change waits for a silent moment, so
    /// no playing cue and no sequence in the middle of its sounds is shifted.
    /// </summary>
    public void Calibrate()
    {
        if (calibrated || Lead is not { } lead || engine.Mixer.VoiceCount > 0)
            return;
        engine.Mixer.OffsetSamples = lead + FrameRoom;
        calibrated = true;
        engine.Log($"audio: cues start {engine.Mixer.OffsetSamples * 1000.0 / AudioClip.SampleRate:F1} ms after their frame");
        engine.Log(Volatile.Read(ref raised) > 0
            ? "audio: the device's thread runs at raised priority"
            : "audio: the device's thread could not be raised, so a busy machine may make the sound drop out");
    }

    /// <summary>
    /// How far ahead of the clock a change to the mix can be heard, once the device has settled:
    /// a PulseAudio stream writes it again just ahead of what plays; any other device's lead is
    /// measured.
    /// </summary>
    private long? Lead => pulse is null ? position.MeasuredLead
        : position.Blocks > AudioPosition.LastMeasured ? RewriteMargin + WakeRoom : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames);
        if (Volatile.Read(ref current) is { } output)
            output.Render(samples, 0, ranDry: false);
        else
            samples.Clear();   // silence while the device closes
    }

    public void RenderNext(Span<float> block, long unplayed, bool ranDry) => Render(block, unplayed, ranDry);

    public bool MixChanged => engine.Mixer.HasChanged;

    public int RenderAgain(long held, Span<float> room)
    {
        long changed = engine.Mixer.TakeChangedFrom();
        if (changed >= writtenUntil)
            return 0;
        long from = Math.Max(changed, writtenUntil - held + RewriteMargin);
        int count = (int)Math.Min(writtenUntil - from, room.Length);
        if (count <= 0)
            return 0;
        var samples = room[..count];
        samples.Clear();
        engine.Mixer.Render(samples, writtenUntil - count, canWait: false);
        Mixer.Limit(samples);
        pressToSound?.Handed(writtenUntil - count, writtenUntil);
        return count;
    }

    /// <summary>
    /// Renders a block over whatever it held, to be played after <paramref name="unplayed"/>
    /// samples still to play; <paramref name="ranDry"/> is true when the server's buffer was found
    /// empty (the sound dropped out) once the last block was handed over.
    /// </summary>
    private void Render(Span<float> samples, long unplayed, bool ranDry)
    {
        if (raised == 0)
            Volatile.Write(ref raised, RaisedPriority.TryForCurrentThread() ? 1 : -1);
        long now = Stopwatch.GetTimestamp();
        if (lastBlockSounded && position.Blocks > AudioPosition.LastMeasured && (ranDry || now - lastBlockTimestamp > lateBlockTicks))
            lateBlocks.Late(now);
        // the clock's sample when this block plays
        long clock = (long)((now - frameZeroTimestamp) * (double)AudioClip.SampleRate / Stopwatch.Frequency) + unplayed;
        bool sounding = engine.Mixer.VoiceCount > 0;
        long start = position.Take(clock, samples.Length, sounding);
        samples.Clear();
        engine.Mixer.Render(samples, start, canWait: false);
        Mixer.Limit(samples);
        pressToSound?.Handed(start, start + samples.Length);
        writtenUntil = start + samples.Length;
        // Timed from the hand-over: a block that took long to render (a clip made on demand) is
        // not the server keeping the device waiting, and a longer buffer is not what it needs.
        lastBlockSounded = sounding;
        Volatile.Write(ref lastBlockTimestamp, Stopwatch.GetTimestamp());
    }
}
