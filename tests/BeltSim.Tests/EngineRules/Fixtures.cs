using System.Collections;
using System.Globalization;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Tests.EngineRules;

/// <summary>Plays its cue after a wait given in the binding's argument.</summary>
public sealed class TimedPlayer : Behaviour
{
    public SoundCue? Ding;

    public void PlayAfter(string seconds) =>
        StartSequence(PlaySequence(double.Parse(seconds, CultureInfo.InvariantCulture)));

    public void PlayLater(string seconds) =>
        Invoke(nameof(PlayNow), double.Parse(seconds, CultureInfo.InvariantCulture));

    public void ScheduleUnknown() => Invoke("NoSuchMethod", 1);

    private void PlayNow() => Ding!.Play();

    private IEnumerator PlaySequence(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Ding!.Play();
    }
}

/// <summary>Counts its steps in the trace, so tests see when the engine calls them.</summary>
public sealed class StepLogger : Behaviour
{
    protected override void OnCreate() => Log($"create {Self.Name}");
    protected override void OnStart() => Log($"start {Self.Name}");
    protected override void OnFrame() => Log($"frame {Self.Name}");
}

/// <summary>Plays a cue, waits, then uses an empty reference: a fault ends this run only.</summary>
public sealed class Faulty : Behaviour
{
    public SoundCue? Ding;
    public SoundCue? Missing;

    public void Run() => StartSequence(RunSequence());

    private IEnumerator RunSequence()
    {
        Ding!.Play();
        yield return Wait.Seconds(0.5);
        Missing!.Play();
        Ding.Play();
    }
}

public static class FixtureScenes
{
    /// <summary>"Fixture": a cue Ding, a TimedPlayer on Box under Holder, and a Faulty on Bad.</summary>
    public static SceneDef Timing()
    {
        var scene = new SceneDef("Fixture");
        scene.AddCue("Ding");
        var holder = scene.AddObject("Holder");
        holder.AddChild("Box").AddBehaviour<TimedPlayer>();
        scene.AddObject("Bad").AddBehaviour<Faulty>();
        return scene;
    }
}
