using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Bench;

/// <summary>
/// A transformation press with only the last seed, LS_Drive, set: the press reads every one of the
/// 85 seed flags before its first wait, so this measures the reading of the seed rows themselves.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16384, 1)]
public class SengokuDriverLastSeedPressBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());
    private SengokuDriverController controller = null!;

    [IterationSetup]
    public void OpenWithTheLastSeedSet()
    {
        engine.Open("Sengoku Driver");
        engine.Scene!.Find("LS_Drive")!.Show();
        controller = engine.Scene.Behaviours.OfType<SengokuDriverController>().Single();
    }

    [Benchmark]
    public void HenshinPress() => controller.Henshin_Impact();
}
