using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Bench;

/// <summary>
/// A minute of scene time with a hundred presses a second on a gadget's action buttons, every
/// flag that makes the runs long set, then on until every run has ended. Headless, no trace;
/// with or without the shared frame that the app puts around every belt scene.
/// </summary>
[MemoryDiagnoser]
public class GadgetPressBenchmarks
{
    private static readonly Dictionary<string, (string Flags, string Buttons)> Setups = new()
    {
        ["Powered Builder"] = (
            "Buckle_Creation Hybrid_Buckle PoweredBuilder_First PoweredBuilder_Fight PoweredBuilder_FirstBuckle PoweredBuilder_Hybrid " +
            "PoweredBuilder_AllMighty PoweredBuilder_Strike Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle " +
            "Gigant_Shooter_Buckle Gigant_Dueler_Buckle Gigant_Breaker_Buckle Gigant_Arms_Buckle",
            "Action_Set Action_Buckle Action_Warning Action_Creation Action_Finisher Action_Holder Action_Creat_GigantHolder"),
        ["Laser Raise Riser"] = (
            "Ziin_Card Beroba_Card Kekera_Card Kyuun_Card Premium_Beroba_Card Premium_Kekera_Card",
            "Action_Set Action_LaserOn"),
        ["Vision Driver"] = (
            "Gazer_Controller Glare_Controller Glare2_Controller Glare_Hacking_UI",
            "Action_Install Action_UI"),
    };

    private Engine engine = null!;
    private SceneObject[] buttons = [];

    [Params("Powered Builder", "Laser Raise Riser", "Vision Driver")]
    public string Scene { get; set; } = "";

    [Params(false, true)]
    public bool WithFrame { get; set; }

    [IterationSetup]
    public void Open()
    {
        var registry = ShippedScenes.Registry();
        if (!WithFrame)
        {
            registry = new SceneRegistry();
            registry.Add(Scene, ShippedScenes.Belts.Single(b => b.Name == Scene).Make);
        }
        // Set, as the scenario runner sets it, so that the figures are the scene's and not the machine's interfaces'.
        engine = new Engine(registry, ShippedScenes.Catalog(), new VirtualClock(60));
        engine.Network.Reachable = true;
        engine.Open(Scene);
        var (flags, names) = Setups[Scene];
        foreach (string flag in flags.Split(' '))
            engine.Scene!.Find(flag)!.Show();
        buttons = names.Split(' ').Select(n => engine.Scene!.Find(n)!).ToArray();
    }

    [Benchmark]
    public long PressAMinute()
    {
        int pressed = 0;
        for (int frame = 1; frame <= 60 * 60; frame++)
        {
            int due = frame * 100 / 60;
            engine.RunFrame(() =>
            {
                for (; pressed < due; pressed++)
                {
                    engine.Press(buttons[pressed % buttons.Length]);
                }
            });
        }
        while (engine.Scene!.WaitingSequences > 0)
            engine.RunFrame();
        return engine.Frame;
    }
}
