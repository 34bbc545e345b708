using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Scenario;

/// <summary>
/// Runs checked scenario steps, each in the input phase of its frame: headless frame by frame, or in
/// the window as its frames come (see ScenarioPlayer). Buttons are pressed through the engine's
/// pointer protocol, as a person's pointer presses them.
/// </summary>
internal sealed class ScenarioRun(Engine engine, IReadOnlyList<ScenarioStep> steps, TextWriter errorOutput)
{
    private int next;

    /// <summary>Told of each step that is no pointer or key input, once it has run (the window's recorder keeps them).</summary>
    public Action<ScenarioStep>? Ran { get; init; }

    /// <summary>Told of the button a pointer step is about to press or release over (the window moves its pointer there); null: away from the held button.</summary>
    public Action<SceneObject?>? Pointing { get; init; }

    /// <summary>The next step to run, or null when every step has run.</summary>
    public ScenarioStep? Next => next < steps.Count ? steps[next] : null;

    /// <summary>The button that the next step presses or releases over, when it is in the scene now; else null.</summary>
    public SceneObject? NextButton() =>
        Next is { Verb: "press" or "down" or "up", Argument.Length: > 0 } step
            ? SceneReferences.FindFor(step.Verb, engine.Scene!, step.Argument, out _) is { ActiveInScene: true } obj ? obj : null
            : null;

    /// <summary>
    /// Headless: opens the first scene, then runs frames 0 to <paramref name="lastFrame"/>, until the
    /// app quits or <paramref name="stop"/> is asked for (then at the end of a frame).
    /// </summary>
    public void Run(string firstScene, long lastFrame, Action? afterEachFrame = null, CancellationToken stop = default)
    {
        engine.Open(firstScene);
        for (long frame = 0; frame <= lastFrame && !engine.HasQuit && !stop.IsCancellationRequested; frame++)
        {
            engine.RunFrame(() => RunStepsUpTo(engine.Frame));
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>In the input phase: runs, in file order, every step not yet run whose frame is at or before <paramref name="frame"/>.</summary>
    public void RunStepsUpTo(long frame)
    {
        while (next < steps.Count && steps[next].Frame <= frame)
            Execute(steps[next++]);
    }

    private void Execute(ScenarioStep step)
    {
        // Input reaches the window's recorder through the engine's pointer protocol; the rest is told from here.
        if (step.Verb is "press" or "down" or "up" or "key")
            Input(step);
        else if (Effect(step))
            Ran?.Invoke(step);
    }

    /// <summary>The pointer and the back key, through the engine's input protocol.</summary>
    private void Input(ScenarioStep step)
    {
        if (step.Verb == "key")
            engine.PressBack();
        else if (step.Verb == "up" && step.Argument.Length == 0)
        {
            Pointing?.Invoke(null);
            engine.PointerUp(null);
        }
        else if (Find(step) is { } obj)
        {
            Pointing?.Invoke(obj);
            if (step.Verb == "up")
                engine.PointerUp(obj);
            else if (!(step.Verb == "down" ? engine.PointerDown(obj) : engine.Press(obj)))
                Skip(step, $"button '{obj.Name}' is not active in the scene, so it cannot be pressed");
        }
    }

    /// <summary>Every other command; false when the scene of the moment could not take it.</summary>
    private bool Effect(ScenarioStep step)
    {
        switch (step.Verb)
        {
            case "scene":
                engine.Open(step.Argument);
                return true;
            case "offline" or "online":
                engine.Network.Reachable = step.Verb == "online";
                return true;
            case "call":
                var call = Bindings.Resolve(engine.Scene!, step.Argument, out string? problem);
                if (call is null)
                    Skip(step, problem);
                call?.Invoke();
                return call is not null;
        }
        if (Find(step) is not { } obj)
            return false;
        if (step.Verb == "slider")
            obj.Slider!.Value = float.Parse(step.Value!, CultureInfo.InvariantCulture);
        else
            obj.SetActive(step.Verb == "show");
        return true;
    }

    private SceneObject? Find(ScenarioStep step)
    {
        var obj = SceneReferences.FindFor(step.Verb, engine.Scene!, step.Argument, out string? problem);
        if (obj is null)
            Skip(step, problem);
        return obj;
    }

    /// <summary>A step that the scene of the moment cannot take (it changed while running) is told and skipped.</summary>
    private void Skip(ScenarioStep step, string? problem) =>
        errorOutput.WriteLine(Echo.Line($"line {step.Line}: {problem} (at {TraceNumber.Time(engine.Time)}; skipped)"));
}
