using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// The window's audio device over the app's life: opened once the first frame is on screen,
/// watched every frame, and when it stops (its sound server died) let go, with the silent
/// notice shown while the app runs on; the next scene opening then tries the device again.
/// The audio layer has one device, and a dead one can hang in its close: until that close has
/// finished no device can open, and the log says so once.
/// A device whose buffer ran dry opens again with a longer one at the first quiet moment (no cue
/// in the mix, nothing waiting to run in the scene), so that no sound is cut and no sequence's
/// pauses change.
/// </summary>
internal sealed class SoundDevice(bool quietAlsa) : IDisposable
{
    public const string SilentNotice = "No audio device: silent";

    private AudioOutput? output;
    private bool lost;
    private Scene? lostIn;
    private bool toldStuck;
    private long frameZeroTimestamp;
    private PressToSound? pressToSound;

    /// <summary>The notice to show, while there is no device.</summary>
    public string? Notice { get; private set; }

    public bool IsOpen => output is not null;

    /// <param name="frameZeroTimestamp">The monotonic clock at frame 0.</param>
    /// <param name="pressToSound">With --frame-stats: told when the device takes each block.</param>
    public void Open(Engine engine, long frameZeroTimestamp, PressToSound? pressToSound)
    {
        this.frameZeroTimestamp = frameZeroTimestamp;
        this.pressToSound = pressToSound;
        output = AudioOutput.TryOpen(engine, frameZeroTimestamp, pressToSound, quietAlsa);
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
            output.CloseInBackground();
            output = null;
            lost = true;
            lostIn = engine.Scene;
            engine.Log("audio: the device stopped");
            Notice = SilentNotice;
            engine.Log(SilentNotice);
        }
        else if (output is { DropsOut: true } && IsQuiet(engine))
            OpenAgain(engine, $"the sound dropped out, so the device opens again with a {AudioOutput.TakeLongerBuffer()} ms buffer");
        else if (output is null && lost && engine.Scene != lostIn)
        {
            lostIn = engine.Scene;
            if (AudioOutput.CanOpen)
                Open(engine, frameZeroTimestamp, pressToSound);
            else if (!toldStuck)
                engine.Log("audio: the stopped device has not closed yet, so no device can open; silent until the app starts again");
            toldStuck |= !AudioOutput.CanOpen;
        }
        output?.Calibrate();
    }

    private void OpenAgain(Engine engine, string why)
    {
        output!.Dispose();
        output = null;
        (lost, lostIn) = (true, engine.Scene);   // if it cannot open now, the next scene tries again
        engine.Log($"audio: {why}");
        Open(engine, frameZeroTimestamp, pressToSound);
    }

    private static bool IsQuiet(Engine engine) =>
        engine.Mixer.VoiceCount == 0 && engine.Scene is not { WaitingSequences: > 0 } and not { WaitingCalls: > 0 };

    public void Dispose() => output?.Dispose();
}
