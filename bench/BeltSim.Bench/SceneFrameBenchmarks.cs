using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BenchmarkDotNet.Attributes;

namespace BeltSim.Bench;

/// <summary>
/// The update half of a window frame: one engine frame of each shipped scene, idle, with its
/// shell behaviours (connectivity notice, adverts, sound panel) running. The drawing half needs a
/// window and is measured by bench/window-figures.sh.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private Engine engine = null!;

    public static IEnumerable<string> Scenes => ShippedScenes.Registry().Names;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(ShippedScenes.Registry(), ShippedScenes.Catalog());
        engine.Network.Reachable = true;
        engine.Open(Scene);
        for (int i = 0; i < 10; i++)
            engine.RunFrame();
    }

    [Benchmark]
    public void Frame() => engine.RunFrame();
}
