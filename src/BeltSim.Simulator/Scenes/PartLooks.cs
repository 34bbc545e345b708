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
    /// <summary>
    /// A buckle: a moulded block in the family colour under a metal cap, a round window with the
    /// emblem in the middle, and the name printed along its foot.
    /// </summary>
    public static ObjectDef Buckle(ObjectDef parent, string name, string colour, int emblem, LayoutRect at, string label, bool active = true)
    {
        float w = at.W, h = at.H;
        var part = parent.AddChild(name, active).Draw(Shape.Rounded, colour, at).Moulded(lift: h * 0.04f, bevel: Math.Max(2, w * 0.03f)).Gloss(w, h);
        part.AddChild($"{name}_Cap").Draw(Shape.Rounded, "#c0c6d0", w * 0.1f, h * 0.04f, w * 0.8f, h * 0.14f).Metal(w * 0.8f, h * 0.14f);
        float d = Math.Min(w * 0.62f, h * 0.46f);
        var window = part.AddChild($"{name}_Window").Draw(Shape.Circle, "#10141a", (w - d) / 2, h * 0.24f, d, d).Recessed();
        window.AddChild($"{name}_Emblem").Draw(Shape.Polygon, "#ffffff", d * 0.2f, d * 0.2f, d * 0.6f, d * 0.6f)
            .Restyle(l => l with
            {
                Colour = ToyPaint.Lift(ToyPaint.C(colour), 0.55f),
                Points = ToyLooks.Emblems[emblem % ToyLooks.Emblems.Length],
            });
        part.AddChild($"{name}_Label").Draw(Shape.Text, "#f4f6fa", w * 0.04f, h * 0.76f, w * 0.92f, h * 0.2f, label);
        return part;
    }

    /// <summary>
    /// A lock seed: a metal shackle over a moulded body in the family colour, a round face with the
    /// emblem in the middle, and the name printed along its foot.
    /// </summary>
    public static ObjectDef LockSeed(ObjectDef parent, string name, string colour, int emblem, LayoutRect at, string label, bool active = true)
    {
        float w = at.W, h = at.H;
        // The seed itself is undrawn (its shackle and body are); its clear face still carries motions and a button.
        var part = parent.AddChild(name, active).Draw(Shape.Rounded, "#00000000", at);
        var shackle = part.AddChild($"{name}_Shackle").Draw(Shape.Rounded, "#c8ced8", w * 0.2f, 0, w * 0.6f, h * 0.3f).Metal(w * 0.6f, h * 0.3f);
        shackle.AddChild($"{name}_Shackle_Hole").Draw(Shape.Rounded, "#0d1016", w * 0.1f, h * 0.07f, w * 0.4f, h * 0.3f).Recessed();
        var body = part.AddChild($"{name}_Body").Draw(Shape.Rounded, colour, 0, h * 0.2f, w, h * 0.8f).Moulded(lift: h * 0.03f, bevel: Math.Max(2, w * 0.03f))
            .Gloss(w, h * 0.8f);
        float d = Math.Min(w * 0.7f, h * 0.46f);
        var face = body.AddChild($"{name}_Face").Draw(Shape.Circle, colour, (w - d) / 2, h * 0.06f, d, d)
            .Restyle(l => l with
            {
                Colour = ToyPaint.Lift(ToyPaint.C(colour), 0.45f),
                Gradient = new Gradient(ToyPaint.C(colour), GradientDirection.Radial),
                Bevel = new Bevel(2, new Colour(1, 1, 1, 0.45f), new Colour(0, 0, 0, 0.4f)),
            });
        face.AddChild($"{name}_Emblem").Draw(Shape.Polygon, "#ffffff", d * 0.22f, d * 0.22f, d * 0.56f, d * 0.56f)
            .Restyle(l => l with { Colour = new Colour(1, 1, 1, 0.75f), Points = ToyLooks.Emblems[emblem % ToyLooks.Emblems.Length] });
        body.AddChild($"{name}_Label").Draw(Shape.Text, "#f4f6fa", w * 0.04f, h * 0.58f, w * 0.92f, h * 0.18f, label);
        return part;
    }
}
