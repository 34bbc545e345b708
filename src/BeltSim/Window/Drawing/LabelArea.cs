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

    /// <summary>The band across the polygon's middle, as wide as the polygon is at its top, middle and bottom (a convex polygon is narrowest at one of its edges).</summary>
    private static Rectangle InPolygon(IReadOnlyList<Vector2> points, Rectangle r)
    {
        float top = points.Min(p => p.Y), bottom = points.Max(p => p.Y);
        float middle = (top + bottom) / 2, half = (bottom - top) * Band / 2;
        float left = float.MinValue, right = float.MaxValue;
        foreach (float y in (ReadOnlySpan<float>)[middle - half, middle, middle + half])
        {
            var (from, to) = Across(points, y);
            (left, right) = (Math.Max(left, from), Math.Min(right, to));
        }
        if (right <= left)
            return Centred(r, 0, 0);
        return new Rectangle(r.X + left * r.Width, r.Y + (middle - half) * r.Height, (right - left) * r.Width, 2 * half * r.Height);
    }

    /// <summary>Where a horizontal line at <paramref name="y"/> enters and leaves the polygon.</summary>
    private static (float From, float To) Across(IReadOnlyList<Vector2> points, float y)
    {
        float from = float.MaxValue, to = float.MinValue;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            if ((a.Y - y) * (b.Y - y) > 0 || a.Y == b.Y)
                continue;
            float x = a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);
            (from, to) = (Math.Min(from, x), Math.Max(to, x));
        }
        return from <= to ? (from, to) : (0, 0);
    }
}
