using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Gadgets;
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Simulator.PoweredBuilder;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.Scenes;

/// <summary>The scenes the app ships, in menu order; "Main Menu" is first and opens when the app starts.</summary>
public static class ShippedScenes
{
    public const string MainMenu = "Main Menu";

    /// <summary>Every shipped toy, in the order the menu shows them: adding a toy adds its line here.</summary>
    public static readonly IReadOnlyList<Toy> Toys =
    [
        DesireDriverToy.Definition,
        SengokuDriverToy.Definition,
        GenesisDriverToy.Definition,
        MusouSaberToy.Definition,
        PoweredBuilderToy.Definition,
        LaserRaiseRiserToy.Definition,
        VisionDriverToy.Definition,
    ];

    /// <summary>The belt and gadget scenes, in the order the menu shows them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<SceneDef> Make)> Belts = [.. Toys.Select(t => (t.Name, t.Make))];

    /// <summary>
    /// A registry of every shipped scene, the menu first; every belt scene inside the shared frame,
    /// and every cue given its role, words and fill by <see cref="ShippedCueSounds"/>.
    /// </summary>
    public static SceneRegistry Registry()
    {
        var registry = new SceneRegistry();
        registry.Add(MainMenu, () => ShippedCueSounds.Apply(MainMenuScene.Make()));
        foreach (var (name, make) in Belts)
            registry.Add(name, () => ShippedCueSounds.Apply(BeltFrame.Wrap(make())));
        return registry;
    }

    /// <summary>Every behaviour class the shipped scenes and scene files may name.</summary>
    public static BehaviourCatalog Catalog(params System.Reflection.Assembly[] more) =>
        new([typeof(ShippedScenes).Assembly, .. more]);
}
