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
/// A transformation press up to its first wait, with all 85 seed flags set (the first row sounds at
/// once) or with only the last one, LS_Drive (the press reads every seed row first). Every press
/// leaves a run waiting, so each iteration starts on a freshly opened scene.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16384, 1)]
public class SengokuDriverPressBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());
    private SengokuDriverController controller = null!;

    [Params("every seed", "LS_Drive only")]
    public string Seeds { get; set; } = "";

    [IterationSetup]
    public void OpenWithTheSeedsSet()
    {
        engine.Open("Sengoku Driver");
        var scene = engine.Scene!;
        var seeds = Seeds == "LS_Drive only" ? [LockSeedRoster.Find("LS_Drive")] : LockSeedRoster.Seeds.Where(s => s.HasTransformationCue);
        foreach (var seed in seeds)
            scene.Find(seed.Key)!.Show();
        controller = scene.Behaviours.OfType<SengokuDriverController>().Single();
    }

    [Benchmark]
    public void HenshinPress() => controller.Henshin_Impact();
}
