using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// The Vision Driver as the app lists it: its scene, a purple belt on its menu card, and its
/// install sound, which fills the wait of <see cref="VisionDriverController"/> before the active sound.
/// </summary>
public static class VisionDriverToy
{
    public static readonly Toy Definition = new(VisionDriverScene.Name, VisionDriverScene.Make,
        new(MenuPictureKind.Belt, "#34495e", "#9b59b6"),
        new CueRules { Named = [new("Install", CueRole.Set, "", VisionDriverController.ActiveCallWait.Duration - CueRule.GapBeforeNext)] });
}
