using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// The window's audio device over the app's life: opened once the first frame is on screen,
/// watched every frame, and when it stops (its sound server died) let go, with the silent
/// notice shown while the app runs on; the next scene opening then tries the device again.
/// The audio layer has one device, and a dead one can hang in its close: until that close has
/// finished no device can open, and the log says so once.
/// A device whose buffer ran dry opens again with the next longer buffer of the ladder at the
/// first quiet moment (no cue in the mix, nothing waiting to run in the scene), so that no sound
/// is cut and no sequence's pauses change.
/// </summary>
internal sealed class SoundDevice(bool quietAlsa) : IDisposable
{
    public const string SilentNotice = "No audio device: silent";

    /// <summary>
    /// The buffers asked of the server in turn, in milliseconds. A press's sound does not wait for
    /// the buffer (the stream writes it again over what has not played), but a buffer that runs
    /// dry drops out: the device opens with the first, long enough for a busy machine or a pause
    /// of the collector, and when it drops out all the same it opens again with the next.
    /// </summary>
    private static readonly int[] Buffers = [20, 40, 80];

    /// <summary>How long a close may take before it is left to run (or hang) on its own.</summary>
    private static readonly TimeSpan CloseLimit = TimeSpan.FromMilliseconds(500);

    private readonly bool bufferChosenByUser = PulseLatencyVariable.SetByUser();
    private int buffer;   // the rung of the ladder the next opening asks for
    private Task closing = Task.CompletedTask;
    private AudioOutput? output;
    private bool lost;
    private Scene? lostIn;
    private bool toldStuck;
    private long frameZeroTimestamp;
    private PressToSound? pressToSound;

    /// <summary>The notice to show, while there is no device.</summary>
    public string? Notice { get; private set; }

    public bool IsOpen => output is not null;

    /// <summary>
    /// False while the close of a stopped device is still running (or hangs): the audio layer has
    /// a single device, which cannot open again until then.
    /// </summary>
    private bool CanOpen => closing.IsCompleted;

    /// <param name="frameZeroTimestamp">The monotonic clock at frame 0.</param>
    /// <param name="pressToSound">With --frame-stats: told when the device takes each block.</param>
    public void Open(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        this.frameZeroTimestamp = frameZeroTimestamp;
        this.pressToSound = pressToSound;
        output = CanOpen ? AudioOutput.TryOpen(engine, frameZeroTimestamp, pressToSound, Buffers[buffer], bufferChosenByUser, quietAlsa) : null;
        if (output is not null)
        {
            if (Notice is not null)
                engine.Log("audio: the device is back");
            Notice = null;
            lost = false;
        }
        else if (Notice is null)
        {
            Notice = SilentNotice;
            engine.Log(SilentNotice);
        }
    }

    /// <summary>Called after every frame once the device was first opened.</summary>
    public void Watch(Engine engine)
    {
        if (output is { Stopped: true })
        {
            closing = output.Close(TimeSpan.Zero);   // the frames go on at once
            output = null;
            lost = true;
            lostIn = engine.Scene;
            engine.Log("audio: the device stopped");
            Notice = SilentNotice;
            engine.Log(SilentNotice);
        }
        else if (output is { DroppedOut: true } && !bufferChosenByUser && buffer < Buffers.Length - 1 && IsQuiet(engine))
            OpenAgain(engine, $"the sound dropped out, so the device opens again with a {Buffers[++buffer]} ms buffer");
        else if (output is null && lost && engine.Scene != lostIn)
        {
            lostIn = engine.Scene;
            if (CanOpen)
                Open(engine, frameZeroTimestamp, pressToSound);
            else if (!toldStuck)
                engine.Log("audio: the stopped device has not closed yet, so no device can open; silent until the app starts again");
            toldStuck |= !CanOpen;
        }
        output?.Calibrate();
    }

    private void OpenAgain(Engine engine, string why)
    {
        closing = output!.Close(CloseLimit);
        output = null;
        (lost, lostIn) = (true, engine.Scene);   // if it cannot open now, the next scene tries again
        engine.Log($"audio: {why}");
        Open(engine, frameZeroTimestamp, pressToSound);
    }

    private static bool IsQuiet(Engine engine) =>
        engine.Mixer.VoiceCount == 0 && engine.Scene is not { WaitingSequences: > 0 } and not { WaitingCalls: > 0 };

    public void Dispose()
    {
        if (output is not null)
            closing = output.Close(CloseLimit);
    }
}
