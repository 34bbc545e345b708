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
}
