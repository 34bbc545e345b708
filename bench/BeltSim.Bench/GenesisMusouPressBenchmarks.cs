using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Bench;

/// <summary>
/// One press on each of the two seed toys of the Genesis folder, up to its first wait: the Genesis
/// transformation with only the last seed, LS_Drive, set (every seed flag is read first), and the
/// Musou Saber's charge with the Sonic Arrow and ELS_HEX set. Every press leaves a run waiting, so
/// each iteration starts on a freshly opened scene.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16384, 1)]
public class GenesisMusouPressBenchmarks
{
    private readonly Engine engine = new(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock());
    private GenesisDriverController belt = null!;
    private MusouSaber saber = null!;

    [IterationSetup(Target = nameof(GenesisHenshinPress))]
    public void OpenGenesisWithTheLastSeedSet()
    {
        engine.Open("Genesis Driver");
        engine.Scene!.Find("LS_Drive")!.Show();
        belt = engine.Scene.Behaviours.OfType<GenesisDriverController>().Single();
    }

    [Benchmark]
    public void GenesisHenshinPress() => belt.Henshin_Impact();

    [IterationSetup(Target = nameof(MusouChargePress))]
    public void OpenMusouWithTheArrowSet()
    {
        engine.Open("Musou Saber");
        engine.Scene!.Find("Sonic_Arrow")!.Show();
        engine.Scene.Find("ELS_HEX")!.Show();
        saber = engine.Scene.Behaviours.OfType<MusouSaber>().Single();
    }

    [Benchmark]
    public void MusouChargePress() => saber.Charge_Impact();
}
