using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.Gadgets;

/// <summary>The Laser Raise Riser as the app lists it: its scene, a dark gadget with a teal slot on its menu card, and its cards' loading calls.</summary>
public static class LaserRaiseRiserToy
{
    public static readonly Toy Definition = new(LaserRaiseRiserScene.Name, LaserRaiseRiserScene.Make,
        new(MenuPictureKind.Gadget, "#2c3e50", "#1abc9c"),
        new CueRules { Patterns = [new(@"(.+)_Loading", CueRole.Transformation, "{1}, loading!", 4.5)] });
}
