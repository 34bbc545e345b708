using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.Gadgets;

/// <summary>The Laser Raise Riser as the app lists it: its scene, its grip, trigger and card on its menu card, and its cards' loading calls.</summary>
public static class LaserRaiseRiserToy
{
    public static readonly Toy Definition = new(LaserRaiseRiserScene.Name, LaserRaiseRiserScene.Make,
        Picture,
        new CueRules { Patterns = [new(@"(.+)_Loading", CueRole.Transformation, "{1}, loading!", 4.5)] });

    // The body over its grip and trigger, a card above it.
    private static void Picture(ObjectDef picture, float w, float h)
    {
        MenuPictures.Body(picture, "Body", "#2c3e50", w * 0.12f, h * 0.14f, w * 0.7f, h * 0.42f, octagon: true);
        picture.AddChild($"{picture.Name}_Grip").Draw(Shape.Polygon, "#1f2a36", w * 0.52f, h * 0.5f, w * 0.22f, h * 0.46f).Moulded(lift: 3)
            .Restyle(l => l with { Points = [new(0, 0), new(1, 0), new(0.8f, 1), new(0.15f, 1)] });
        picture.AddChild($"{picture.Name}_Trigger").Draw(Shape.Rounded, "#1abc9c", w * 0.44f, h * 0.54f, w * 0.07f, h * 0.24f).Moulded(lift: 2);
        picture.AddChild($"{picture.Name}_Card").Draw(Shape.Rounded, "#1abc9c", w * 0.2f, h * 0.04f, w * 0.24f, h * 0.3f).Moulded(lift: 3).Gloss(w * 0.24f, h * 0.3f);
    }
}
