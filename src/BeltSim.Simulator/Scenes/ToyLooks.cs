using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// How the parts of a toy are drawn and move, the same on every toy: a body in a gradient with an
/// outline, parts with their family colour, an outline and an emblem, lights that glow when lit,
/// displays as dark screens, and the motions of the toy (a part slides into its slot, a cover or a
/// lever turns, a liquid fills). A part linked to cues lights or pulses while one of them sounds.
/// </summary>
internal static class ToyLooks
{
    private static Colour C(string hex) => Colour.FromHex(hex) ?? throw new ArgumentException($"not a colour: {hex}");

    private static Colour Darker(Colour c, float share) => new(c.R * share, c.G * share, c.B * share, c.A);

    /// <summary>The toy's body: a gradient from its colour to a darker one, with a light edge.</summary>
    public static ObjectDef AsBody(this ObjectDef body) => body.Restyle(l => l with
    {
        Gradient = new Gradient(Darker(l.Colour, 0.55f)),
        Outline = new Outline(new Colour(1, 1, 1, 0.25f), 2),
    });

    /// <summary>A part (a buckle, seed, card or variant): its colour shaded, a bright edge, and an emblem of its own on it.</summary>
    public static ObjectDef AsPart(this ObjectDef part, int emblem)
    {
        part.Restyle(l => l with
        {
            Gradient = new Gradient(Darker(l.Colour, 0.6f)),
            Outline = new Outline(new Colour(1, 1, 1, 0.6f), 2),
        });
        var rect = part.Rect!.Value;
        float size = Math.Min(rect.W, rect.H) * 0.32f;
        part.AddChild($"{part.Name}_Emblem").Draw(Shape.Polygon, "#ffffff40", 6, 6, size, size)
            .Restyle(l => l with { Points = Emblems[emblem % Emblems.Length] });
        return part;
    }

    /// <summary>The part drawn as a polygon through <paramref name="points"/>, shares of its rectangle.</summary>
    public static ObjectDef Shaped(this ObjectDef part, params Vector2[] points) =>
        part.Restyle(l => l with { Shape = Shape.Polygon, Points = points });

    /// <summary>A blade along its rectangle, its point on the right.</summary>
    public static ObjectDef AsBlade(this ObjectDef part) =>
        part.Shaped(new(0, 0.25f), new(0.88f, 0), new(1, 0.5f), new(0.88f, 1), new(0, 0.75f)).AsPart(0);

    /// <summary>A light: it glows in its own colour while it is shown.</summary>
    public static ObjectDef Glowing(this ObjectDef light, float radius = 12) =>
        light.Restyle(l => l with { Glow = new Glow(l.Colour, radius) });

    /// <summary>
    /// The light of a toy that answers: a wash of <paramref name="colour"/> over the whole body,
    /// under its parts, glowing past its edge, that comes up while one of <paramref name="cues"/>
    /// sounds and is gone while none does.
    /// </summary>
    public static ObjectDef Aura(this ObjectDef body, string name, string colour, IEnumerable<string> cues)
    {
        AuraOf(body, name, colour).Restyle(l => l with
        {
            Sounds = new CueLink([.. cues], CueShow.Play),
            Motions = [new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, 0.15f)],
        });
        return body;
    }

    /// <summary>The same light, shown while <paramref name="flag"/> is (a liquid pouring, a mode that is on).</summary>
    public static ObjectDef Aura(this ObjectDef body, string name, string colour, string flag)
    {
        AuraOf(body, name, colour).Restyle(l => l with { When = flag });
        return body;
    }

    // First among the body's children, so that it lies over the body and under every part.
    private static ObjectDef AuraOf(ObjectDef body, string name, string colour)
    {
        var shape = body.Look!;
        var rect = body.Rect!.Value;
        var aura = new ObjectDef(name) { Rect = new LayoutRect(0, 0, rect.W, rect.H) };
        aura.Look = new Look(shape.Shape, C(colour) with { A = 0.2f }) { Points = shape.Points, Glow = new Glow(C(colour), 28) };
        body.Children.Insert(0, aura);
        return aura;
    }

    /// <summary>A display: a dark screen with a thin frame.</summary>
    public static ObjectDef AsDisplay(this ObjectDef display) => display.Restyle(l => l with
    {
        Gradient = new Gradient(Darker(l.Colour, 0.7f), GradientDirection.Radial),
        Outline = new Outline(C("#7fa8c8"), 2),
    });

    /// <summary>The part slides into its place from <paramref name="from"/> when it is shown.</summary>
    public static ObjectDef SlidesIn(this ObjectDef part, float fromX, float fromY, float seconds = 0.35f) =>
        part.Restyle(l => l with { Motions = [.. l.Motions, new Motion(MotionKind.Slide, new Vector2(fromX, fromY), Vector2.Zero, seconds)] });

    /// <summary>The object makes a sound of the toy's own when it is shown: a screen that comes on chimes.</summary>
    public static ObjectDef SoundsWhenShown(this ObjectDef obj, KitSound sound) => obj.Restyle(l => l with { Kit = sound });

    /// <summary>The part turns about <paramref name="pivot"/> from <paramref name="fromDegrees"/> into its place when it is shown.</summary>
    public static ObjectDef TurnsIn(this ObjectDef part, float fromDegrees, Vector2 pivot, float seconds = 0.4f) =>
        part.Restyle(l => l with
        {
            Pivot = pivot,
            Motions = [.. l.Motions, new Motion(MotionKind.Turn, new Vector2(fromDegrees, 0), Vector2.Zero, seconds)],
        });

    /// <summary>
    /// The part fills from its bottom edge over <paramref name="seconds"/> when it is shown, as a
    /// liquid poured in; with <paramref name="when"/>, it fills so only while that object is
    /// active, and then in place of its fills without one.
    /// </summary>
    public static ObjectDef FillsUp(this ObjectDef part, float seconds, string? when = null) =>
        part.Restyle(l => l with
        {
            Pivot = new Vector2(0.5f, 1),
            Motions = [.. l.Motions, new Motion(MotionKind.Grow, new Vector2(1, 0), Vector2.One, seconds) { When = when }],
        });

    /// <summary>The part fades in when it is shown.</summary>
    public static ObjectDef FadesIn(this ObjectDef part, float seconds = 0.3f) =>
        part.Restyle(l => l with { Motions = [.. l.Motions, new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, seconds)] });

    /// <summary>The part shows the cues it belongs to: it pulses while one of them sounds.</summary>
    public static ObjectDef Shows(this ObjectDef part, IEnumerable<string> cues, CueShow show = CueShow.Pulse)
    {
        var list = cues.ToList();
        return list.Count == 0 ? part : part.Restyle(l => l with { Sounds = new CueLink(list, show) });
    }

    /// <summary>
    /// Simple emblems of our own, as shares of a square: a diamond, a triangle, a star, a hexagon,
    /// a chevron and a cross. Parts of a group take them in turn.
    /// </summary>
    public static readonly IReadOnlyList<Vector2>[] Emblems =
    [
        [new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)],
        [new(0.5f, 0), new(1, 1), new(0, 1)],
        Star(),
        [new(0.25f, 0), new(0.75f, 0), new(1, 0.5f), new(0.75f, 1), new(0.25f, 1), new(0, 0.5f)],
        [new(0, 0), new(0.5f, 0.4f), new(1, 0), new(1, 0.45f), new(0.5f, 0.85f), new(0, 0.45f)],
        [new(0.35f, 0), new(0.65f, 0), new(0.65f, 0.35f), new(1, 0.35f), new(1, 0.65f), new(0.65f, 0.65f),
         new(0.65f, 1), new(0.35f, 1), new(0.35f, 0.65f), new(0, 0.65f), new(0, 0.35f), new(0.35f, 0.35f)],
    ];

    private static IReadOnlyList<Vector2> Star() =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            float radius = i % 2 == 0 ? 0.5f : 0.2f;
            // To a thousandth: finer than any window shows, and short in a scene file.
            return new Vector2(MathF.Round(0.5f + radius * (float)Math.Cos(angle), 3), MathF.Round(0.5f + radius * (float)Math.Sin(angle), 3));
        })];
}
