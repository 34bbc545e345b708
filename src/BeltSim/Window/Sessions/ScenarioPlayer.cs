using System.Numerics;
using BeltSim.Platform;
using BeltSim.Scenario;
using Raylib_cs;

namespace BeltSim.Window.Sessions;

/// <summary>
/// Plays a checked scenario in the window in real time, through the runner's own steps. The runner
/// runs the commands after a wait in frame n + round(S × fps), n being the frame of the commands before;
/// here they run in the first frame within half a frame of that time, counted on the window's clock
/// from the frame where the commands before them ran, so a played press lands where the runner's does
/// among the sequences it started. The pointer comes to rest on each button a moment before it is
/// pressed, so the hover and pressed looks show as for a person's pointer.
/// </summary>
internal sealed class ScenarioPlayer
{
    /// <summary>The runner's clock: the frames that `wait` and `frames` count.</summary>
    public const double Fps = 60;

    /// <summary>How long before a press the pointer comes to rest on its button, as a person's would.</summary>
    private const double Approach = 0.25;

    private readonly Engine engine;
    private readonly ScenarioRun run;
    private double anchorTime;
    private long anchorFrame;
    private SceneObject? approached;

    public ScenarioPlayer(Engine engine, CheckedScenario scenario, TextWriter errorOutput, Action<ScenarioStep>? ran)
    {
        this.engine = engine;
        run = new ScenarioRun(engine, scenario.Steps, errorOutput) { Pointing = MovePointer, Ran = ran };
    }

    /// <summary>In the input phase of every frame: the commands whose time has come.</summary>
    public void Step()
    {
        if (run.Next is not { Frame: var frame })
            return;
        double due = anchorTime + (frame - anchorFrame) / Fps;
        if (engine.Time < due - 0.5 / Fps)
        {
            if (due - engine.Time <= Approach && run.NextButton() is { } button && button != approached)
                MoveTo(button);
            return;
        }
        run.RunStepsUpTo(frame);
        (anchorTime, anchorFrame) = (engine.Time, frame);
        approached = null;
    }

    /// <summary>
    /// The window's pointer goes to the middle of the button (null: just beside the held one). An advert
    /// that covers the window is closed first, as a person would close it to reach the button.
    /// </summary>
    private void MovePointer(SceneObject? button)
    {
        engine.Adverts.CloseInterstitial();
        if (button is not null)
            MoveTo(button);
        else if (engine.Input.Held?.CanvasRect is { } r)
            MoveTo(new Vector2(r.X + r.W + 24, r.Y + r.H / 2));
    }

    private void MoveTo(SceneObject button)
    {
        approached = button;
        if (button.CanvasRect is { } r)
            MoveTo(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
    }

    private static void MoveTo(Vector2 canvas)
    {
        var fit = CanvasView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = canvas * fit.Scale + fit.Offset;
        Raylib.SetMousePosition((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
