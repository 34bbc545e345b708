using System.Numerics;
using BeltSim.Platform;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The outline of a look's shape as points in the object's own rectangle (0,0 its top left, in
/// canvas units), with as many points on a curve as its size on screen needs to look round.
/// </summary>
internal static class ShapeOutline
{
    /// <summary>The corner radius of a rounded shape, as buttons and cards have it.</summary>
    public static float CornerRadius(float w, float h) => Math.Min(12, Math.Min(w, h) / 2);

    /// <summary>Fills <paramref name="into"/>; false for a shape that is only text.</summary>
    public static bool Make(Look look, float w, float h, float pixelsPerUnit, List<Vector2> into)
    {
        into.Clear();
        switch (look.Shape)
        {
            case Shape.Rect:
                into.AddRange([new(0, 0), new(w, 0), new(w, h), new(0, h)]);
                return true;
            case Shape.Rounded:
                Rounded(w, h, CornerRadius(w, h), pixelsPerUnit, into);
                return true;
            case Shape.Circle:
                float r = Math.Min(w, h) / 2;
                Arc(new Vector2(w / 2, h / 2), new Vector2(r, r), 0, 360, Segments(r, 360, pixelsPerUnit), into);
                return true;
            case Shape.Ellipse:
                Arc(new Vector2(w / 2, h / 2), new Vector2(w / 2, h / 2), 0, 360, Segments(Math.Max(w, h) / 2, 360, pixelsPerUnit), into);
                return true;
            case Shape.Polygon or Shape.Path:
                foreach (var p in look.Points)
                    into.Add(new Vector2(p.X * w, p.Y * h));
                return true;
            default:
                return false;
        }
    }

    private static void Rounded(float w, float h, float radius, float pixelsPerUnit, List<Vector2> into)
    {
        int segments = Segments(radius, 90, pixelsPerUnit);
        var size = new Vector2(radius, radius);
        Arc(new Vector2(radius, radius), size, 180, 270, segments, into);
        Arc(new Vector2(w - radius, radius), size, 270, 360, segments, into);
        Arc(new Vector2(w - radius, h - radius), size, 0, 90, segments, into);
        Arc(new Vector2(radius, h - radius), size, 90, 180, segments, into);
    }

    /// <summary>Points along an arc, clockwise on screen from <paramref name="from"/> degrees (0 is to the right); a full turn leaves out its repeated end.</summary>
    private static void Arc(Vector2 centre, Vector2 radius, float from, float to, int segments, List<Vector2> into)
    {
        int count = to - from >= 360 ? segments : segments + 1;
        for (int i = 0; i < count; i++)
        {
            float a = (from + (to - from) * i / segments) * MathF.PI / 180;
            into.Add(centre + new Vector2(MathF.Cos(a) * radius.X, MathF.Sin(a) * radius.Y));
        }
    }

    /// <summary>Enough segments that none is longer than about four pixels on screen.</summary>
    private static int Segments(float radius, float degrees, float pixelsPerUnit)
    {
        float length = radius * pixelsPerUnit * degrees * MathF.PI / 180;
        int most = degrees >= 360 ? 128 : 24;
        return Math.Clamp((int)MathF.Ceiling(length / 8), degrees >= 360 ? 12 : 2, most);
    }
}
