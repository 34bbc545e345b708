using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The shapes the toys' menu pictures are painted from, with the stage's materials: a strap, a
/// moulded body, a lit round core and a lock seed; and the plain grey gadget of a scene that no
/// shipped toy makes (a scene of a scene folder). Each toy's definition draws its own picture.
/// </summary>
internal static class MenuPictures
{
    public static readonly MenuPicture Other = (picture, w, h) =>
    {
        Body(picture, "Body", "#5d6d7e", w * 0.3f, h * 0.16f, w * 0.4f, h * 0.72f, octagon: true);
        ToyPaint.Lens(picture, $"{picture.Name}_Light", "#aab7b8", new LayoutRect(w * 0.5f - h * 0.12f, h * 0.4f, h * 0.24f, h * 0.24f), shown: true);
    };

    public static void Strap(ObjectDef picture, float w, float h, string colour) =>
        picture.AddChild($"{picture.Name}_Strap").Draw(Shape.Rounded, colour, 0, h * 0.36f, w, h * 0.28f).Moulded(lift: 3);

    /// <summary>A moulded panel named <paramref name="part"/> within the picture, eight-sided or rounded.</summary>
    public static ObjectDef Body(ObjectDef picture, string part, string colour, float x, float y, float w, float h, bool octagon)
    {
        var body = picture.AddChild($"{picture.Name}_{part}").Draw(octagon ? Shape.Polygon : Shape.Rounded, colour, x, y, w, h)
            .Moulded(lift: 4).Gloss(w, h, 0.12f);
        if (octagon)
            body.Restyle(l => l with { Points = [new(0.1f, 0), new(0.9f, 0), new(1, 0.14f), new(1, 0.86f), new(0.9f, 1), new(0.1f, 1), new(0, 0.86f), new(0, 0.14f)] });
        return body;
    }

    /// <summary>A round lit part: a metal ring round a glowing centre.</summary>
    public static void Core(ObjectDef picture, string part, float cx, float cy, float r, string light, string dark)
    {
        string name = $"{picture.Name}_{part}";
        var ring = picture.AddChild(name).Draw(Shape.Circle, "#c8ced8", cx - r, cy - r, 2 * r, 2 * r).Metal(2 * r, 2 * r);
        ring.AddChild($"{name}_Centre").Draw(Shape.Circle, light, r * 0.3f, r * 0.3f, r * 1.4f, r * 1.4f)
            .Restyle(l => l with { Gradient = new Gradient(ToyPaint.C(dark), GradientDirection.Radial), Glow = new Glow(ToyPaint.C(light), r * 0.5f) });
    }

    /// <summary>A lock seed: its shackle over a round face in its colour.</summary>
    public static void Seed(ObjectDef picture, string part, string colour, float x, float y, float w, float h)
    {
        string name = $"{picture.Name}_{part}";
        picture.AddChild($"{name}_Shackle").Draw(Shape.Rounded, "#c8ced8", x + w * 0.2f, y, w * 0.6f, h * 0.3f).Metal(w * 0.6f, h * 0.3f);
        picture.AddChild(name).Draw(Shape.Ellipse, colour, x, y + h * 0.2f, w, h * 0.8f).Moulded(lift: 3).Gloss(w, h * 0.8f, 0.25f);
    }
}
