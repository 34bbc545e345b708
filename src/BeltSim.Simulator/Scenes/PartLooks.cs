using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The parts of the toys drawn as the objects they are, in their family colour with an emblem of
/// our own; a tray and a slot draw a part with the same call, so that it looks the same in both.
/// Every drawing fills the rectangle it is given and keeps its proportions inside it.
/// </summary>
internal static class PartLooks
{
    /// <summary>A rectangle in half units, as every part is laid out: finer than a window shows is only longer in a scene file.</summary>
    private static LayoutRect Box(float x, float y, float w, float h) => new(ToyPaint.Half(x), ToyPaint.Half(y), ToyPaint.Half(w), ToyPaint.Half(h));

    /// <summary>The least height of a printed name: a part drawn smaller (a seed in a side slot) shows its emblem alone, as words that small cannot be read.</summary>
    private const float LeastLabel = 18;

    /// <summary>
    /// A buckle: a moulded block in the family colour under a metal cap, a round window with the
    /// emblem in the middle, and the name printed along its foot.
    /// </summary>
    public static ObjectDef Buckle(ObjectDef parent, string name, string colour, int emblem, LayoutRect at, string label, bool active = true)
    {
        float w = at.W, h = at.H;
        var part = parent.AddChild(name, active).Draw(Shape.Rounded, colour, at).Moulded(lift: h * 0.04f, bevel: Math.Max(2, w * 0.03f)).Gloss(w, h);
        part.AddChild($"{name}_Cap").Draw(Shape.Rounded, "#c0c6d0", Box(w * 0.1f, h * 0.04f, w * 0.8f, h * 0.14f)).Metal(w * 0.8f, h * 0.14f);
        float d = Math.Min(w * 0.62f, h * 0.46f);
        var window = part.AddChild($"{name}_Window").Draw(Shape.Circle, "#10141a", Box((w - d) / 2, h * 0.24f, d, d)).Recessed();
        window.AddChild($"{name}_Emblem").Draw(Shape.Polygon, "#ffffff", Box(d * 0.2f, d * 0.2f, d * 0.6f, d * 0.6f))
            .Restyle(l => l with
            {
                Colour = ToyPaint.Lift(ToyPaint.C(colour), 0.55f),
                Points = ToyLooks.Emblems[emblem % ToyLooks.Emblems.Length],
            });
        if (h * 0.2f >= LeastLabel)
            Label(part, name, Box(w * 0.04f, h * 0.76f, w * 0.92f, h * 0.2f), label);
        return part;
    }

    /// <summary>
    /// A lock seed: a moulded body in the family colour under a metal shackle, a round face with
    /// the emblem in the middle, and the name printed along its foot. The seed is its body (the
    /// shackle stands above it), so a slot or a tray holds many in few objects.
    /// </summary>
    public static ObjectDef LockSeed(ObjectDef parent, string name, string colour, int emblem, LayoutRect at, string label, bool active = true)
    {
        float w = at.W, h = at.H * 0.8f;
        var part = parent.AddChild(name, active).Draw(Shape.Rounded, colour, Box(at.X, at.Y + at.H * 0.2f, w, h))
            .Moulded(lift: h * 0.04f, bevel: Math.Max(2, w * 0.03f));
        part.AddChild($"{name}_Shackle").Draw(Shape.Rounded, "#c8ced8", Box(w * 0.2f, -at.H * 0.2f, w * 0.6f, at.H * 0.26f)).Metal(w * 0.6f, at.H * 0.26f, bands: false)
            .Restyle(l => l with { Outline = new Outline(ToyPaint.C("#1a1d22"), ToyPaint.Half(Math.Max(2, w * 0.05f))) });
        float d = Math.Min(w * 0.7f, h * 0.56f);
        var face = part.AddChild($"{name}_Face").Draw(Shape.Circle, colour, Box((w - d) / 2, h * 0.08f, d, d))
            .Restyle(l => l with
            {
                Colour = ToyPaint.Lift(ToyPaint.C(colour), 0.45f),
                Gradient = new Gradient(ToyPaint.C(colour), GradientDirection.Radial),
                Outline = new Outline(ToyPaint.Shade(ToyPaint.C(colour), 0.5f), 1.5f),
            });
        face.AddChild($"{name}_Emblem").Draw(Shape.Polygon, "#ffffff", Box(d * 0.22f, d * 0.22f, d * 0.56f, d * 0.56f))
            .Restyle(l => l with { Colour = ToyPaint.Rgba(1, 1, 1, 0.75f), Points = ToyLooks.Emblems[emblem % ToyLooks.Emblems.Length] });
        if (h * 0.22f >= LeastLabel)
            Label(part, name, Box(w * 0.04f, h * 0.72f, w * 0.92f, h * 0.22f), label);
        return part;
    }

    /// <summary>The part's name on a dark printed strip along its foot, so that it reads on every family colour.</summary>
    private static void Label(ObjectDef part, string name, LayoutRect at, string label) =>
        part.AddChild($"{name}_Plate").Draw(Shape.Rounded, "#0d1016c8", at)
            .AddChild($"{name}_Label").Draw(Shape.Text, KitColours.Text, 0, 0, at.W, at.H, label);
}
