using System.Numerics;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The box in canvas units that everything drawn for one object stays inside: its rectangle (or
/// its points, which may reach past it), grown by what is drawn around the shape (outline, glow,
/// shadow, a slider's knob, the keyboard's focus ring) and carried by the object's transform.
/// A frame that redraws only where moving objects were and are relies on it holding all of them.
/// </summary>
internal static class DrawnExtent
{
    /// <summary>Room for the focus ring (8 units out, 1.5 wide) and for edge smoothing.</summary>
    private const float Around = 12;

    /// <summary>The glow of a lit look without a glow of its own.</summary>
    private const float LitGlow = 18;

    /// <param name="ownPicture">True when a picture of the person's own stands in the object's rectangle in place of its look.</param>
    public static Rectangle Of(SceneObject obj, Rectangle r, Matrix3x2 transform, float light, bool ownPicture = false)
    {
        if (ShapeOnly(obj, ownPicture))
            return PointsBox(obj.Look!, r, transform, Around + Margin(obj.Look, light));
        var (min, max) = LocalBox(obj.Look, r);
        if (obj.Animator is not null)
        {
            // A spinning face turns about its centre: the circle round its corners holds every angle.
            var centre = (min + max) / 2;
            float reach = Vector2.Distance(min, max) / 2;
            (min, max) = (centre - new Vector2(reach), centre + new Vector2(reach));
        }
        float margin = Around + Margin(obj.Look, light) + (obj.Slider is not null ? r.Height : 0);
        min -= new Vector2(margin);
        max += new Vector2(margin);
        var a = Vector2.Transform(min, transform);
        var b = Vector2.Transform(max, transform);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), transform);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), transform);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>
    /// True when all the object draws is its shape through its points: no words, widget, picture
    /// or spin fills its rectangle, so a turned star's box is that of its turned rays, not the
    /// larger one of its turned rectangle.
    /// </summary>
    private static bool ShapeOnly(SceneObject obj, bool ownPicture) =>
        obj.Look is { Shape: Shape.Polygon or Shape.Path, Points.Count: > 0 } look && string.IsNullOrEmpty(look.Text) && obj.Label is null
        && obj.Button is null && obj.Slider is null && obj.Animator is null && !ownPicture;

    /// <summary>The box of the points carried by the transform, grown by the margin as the transform grows lengths.</summary>
    private static Rectangle PointsBox(Look look, Rectangle r, Matrix3x2 transform, float margin)
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = 0; i < look.Points.Count; i++)
        {
            var p = Vector2.Transform(new Vector2(r.X + look.Points[i].X * r.Width, r.Y + look.Points[i].Y * r.Height), transform);
            (low, high) = (Vector2.Min(low, p), Vector2.Max(high, p));
        }
        float grown = margin * MathF.Max(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());
        return new Rectangle(low.X - grown, low.Y - grown, high.X - low.X + 2 * grown, high.Y - low.Y + 2 * grown);
    }

    /// <summary>The smallest box holding both; an empty box (no width) holds nothing.</summary>
    public static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0)
            return b;
        if (b.Width <= 0)
            return a;
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new Rectangle(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    private static (Vector2 Min, Vector2 Max) LocalBox(Look? look, Rectangle r)
    {
        Vector2 min = new(r.X, r.Y), max = new(r.X + r.Width, r.Y + r.Height);
        if (look is not { Shape: Shape.Polygon or Shape.Path })
            return (min, max);
        for (int i = 0; i < look.Points.Count; i++)
        {
            var p = new Vector2(r.X + look.Points[i].X * r.Width, r.Y + look.Points[i].Y * r.Height);
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        return (min, max);
    }

    private static float Margin(Look? look, float light)
    {
        if (look is null)
            return light > 0 ? LitGlow : 0;
        float glow = look.Glow is { } own ? own.Radius : light > 0 ? LitGlow : 0;
        float shadow = look.Shadow is { } cast ? Math.Max(Math.Abs(cast.Offset.X), Math.Abs(cast.Offset.Y)) + cast.Blur : 0;
        float line = Math.Max(look.Outline?.Width ?? 0, look.Shape == Shape.Path ? look.Stroke : 0);
        return glow + shadow + line;
    }
}
