using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// How a toy is painted as a product, in layers, light from the top left everywhere on the stage:
/// a moulded panel (its shadow, a gradient from a lighter top to a darker bottom, a bevel, a rim
/// light along its edge and a gloss over its top third), brushed metal with bands of reflection,
/// screws, seams, a lens that is dark when off and glows when lit, and a dark display glass.
/// </summary>
internal static class ToyPaint
{
    public static Colour C(string hex) => Colour.FromHex(hex) ?? throw new ArgumentException($"not a colour: {hex}");

    public static Colour Shade(Colour c, float share) => Rgba(c.R * share, c.G * share, c.B * share, c.A);

    public static Colour Lift(Colour c, float share) =>
        Rgba(c.R + (1 - c.R) * share, c.G + (1 - c.G) * share, c.B + (1 - c.B) * share, c.A);

    /// <summary>A colour on the 8-bit steps a screen shows, so that a scene file writes it as a short "#rrggbbaa".</summary>
    public static Colour Rgba(float r, float g, float b, float a) => new(Step(r), Step(g), Step(b), Step(a));

    private static float Step(float v) => MathF.Round(Math.Clamp(v, 0, 1) * 255) / 255;

    private static readonly Colour RimLight = new(1, 1, 1, 0.38f);

    /// <summary>
    /// A moulded plastic panel: it casts a shadow of <paramref name="lift"/> canvas units, shades from
    /// its colour lightened at the top to a third darker at the bottom, with a bevel and a rim light.
    /// </summary>
    public static ObjectDef Moulded(this ObjectDef panel, float lift = 8, float bevel = 3)
    {
        float shadow = Half(lift), edge = Half(bevel);
        return panel.Restyle(l => l with
        {
            Colour = Lift(l.Colour, 0.12f),
            Gradient = new Gradient(Shade(l.Colour, 0.62f)),
            Shadow = shadow > 0 ? new Shadow(Rgba(0, 0, 0, 0.45f), new Vector2(0, shadow), Half(shadow * 1.6f)) : null,
            Bevel = new Bevel(edge, Rgba(1, 1, 1, 0.30f), Rgba(0, 0, 0, 0.45f)),
            Outline = new Outline(Shade(l.Colour, 0.35f), 1.5f),
        });
    }

    /// <summary>A length in half units: a picture shows no finer, and a scene file writes it short.</summary>
    public static float Half(float v) => MathF.Round(v * 2) / 2;

    /// <summary>A sunk recess (a slot, a window): darker at the top, where the wall above shades it, with its lit lower lip.</summary>
    public static ObjectDef Recessed(this ObjectDef recess) => recess.Restyle(l => l with
    {
        Colour = Shade(l.Colour, 0.6f),
        Gradient = new Gradient(Lift(l.Colour, 0.08f)),
        Bevel = new Bevel(4, Rgba(0, 0, 0, 0.55f), Rgba(1, 1, 1, 0.18f)),
        Outline = new Outline(Rgba(0, 0, 0, 0.7f), 1.5f),
    });

    /// <summary>The white band of gloss across the top third of a plastic panel of size <paramref name="w"/> by <paramref name="h"/>.</summary>
    public static ObjectDef Gloss(this ObjectDef panel, float w, float h, float strength = 0.14f)
    {
        panel.AddChild($"{panel.Name}_Gloss").Draw(Shape.Ellipse, "#ffffff", w * 0.08f, h * 0.03f, w * 0.84f, h * 0.3f)
            .Restyle(l => l with { Colour = Rgba(1, 1, 1, strength), Gradient = new Gradient(Rgba(1, 1, 1, 0)) });
        return panel;
    }

    /// <summary>The rim light: a thin light line along the top edge, inside the corners.</summary>
    public static ObjectDef Rim(this ObjectDef panel, float w, float inset = 12)
    {
        panel.AddChild($"{panel.Name}_Rim").Draw(Shape.Rounded, "#ffffff", inset, 1.5f, w - 2 * inset, 2)
            .Restyle(l => l with { Colour = RimLight });
        return panel;
    }

    /// <summary>Brushed metal: a cool grey with a bevel, and (unless left out, for small parts) its reflection bands, light and dark.</summary>
    public static ObjectDef Metal(this ObjectDef part, float w, float h, bool bands = true)
    {
        part.Restyle(l => l with
        {
            Colour = C("#d9dee6"),
            Gradient = new Gradient(C("#5d6470")),
            Bevel = new Bevel(2, Rgba(1, 1, 1, 0.5f), Rgba(0, 0, 0, 0.5f)),
            Outline = new Outline(C("#2a2e36"), 1.5f),
            Shadow = new Shadow(Rgba(0, 0, 0, 0.4f), new Vector2(0, 4), 6),
        });
        if (!bands)
            return part;
        part.AddChild($"{part.Name}_Band").Draw(Shape.Rect, "#ffffff", 0, h * 0.42f, w, h * 0.08f)
            .Restyle(l => l with { Colour = Rgba(1, 1, 1, 0.22f) });
        part.AddChild($"{part.Name}_Dark").Draw(Shape.Rect, "#000000", 0, h * 0.5f, w, h * 0.06f)
            .Restyle(l => l with { Colour = Rgba(0, 0, 0, 0.18f) });
        return part;
    }

    /// <summary>The soft shadow the toy casts on the floor under it: a dark ellipse that fades out to its edge.</summary>
    public static void FloorShadow(ObjectDef parent, string name, float x, float y, float w, float h, float darkness = 0.55f) =>
        parent.AddChild(name).Draw(Shape.Ellipse, "#000000", x, y, w, h)
            .Restyle(l => l with { Colour = new Colour(0, 0, 0, darkness), Gradient = new Gradient(new Colour(0, 0, 0, 0), GradientDirection.Radial) });

    /// <summary>A screw head: a dark rim, a lighter centre and its slot, at a slant.</summary>
    public static void Screw(ObjectDef parent, string name, float cx, float cy, float r = 6)
    {
        var head = parent.AddChild(name).Draw(Shape.Circle, "#9aa2b0", cx - r, cy - r, 2 * r, 2 * r)
            .Restyle(l => l with
            {
                Gradient = new Gradient(C("#3a3f48"), GradientDirection.Radial),
                Outline = new Outline(C("#1a1d22"), 1.2f),
                Shadow = new Shadow(Rgba(0, 0, 0, 0.5f), new Vector2(0.5f, 1.5f), 2),
            });
        head.AddChild($"{name}_Slot").Draw(Shape.Rect, "#1a1d22", r * 0.3f, r * 0.86f, r * 1.4f, r * 0.28f)
            .Restyle(l => l with { Rotation = -30 });
    }

    /// <summary>A seam: a dark line with a light line under it.</summary>
    public static void Seam(ObjectDef parent, string name, float x, float y, float w)
    {
        parent.AddChild(name).Draw(Shape.Rect, "#000000", x, y, w, 1.5f).Restyle(l => l with { Colour = Rgba(0, 0, 0, 0.5f) });
        parent.AddChild($"{name}_Light").Draw(Shape.Rect, "#ffffff", x, y + 1.5f, w, 1).Restyle(l => l with { Colour = Rgba(1, 1, 1, 0.16f) });
    }

    /// <summary>
    /// A lens: dark glass with a small specular dot when off; over it, the lit lens
    /// (<paramref name="lit"/>, hidden unless shown) in its colour with a glow of light around it.
    /// </summary>
    public static ObjectDef Lens(ObjectDef parent, string lit, string colour, LayoutRect at, bool shown = false)
    {
        parent.AddChild($"Off_{lit}").Draw(Shape.Circle, "#1a1f28", at)
            .Restyle(l => l with { Gradient = new Gradient(C("#07090c"), GradientDirection.Radial), Outline = new Outline(C("#0a0c10"), 1.5f) })
            .AddChild($"Off_{lit}_Dot").Draw(Shape.Circle, "#ffffff", at.W * 0.22f, at.H * 0.18f, at.W * 0.22f, at.H * 0.22f)
            .Restyle(l => l with { Colour = Rgba(1, 1, 1, 0.35f) });
        return parent.AddChild(lit, active: shown).Draw(Shape.Circle, colour, at)
            .Restyle(l => l with
            {
                Colour = Lift(l.Colour, 0.35f),
                Gradient = new Gradient(l.Colour, GradientDirection.Radial),
                Glow = new Glow(l.Colour, Math.Max(at.W, at.H) * 0.9f),
            });
    }

    /// <summary>A display glass: near black, a faint diagonal reflection, a thin bezel.</summary>
    public static ObjectDef Glass(this ObjectDef display, float w, float h)
    {
        display.Restyle(l => l with
        {
            Colour = C("#0b1016"),
            Gradient = new Gradient(C("#020305")),
            Outline = new Outline(C("#3a4250"), 2),
            Bevel = new Bevel(3, Rgba(0, 0, 0, 0.6f), Rgba(1, 1, 1, 0.12f)),
        });
        display.AddChild($"{display.Name}_Reflection").Draw(Shape.Polygon, "#ffffff", 0, 0, w, h)
            .Restyle(l => l with { Colour = Rgba(1, 1, 1, 0.06f), Points = [new(0.05f, 0.05f), new(0.45f, 0.05f), new(0.2f, 0.95f), new(0.05f, 0.95f)] });
        return display;
    }
}
