using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Bench;

/// <summary>The Desire Driver belt: a press, a frame of many overlapping runs, and loading the scene.</summary>
public class DesireDriverBenchmarks
{
    private const int OverlappingRuns = 1000;

    private Engine engine = null!;
    private DriverSoundController belt = null!;

    // Reachability is set, as the scenario runner and the window do, rather than read from the
    // machine's interfaces in every frame.
    private static Engine NewEngine()
    {
        var engine = new Engine(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock(60));
        engine.Network.Reachable = true;
        return engine;
    }

    /// <summary>
    /// A fresh scene with every slot flag of both slots shown, one frame run. The clips are made
    /// here, as a cue's clip is made the first time it plays, so that the measures hold the runs only.
    /// </summary>
    private void OpenWithEverySlotFlag()
    {
        engine = NewEngine();
        engine.Open(DesireDriverScene.Name);
        var scene = engine.Scene!;
        foreach (var cue in scene.Cues)
            _ = cue.Clip;
        foreach (var kind in RaiseBuckleRoster.Kinds)
        {
            if (kind.FitsLeft)
                scene.Find(kind.LeftFlag)!.Show();
            if (kind.FitsRight)
                scene.Find(kind.RightFlag)!.Show();
        }
        belt = scene.Behaviours.OfType<DriverSoundController>().Single();
        engine.RunFrame();
    }

    [IterationSetup(Target = nameof(PressToFirstWait))]
    public void SetUpPress() => OpenWithEverySlotFlag();

    /// <summary>One press with all 40 slot flags active, up to its first wait.</summary>
    [Benchmark, InvocationCount(10_000)]
    public void PressToFirstWait() => belt.DesireSoundController();

    [IterationSetup(Target = nameof(FrameOfOverlappingRuns))]
    public void SetUpOverlappingRuns()
    {
        OpenWithEverySlotFlag();
        engine.RunFrame(() =>
        {
            for (int i = 0; i < OverlappingRuns; i++)
                belt.DesireSoundController();
        });
    }

    /// <summary>
    /// A frame in which all 1,000 runs resume: with every slot flag set, the set cues come one
    /// frame apart, so each of the first frames after the presses resumes every run.
    /// </summary>
    [Benchmark, InvocationCount(16)]
    public void FrameOfOverlappingRuns() => engine.RunFrame();

    /// <summary>Building the scene with all its wiring and creating its behaviours.</summary>
    [Benchmark]
    public Scene LoadScene()
    {
        var fresh = NewEngine();
        fresh.Open(DesireDriverScene.Name);
        return fresh.Scene!;
    }
}
