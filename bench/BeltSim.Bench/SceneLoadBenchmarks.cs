using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Bench;

/// <summary>
/// Opening each shipped scene, built on the scene kit with its pictures, pickers, drawer and cue
/// links, paired in one run with opening the main menu as the baseline.
/// </summary>
[MemoryDiagnoser]
public class SceneLoadBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());

    public static IEnumerable<string> Scenes => ShippedScenes.Belts.Select(b => b.Name);

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [Benchmark(Baseline = true)]
    public Scene OpenMenu()
    {
        engine.Open(ShippedScenes.MainMenu);
        return engine.Scene!;
    }

    [Benchmark]
    public Scene OpenScene()
    {
        engine.Open(Scene);
        return engine.Scene!;
    }
}
