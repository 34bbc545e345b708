using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Bench;

/// <summary>Opening the "Sengoku Driver" scene: building its objects and cues and wiring its 1,029 references.</summary>
[MemoryDiagnoser]
public class SengokuDriverBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());

    [Benchmark]
    public Scene LoadScene()
    {
        engine.Open("Sengoku Driver");
        return engine.Scene!;
    }
}

/// <summary>
/// A transformation press with all 85 seed flags set, up to its first wait. Every press leaves a
/// run waiting, so each iteration starts on a freshly opened scene.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16384, 1)]
public class SengokuDriverPressBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());
    private SengokuDriverController controller = null!;

    [IterationSetup]
    public void OpenWithEverySeedSet()
    {
        engine.Open("Sengoku Driver");
        var scene = engine.Scene!;
        foreach (var seed in LockSeedRoster.Seeds.Where(s => s.HasTransformationCue))
            scene.Find(seed.Key)!.Show();
        controller = scene.Behaviours.OfType<SengokuDriverController>().Single();
    }

    [Benchmark]
    public void HenshinPress() => controller.Henshin_Impact();
}
