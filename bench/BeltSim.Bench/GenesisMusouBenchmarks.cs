using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Bench;

/// <summary>
/// Opening the "Genesis Driver" and "Musou Saber" scenes as the app does: the scene model is made,
/// every object, cue and behaviour built and every reference wired. The target is 100 ms at most.
/// </summary>
[MemoryDiagnoser]
public class GenesisMusouBenchmarks
{
    private readonly SceneRegistry registry = ShippedScenes.Registry();
    private readonly BehaviourCatalog catalog = ShippedScenes.Catalog();

    [Params("Genesis Driver", "Musou Saber")]
    public string Scene { get; set; } = "";

    [Benchmark]
    public Scene LoadWithWiring()
    {
        var engine = new Engine(registry, catalog, new VirtualClock(60));
        engine.Open(Scene);
        return engine.Scene!;
    }
}
