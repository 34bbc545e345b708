using System.Numerics;
using BeltSim.Platform;
using BeltSim.Window.Drawing;
using Raylib_cs;

namespace BeltSim.Tests.Window;

/// <summary>A label's area lies inside its object's shape: its corners and the middles of its sides are within the outline.</summary>
public sealed class LabelAreaTests
{
    private static readonly Rectangle Box = new(100, 50, 200, 100);

    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "hexagon", [new(0.25f, 0), new(0.75f, 0), new(1, 0.5f), new(0.75f, 1), new(0.25f, 1), new(0, 0.5f)] },
        { "diamond", [new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f)] },
        { "bow", [new(0, 0.55f), new(0.2f, 0.1f), new(0.5f, 0), new(0.8f, 0.1f), new(1, 0.55f), new(0.8f, 0.35f), new(0.5f, 0.28f), new(0.2f, 0.35f)] },
        { "lever", [new(0, 0), new(1, 0), new(0.7f, 1), new(0.3f, 1)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void A_polygon_label_stands_inside_the_polygon(string shape, Vector2[] points)
    {
        var area = LabelArea.Of(new Look(Shape.Polygon, Colour.White) { Points = points }, Box);

        Assert.True(area.Width > 0 && area.Height > 0, $"{shape}: no room at all");
        var outline = points.Select(p => new Vector2(Box.X + p.X * Box.Width, Box.Y + p.Y * Box.Height)).ToArray();
        Assert.All(Probes(area), p => Assert.True(Inside(outline, p), $"{shape}: ({p.X:0.#}, {p.Y:0.#}) of the label's area is outside the shape"));
    }

    [Theory]
    [InlineData(Shape.Circle)]
    [InlineData(Shape.Ellipse)]
    public void A_round_label_stands_inside_the_round(Shape shape)
    {
        var area = LabelArea.Of(new Look(shape, Colour.White), Box);
        var centre = new Vector2(Box.X + Box.Width / 2, Box.Y + Box.Height / 2);
        var radii = shape == Shape.Circle ? new Vector2(Box.Height / 2) : new Vector2(Box.Width / 2, Box.Height / 2);
        Assert.All(Probes(area), p => Assert.True(Vector2.Divide(p - centre, radii).LengthSquared() <= 1.0001f, $"{shape}: ({p.X:0.#}, {p.Y:0.#}) is outside"));
    }

    /// <summary>The corners of a rectangle, pulled in a hair (a corner on the outline counts as inside), and the middles of its sides.</summary>
    private static IEnumerable<Vector2> Probes(Rectangle r)
    {
        const float In = 0.01f;
        float l = r.X + In, t = r.Y + In, rt = r.X + r.Width - In, b = r.Y + r.Height - In, mx = r.X + r.Width / 2, my = r.Y + r.Height / 2;
        return [new(l, t), new(rt, t), new(l, b), new(rt, b), new(mx, t), new(mx, b), new(l, my), new(rt, my)];
    }

    /// <summary>Even-odd: a ray to the right crosses the outline an odd number of times from inside.</summary>
    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
            if ((outline[i].Y > p.Y) != (outline[j].Y > p.Y)
                && p.X < outline[j].X + (outline[i].X - outline[j].X) * (p.Y - outline[j].Y) / (outline[i].Y - outline[j].Y))
                inside = !inside;
        return inside;
    }
}
