using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The picture of each shipped toy on its menu card, painted with the stage's materials and in the
/// toy's own shapes and colours, so that a card says which toy it opens: the Desire Driver's two
/// buckles round a gold core, the Sengoku Driver's lock seed with the blade beside it, the Genesis
/// Driver's energy seed over its cup, the saber's blade and grip, the Powered Builder with its lever,
/// the Laser Raise Riser's grip and trigger, the Vision Driver's eye. A scene of a scene folder gets
/// a plain grey gadget. Every picture fills the rectangle it is given.
/// </summary>
internal static class MenuPictures
{
    public static void Draw(ObjectDef card, string scene, LayoutRect at)
    {
        var picture = card.AddChild(card.Name + "_Picture");
        picture.Rect = at;
        string p = picture.Name;
        float w = at.W, h = at.H;
        switch (scene)
        {
            case "Desire Driver":
                Strap(picture, p, w, h, "#23262e");
                Body(picture, $"{p}_Body", "#59606e", w * 0.14f, h * 0.04f, w * 0.72f, h * 0.9f, octagon: true);
                PartLooks.Buckle(picture, $"{p}_Left", "#3a7d44", 0, new LayoutRect(w * 0.19f, h * 0.14f, w * 0.2f, h * 0.72f), "");
                PartLooks.Buckle(picture, $"{p}_Right", "#6c3483", 2, new LayoutRect(w * 0.61f, h * 0.14f, w * 0.2f, h * 0.72f), "");
                Core(picture, $"{p}_Core", w * 0.5f, h * 0.42f, h * 0.28f, "#ffe9a0", "#8a5a08");
                break;
            case "Sengoku Driver":
                Strap(picture, p, w, h, "#1c1c1c");
                Body(picture, $"{p}_Body", "#2b2f36", w * 0.28f, h * 0.08f, w * 0.44f, h * 0.84f, octagon: false);
                Body(picture, $"{p}_Plate", "#922b21", w * 0.18f, h * 0.26f, w * 0.14f, h * 0.48f, octagon: true);
                Seed(picture, $"{p}_Seed", "#e67e22", w * 0.38f, h * 0.1f, w * 0.24f, h * 0.78f);
                picture.AddChild($"{p}_Blade").Draw(Shape.Polygon, "#d5dbdb", w * 0.66f, h * 0.06f, w * 0.06f, h * 0.86f).Metal(w * 0.06f, h * 0.86f)
                    .Restyle(l => l with { Points = [new(0, 0.1f), new(1, 0), new(1, 1), new(0, 0.9f)] });
                break;
            case "Genesis Driver":
                Strap(picture, p, w, h, "#2a2a30");
                Body(picture, $"{p}_Body", "#e8ecf0", w * 0.3f, h * 0.3f, w * 0.4f, h * 0.64f, octagon: false);
                picture.AddChild($"{p}_Cup").Draw(Shape.Rounded, "#e84393", w * 0.42f, h * 0.04f, w * 0.16f, h * 0.5f).Moulded(lift: 3)
                    .Restyle(l => l with { Colour = new Colour(0.95f, 0.35f, 0.65f, 0.85f) }).Gloss(w * 0.16f, h * 0.5f, 0.3f);
                Core(picture, $"{p}_Lens", w * 0.5f, h * 0.68f, h * 0.14f, "#ffc2e0", "#a0205c");
                break;
            case "Musou Saber":
                picture.AddChild($"{p}_Blade").Draw(Shape.Polygon, "#d9dee6", w * 0.3f, h * 0.3f, w * 0.68f, h * 0.4f).Metal(w * 0.68f, h * 0.4f)
                    .Restyle(l => l with { Points = [new(0, 0.15f), new(0.86f, 0), new(1, 0.5f), new(0.86f, 1), new(0, 0.85f)] });
                Body(picture, $"{p}_Guard", "#c0392b", w * 0.22f, h * 0.1f, w * 0.1f, h * 0.8f, octagon: true);
                Body(picture, $"{p}_Grip", "#2b2f36", w * 0.02f, h * 0.36f, w * 0.22f, h * 0.28f, octagon: false);
                Seed(picture, $"{p}_Seed", "#d4ac0d", w * 0.24f, h * 0.3f, w * 0.06f, h * 0.4f);
                break;
            case "Powered Builder":
                Body(picture, $"{p}_Body", "#7f8c8d", w * 0.18f, h * 0.14f, w * 0.56f, h * 0.76f, octagon: true);
                picture.AddChild($"{p}_Screen").Draw(Shape.Rounded, "#0b1016", w * 0.26f, h * 0.26f, w * 0.3f, h * 0.3f).Glass(w * 0.3f, h * 0.3f);
                picture.AddChild($"{p}_Lever").Draw(Shape.Rounded, "#f1c40f", w * 0.76f, h * 0.06f, w * 0.07f, h * 0.6f).Moulded(lift: 3)
                    .Restyle(l => l with { Rotation = 18 });
                ToyPaint.Lens(picture, $"{p}_Light", "#f1c40f", new LayoutRect(w * 0.62f, h * 0.66f, h * 0.14f, h * 0.14f), shown: true);
                break;
            case "Laser Raise Riser":
                Body(picture, $"{p}_Body", "#2c3e50", w * 0.12f, h * 0.14f, w * 0.7f, h * 0.42f, octagon: true);
                picture.AddChild($"{p}_Grip").Draw(Shape.Polygon, "#1f2a36", w * 0.52f, h * 0.5f, w * 0.22f, h * 0.46f).Moulded(lift: 3)
                    .Restyle(l => l with { Points = [new(0, 0), new(1, 0), new(0.8f, 1), new(0.15f, 1)] });
                picture.AddChild($"{p}_Trigger").Draw(Shape.Rounded, "#1abc9c", w * 0.44f, h * 0.54f, w * 0.07f, h * 0.24f).Moulded(lift: 2);
                picture.AddChild($"{p}_Card").Draw(Shape.Rounded, "#1abc9c", w * 0.2f, h * 0.04f, w * 0.24f, h * 0.3f).Moulded(lift: 3).Gloss(w * 0.24f, h * 0.3f);
                break;
            case "Vision Driver":
                Strap(picture, p, w, h, "#1e2330");
                Body(picture, $"{p}_Body", "#34495e", w * 0.26f, h * 0.06f, w * 0.48f, h * 0.88f, octagon: true);
                Core(picture, $"{p}_Eye", w * 0.5f, h * 0.5f, h * 0.3f, "#e3c4ff", "#5b2c83");
                picture.AddChild($"{p}_Pupil").Draw(Shape.Ellipse, "#14061f", w * 0.5f - h * 0.1f, h * 0.38f, h * 0.2f, h * 0.24f);
                break;
            default:
                Body(picture, $"{p}_Body", "#5d6d7e", w * 0.3f, h * 0.16f, w * 0.4f, h * 0.72f, octagon: true);
                ToyPaint.Lens(picture, $"{p}_Light", "#aab7b8", new LayoutRect(w * 0.5f - h * 0.12f, h * 0.4f, h * 0.24f, h * 0.24f), shown: true);
                break;
        }
    }

    private static void Strap(ObjectDef picture, string p, float w, float h, string colour) =>
        picture.AddChild($"{p}_Strap").Draw(Shape.Rounded, colour, 0, h * 0.36f, w, h * 0.28f).Moulded(lift: 3);

    private static void Body(ObjectDef picture, string name, string colour, float x, float y, float w, float h, bool octagon)
    {
        var body = picture.AddChild(name).Draw(octagon ? Shape.Polygon : Shape.Rounded, colour, x, y, w, h).Moulded(lift: 4).Gloss(w, h, 0.12f);
        if (octagon)
            body.Restyle(l => l with { Points = [new(0.1f, 0), new(0.9f, 0), new(1, 0.14f), new(1, 0.86f), new(0.9f, 1), new(0.1f, 1), new(0, 0.86f), new(0, 0.14f)] });
    }

    /// <summary>A round lit part: a metal ring round a glowing centre.</summary>
    private static void Core(ObjectDef picture, string name, float cx, float cy, float r, string light, string dark)
    {
        var ring = picture.AddChild(name).Draw(Shape.Circle, "#c8ced8", cx - r, cy - r, 2 * r, 2 * r).Metal(2 * r, 2 * r);
        ring.AddChild($"{name}_Centre").Draw(Shape.Circle, light, r * 0.3f, r * 0.3f, r * 1.4f, r * 1.4f)
            .Restyle(l => l with { Gradient = new Gradient(ToyPaint.C(dark), GradientDirection.Radial), Glow = new Glow(ToyPaint.C(light), r * 0.5f) });
    }

    /// <summary>A lock seed: its shackle over a round face in its colour.</summary>
    private static void Seed(ObjectDef picture, string name, string colour, float x, float y, float w, float h)
    {
        picture.AddChild($"{name}_Shackle").Draw(Shape.Rounded, "#c8ced8", x + w * 0.2f, y, w * 0.6f, h * 0.3f).Metal(w * 0.6f, h * 0.3f);
        picture.AddChild(name).Draw(Shape.Ellipse, colour, x, y + h * 0.2f, w, h * 0.8f).Moulded(lift: 3).Gloss(w, h * 0.8f, 0.25f);
    }
}
