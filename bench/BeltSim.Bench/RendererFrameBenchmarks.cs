using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Window;
using BenchmarkDotNet.Attributes;

namespace BeltSim.Bench;

/// <summary>
/// The renderer's share of a window frame that needs no window: one engine frame and the digest
/// that decides whether the frame is drawn and presented (motions brought to the frame's time,
/// sounding cues looked up), against the engine frame alone. Idle, on the busiest shipped scene,
/// it must allocate nothing; moving, on the drawn belt of bench/window.
/// </summary>
[MemoryDiagnoser]
public class RendererFrameBenchmarks
{
    private Engine engine = null!;
    private SceneRenderer renderer = null!;

    [Params("Desire Driver", "Drawn Belt")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        var registry = ShippedScenes.Registry();
        var problems = SceneFolder.AddTo(registry, DrawnLooks(), ShippedScenes.Catalog());
        if (problems.Count > 0)
            throw new InvalidOperationException(string.Join('\n', problems));
        engine = new Engine(registry, ShippedScenes.Catalog());
        engine.Network.Reachable = true;
        engine.Open(Scene);
        renderer = new SceneRenderer(new Painter(WindowFont.Start()));
        for (int i = 0; i < 10; i++)
            Frame();
    }

    [Benchmark(Baseline = true)]
    public void EngineFrame() => engine.RunFrame();

    [Benchmark]
    public long Frame()
    {
        engine.RunFrame();
        return renderer.Signature(engine.Scene!, null);
    }

    /// <summary>bench/window, found from where the benchmark runs.</summary>
    private static string DrawnLooks()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "bench", "window")))
                return Path.Combine(dir.FullName, "bench", "window");
        throw new DirectoryNotFoundException("bench/window is not above " + AppContext.BaseDirectory);
    }
}
