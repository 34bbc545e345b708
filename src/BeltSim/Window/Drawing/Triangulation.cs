using System.Numerics;

namespace BeltSim.Window.Drawing;

/// <summary>Cuts a simple polygon, convex or not, into triangles by clipping its ears.</summary>
internal static class Triangulation
{
    /// <summary>The corners of the triangles, three indices each, into <paramref name="points"/>.</summary>
    public static int[] Of(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        float orientation = MathF.Sign(SignedArea(points));
        var triangles = new List<int>();
        while (left.Count > 3)
        {
            int ear = FindEar(points, left, orientation);
            if (ear < 0)
                break;   // not a simple polygon: what is left is drawn as a fan
            int n = left.Count;
            triangles.AddRange([left[(ear + n - 1) % n], left[ear], left[(ear + 1) % n]]);
            left.RemoveAt(ear);
        }
        for (int i = 1; i + 1 < left.Count; i++)
            triangles.AddRange([left[0], left[i], left[i + 1]]);
        return [.. triangles];
    }

    /// <summary>Twice the area, positive when the corners run clockwise on screen (y down).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static int FindEar(IReadOnlyList<Vector2> points, List<int> left, float orientation)
    {
        int n = left.Count;
        for (int i = 0; i < n; i++)
        {
            var (a, b, c) = (points[left[(i + n - 1) % n]], points[left[i]], points[left[(i + 1) % n]]);
            if (Cross(b - a, c - b) * orientation <= 0)
                continue;   // a reflex corner, or a flat one
            bool empty = true;
            for (int j = 0; j < n && empty; j++)
            {
                int k = left[j];
                if (k != left[(i + n - 1) % n] && k != left[i] && k != left[(i + 1) % n])
                    empty = !Inside(points[k], a, b, c, orientation);
            }
            if (empty)
                return i;
        }
        return -1;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float orientation) =>
        Cross(b - a, p - a) * orientation >= 0 && Cross(c - b, p - b) * orientation >= 0 && Cross(a - c, p - c) * orientation >= 0;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
