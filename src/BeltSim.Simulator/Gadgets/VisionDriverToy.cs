using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.Gadgets;

/// <summary>
/// The Vision Driver as the app lists it: its scene, its eye on its menu card, and its
/// install sound, which fills the wait of <see cref="VisionDriverController"/> before the active sound.
/// </summary>
public static class VisionDriverToy
{
    public static readonly Toy Definition = new(VisionDriverScene.Name, VisionDriverScene.Make,
        Picture,
        new CueRules { Named = [new("Install", CueRole.Set, "", VisionDriverController.ActiveCallWait.Duration - CueRule.GapBeforeNext)] });

    // The eye in the middle of the body.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Strap(picture, w, h, "#1e2330");
        MenuPictures.Body(picture, "Body", "#34495e", w * 0.26f, h * 0.06f, w * 0.48f, h * 0.88f, octagon: true);
        MenuPictures.Core(picture, "Eye", w * 0.5f, h * 0.5f, h * 0.3f, "#e3c4ff", "#5b2c83");
        picture.AddChild($"{picture.Name}_Pupil").Draw(Shape.Ellipse, "#14061f", w * 0.5f - h * 0.1f, h * 0.38f, h * 0.2f, h * 0.24f);
    }
}
