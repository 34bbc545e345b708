using System.Globalization;
using System.Text;
using BeltSim.Platform;
using BeltSim.Scenario;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Window.Sessions;

/// <summary>
/// Writes a session as a scenario that the runner replays to the same trace: the presses and the back
/// key as the engine's pointer protocol takes them (from a person or from a played scenario), the
/// played commands that are no input, and the waits between them to the frame of the runner's clock.
/// A frame is counted from the moment recording began, rounded, so every command lands within half a
/// frame of when it happened in the window. Presses of the Record button itself are left out.
/// </summary>
internal sealed class SessionRecorder
{
    private readonly Engine engine;
    private readonly double start;
    private readonly StringBuilder text = new();
    private long written;
    private (SceneObject Button, long Frame)? pendingDown;

    /// <summary>Starts recording in the current frame; a scene other than the menu is the file's first command.</summary>
    public SessionRecorder(Engine engine, string sceneName, DateTime date)
    {
        this.engine = engine;
        start = engine.Time;
        text.Append(CultureInfo.InvariantCulture, $"# Belt Simulator session in \"{sceneName}\", recorded {date:yyyy-MM-dd HH:mm:ss}\n");
        if (sceneName != ShippedScenes.MainMenu)
            Write($"scene {sceneName}", 0);
        engine.InputTaken += Taken;
    }

    /// <summary>A played command that is no input, as it reads in its file.</summary>
    public void Ran(ScenarioStep step) => Write(step.Text, Now);

    /// <summary>Ends the recording with a wait up to the current frame, so a replay runs as long; the scenario's text.</summary>
    public string Finish()
    {
        engine.InputTaken -= Taken;
        FlushDown();
        WaitUntil(Now);
        return text.ToString();
    }

    private long Now => (long)Math.Round((engine.Time - start) * ScenarioPlayer.Fps, MidpointRounding.AwayFromZero);

    private void Taken(InputEvent e)
    {
        if (e.Button?.Name == RecordControl.Name)
            return;
        long now = Now;
        switch (e.Kind)
        {
            case InputKind.Down:
                FlushDown();
                pendingDown = (e.Button!, now);
                break;
            // A release over the button in the frame it went down on is a press, as the runner writes it.
            case InputKind.UpOn when pendingDown is { } down && down.Button == e.Button && down.Frame == now:
                pendingDown = null;
                Write($"press {e.Button!.Name}", now);
                break;
            case InputKind.UpOn:
                Write($"up {e.Button!.Name}", now);
                break;
            // A release over another button (a part dropped on a slot) names it, so that the drag replays.
            case InputKind.UpOff when e.Over is { } over:
                Write($"up {over.Name}", now);
                break;
            case InputKind.UpOff:
                Write("up", now);
                break;
            case InputKind.Back:
                Write("key back", now);
                break;
        }
    }

    /// <summary>A down that no release followed within its frame is a down of its own.</summary>
    private void FlushDown()
    {
        if (pendingDown is not { } down)
            return;
        pendingDown = null;
        Write($"down {down.Button.Name}", down.Frame);
    }

    private void Write(string command, long frame)
    {
        FlushDown();
        WaitUntil(frame);
        text.Append(command).Append('\n');
    }

    private void WaitUntil(long frame)
    {
        if (frame <= written)
            return;
        text.Append("wait ").Append(TraceNumber.Format((frame - written) / ScenarioPlayer.Fps)).Append('\n');
        written = frame;
    }
}
