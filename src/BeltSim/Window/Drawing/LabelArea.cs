using System.Numerics;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Where a label's words may stand inside its object's shape: the whole rectangle of a rectangle,
/// a rounded one or a text; the square inside a circle and the rectangle inside an ellipse; for a
/// polygon, the band across its middle as wide as the polygon is all along it, so that a word on
/// a hexagon stays within the hexagon.
/// </summary>
internal static class LabelArea
{
    /// <summary>The share of a circle's (or ellipse's) width and height that the rectangle inside it takes: 1/√2.</summary>
    private const float InsideRound = 0.7071f;

    /// <summary>The share of a polygon's height that its band of words takes.</summary>
    private const float Band = 0.5f;

    public static Rectangle Of(Look? look, Rectangle r) => look?.Shape switch
    {
        Shape.Circle => Centred(r, Math.Min(r.Width, r.Height) * InsideRound, Math.Min(r.Width, r.Height) * InsideRound),
        Shape.Ellipse => Centred(r, r.Width * InsideRound, r.Height * InsideRound),
        Shape.Polygon when look.Points.Count >= 3 => InPolygon(look.Points, r),
        _ => r,
    };

    private static Rectangle Centred(Rectangle r, float w, float h) =>
        new(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);

    /// <summary>
    /// The band across the polygon where its middle column is solid, as wide as the polygon is all
    /// along it around that column: the words of a hexagon stand in its middle, those of a bow on
    /// the bow itself, not over the hollow inside it. Checking the band's top, middle and bottom is
    /// enough for the shapes a look draws, whose sides are straight between those lines.
    /// </summary>
    private static Rectangle InPolygon(IReadOnlyList<Vector2> points, Rectangle r)
    {
        float middleX = (points.Min(p => p.X) + points.Max(p => p.X)) / 2;
        var (top, bottom) = Span(points.Select(p => new Vector2(p.Y, p.X)).ToList(), middleX, (points.Min(p => p.Y) + points.Max(p => p.Y)) / 2);
        float middle = (top + bottom) / 2, half = (bottom - top) * Band / 2;
        float left = float.MinValue, right = float.MaxValue;
        foreach (float y in (ReadOnlySpan<float>)[middle - half, middle, middle + half])
        {
            var (from, to) = Span(points, y, middleX);
            (left, right) = (Math.Max(left, from), Math.Min(right, to));
        }
        if (right <= left)
            return Centred(r, 0, 0);
        return new Rectangle(r.X + left * r.Width, r.Y + (middle - half) * r.Height, (right - left) * r.Width, 2 * half * r.Height);
    }

    /// <summary>
    /// Where the horizontal line at <paramref name="y"/> runs inside the polygon around
    /// <paramref name="near"/>: the stretch between two of its crossings that holds that point, or
    /// else the longest stretch (a hollow shape's line may miss the point).
    /// </summary>
    private static (float From, float To) Span(IReadOnlyList<Vector2> points, float y, float near)
    {
        var crossings = new List<float>();
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            // Half-open at each edge's lower end, so that a line through a corner counts it once.
            if ((a.Y <= y && y < b.Y) || (b.Y <= y && y < a.Y))
                crossings.Add(a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y));
        }
        crossings.Sort();
        (float From, float To) best = (0, 0);
        for (int i = 0; i + 1 < crossings.Count; i += 2)
        {
            var stretch = (crossings[i], crossings[i + 1]);
            if (stretch.Item1 <= near && near <= stretch.Item2)
                return stretch;
            if (stretch.Item2 - stretch.Item1 > best.To - best.From)
                best = stretch;
        }
        return best;
    }
}
