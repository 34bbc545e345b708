/*
 * Plays a list of steps against the engine. `Run` opens the first scene and then drives the
 * frames, handing `RunDueSteps` to the engine as a callback; that method passes each due step to
 * `Execute`. A step whose target cannot be resolved is reported through `Skip`, and the run goes
 * on.
 */
using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Scenario;

/// <summary>Runs checked scenario steps frame by frame, each in the input phase of its frame.</summary>
internal sealed class ScenarioRun(Engine engine, List<ScenarioStep> steps, long lastFrame, TextWriter errorOutput, Action? afterEachFrame = null)
{
    /// <summary>
    /// Index of the first step not yet taken; it only grows, so no step runs twice.
    /// </summary>
    private int next;

    /// <summary>Runs to the last frame, or until the app quits or <paramref name="stop"/> is asked for (then at the end of a frame).</summary>
    public void Run(string firstScene, CancellationToken stop = default)
    {
        engine.Open(firstScene);
        // The last frame is included: a `lastFrame` of 0 still runs one frame.
        for (long frame = 0; frame <= lastFrame && !engine.HasQuit && !stop.IsCancellationRequested; frame++)
        {
            engine.RunFrame(RunDueSteps);
            afterEachFrame?.Invoke();
        }
    }

    private void RunDueSteps()
    {
        // Needs the steps sorted by frame, since a later one at the front holds back those behind
        // it. With frames 0, 5, 5, the two at 5 run in the same call, in list order.
        while (next < steps.Count && steps[next].Frame <= engine.Frame)
            Execute(steps[next++]);
    }

    private void Execute(ScenarioStep step)
    {
        // Read again for each step, because an earlier step in the same frame may have opened
        // another scene.
        var scene = engine.Scene!;
        // These verbs need no scene object and return here; the rest go on to the lookup below.
        switch (step.Verb)
        {
            case "scene":
                engine.Open(step.Argument);
                return;
            case "offline":
                engine.Network.Reachable = false;
                return;
            case "online":
                engine.Network.Reachable = true;
                return;
            case "key":
                engine.PressBack();
                return;
            case "call":
                var call = Bindings.Resolve(scene, step.Argument, out string? callProblem);
                if (call is null)
                    Skip(step, callProblem);
                else
                    call.Invoke();
                return;
        }
        var obj = SceneReferences.FindFor(step.Verb, scene, step.Argument, out string? problem);
        if (obj is null)
        {
            Skip(step, problem);
            return;
        }
        switch (step.Verb)
        {
            case "show":
                obj.Show();
                break;
            case "hide":
                obj.Hide();
                break;
            case "slider":
                // Relies on the steps having been checked: text that is no number would throw
                // here, not be skipped.
                obj.Slider!.Value = float.Parse(step.Value!, CultureInfo.InvariantCulture);
                break;
            case "down":
                engine.PointerDown(obj);
                break;
            case "up":
                engine.PointerUp(obj);
                break;
            case "press":
                if (!obj.ActiveInScene)
                {
                    Skip(step, $"button '{obj.Name}' is not active in the scene, so it cannot be pressed");
                    break;
                }
                // A press is the whole gesture, down, up, then the click, while the `down` and
                // `up` verbs send their pointer event alone.
                engine.PointerDown(obj);
                engine.PointerUp(obj);
                obj.Button!.Click();
                break;
        }
    }

    /// <summary>A step that the scene of the moment cannot take (it changed while running) is told and skipped.</summary>
    private void Skip(ScenarioStep step, string? problem) =>
        errorOutput.WriteLine($"line {step.Line}: {problem} (at {TraceNumber.Time(engine.Time)}; skipped)");
}
