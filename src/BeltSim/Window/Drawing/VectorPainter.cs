using System.Numerics;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Draws a look as vectors at the window's scale: its shadow, its glow, its fill (flat or a
/// gradient), its bevel, its outline, or a path's line, every point placed through the object's transform. Triangles go to
/// the GPU through rlgl on the shapes texture, in the winding Raylib's own shapes use.
/// The point lists are kept between calls, so that drawing allocates nothing.
/// </summary>
internal sealed class VectorPainter
{
    /// <summary>How strongly a glow starts at the edge and how it falls off over its radius.</summary>
    private static readonly float[] GlowFalloff = [0.55f, 0.22f, 0.07f, 0];

    // OpenGL blend factors for light: colours add up, while the canvas's own alpha stays opaque.
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Zero = 0, FuncAdd = 0x8006;

    private readonly List<Vector2> outline = [];
    private readonly List<Vector2> placed = [];
    private readonly List<Color> colours = [];
    private readonly List<Vector2> inner = [];
    private readonly List<Vector2> outer = [];
    private readonly Dictionary<Look, int[]> triangles = new(ReferenceEqualityComparer.Instance);
    private Vector2 texel;
    private Color colour;
    private bool colourSet;

    /// <summary>Window pixels per canvas unit, for how finely curves are cut.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>Forgets the triangles of the last scene's polygons.</summary>
    public void Forget() => triangles.Clear();

    /// <summary>
    /// Draws <paramref name="look"/> in a rectangle of <paramref name="size"/>, its points carried into
    /// the canvas by <paramref name="toCanvas"/>; <paramref name="light"/> from 0 to 1 brightens it and lights its glow.
    /// </summary>
    public void Draw(Look look, Vector2 size, Matrix3x2 toCanvas, Color fill, float opacity, float light)
    {
        if (!ShapeOutline.Make(look, size.X, size.Y, PixelsPerUnit * Scale(toCanvas), outline))
            return;
        var shapes = Raylib.GetShapesTextureRectangle();
        var texture = Raylib.GetShapesTexture();
        texel = new Vector2((shapes.X + shapes.Width / 2) / texture.Width, (shapes.Y + shapes.Height / 2) / texture.Height);
        placed.Clear();
        foreach (var p in outline)
            placed.Add(Vector2.Transform(p, toCanvas));
        if (look.Shadow is { } shadow && look.Shape != Shape.Path)
            Shadow(shadow, Scale(toCanvas), opacity);
        if (light > 0)
            fill = Raylib.ColorBrightness(fill, 0.35f * light);
        // A look linked to cues glows while a cue lights it; any other glow is always on.
        float glowStrength = Math.Max(look.Glow is null || look.Sounds is not null ? 0 : 1, light);
        if (glowStrength > 0 && look.Shape != Shape.Path)
        {
            var glow = look.Glow ?? new Glow(look.Colour, 18);
            Glow(Painter.ToColor(glow.Colour), glow.Radius * Scale(toCanvas), glowStrength * opacity);
        }
        if (look.Shape == Shape.Path)
        {
            Stroke(placed, closed: false, look.Stroke * Scale(toCanvas), Raylib.Fade(fill, opacity * fill.A / 255f));
            return;
        }
        Fill(look, size, toCanvas, Raylib.Fade(fill, opacity * fill.A / 255f), opacity);
        if (look.Bevel is { Width: > 0 } bevel)
            Bevel(bevel, bevel.Width * Scale(toCanvas), opacity);
        if (look.Outline is { Width: > 0 } line)
            Stroke(placed, closed: true, line.Width * Scale(toCanvas), Raylib.Fade(Painter.ToColor(line.Colour), opacity * line.Colour.A));
    }

    /// <summary>How much the transform enlarges lengths (the mean of its two axes).</summary>
    public static float Scale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    private void Fill(Look look, Vector2 size, Matrix3x2 toCanvas, Color from, float opacity)
    {
        colours.Clear();
        var to = look.Gradient is { } g ? Raylib.Fade(Painter.ToColor(g.To), opacity * g.To.A) : from;
        foreach (var p in outline)
            colours.Add(ColourAt(look.Gradient?.Direction, p / size, from, to));
        bool fan = look.Shape != Shape.Polygon || look.Gradient?.Direction == GradientDirection.Radial;
        if (fan)
        {
            // From the centre of the rectangle: every point of a round shape sees it, and a radial gradient starts there.
            var centre = Vector2.Transform(size / 2, toCanvas);
            var middle = ColourAt(look.Gradient?.Direction, new Vector2(0.5f, 0.5f), from, to);
            Begin(3 * placed.Count);
            for (int i = 0; i < placed.Count; i++)
            {
                int j = (i + 1) % placed.Count;
                Triangle(centre, middle, placed[i], colours[i], placed[j], colours[j]);
            }
        }
        else
        {
            if (!triangles.TryGetValue(look, out var corners))
                triangles[look] = corners = Triangulation.Of(look.Points);
            Begin(corners.Length);
            for (int i = 0; i + 2 < corners.Length; i += 3)
                Triangle(placed[corners[i]], colours[corners[i]], placed[corners[i + 1]], colours[corners[i + 1]],
                    placed[corners[i + 2]], colours[corners[i + 2]]);
        }
        End();
    }

    private static Color ColourAt(GradientDirection? direction, Vector2 share, Color from, Color to)
    {
        float t = direction switch
        {
            GradientDirection.Down => share.Y,
            GradientDirection.Right => share.X,
            GradientDirection.Radial => Math.Min(1, 2 * Vector2.Distance(share, new Vector2(0.5f, 0.5f))),
            _ => 0,
        };
        return t <= 0 ? from : Raylib.ColorLerp(from, to, Math.Clamp(t, 0, 1));
    }

    /// <summary>
    /// The shape's shadow: the outline moved by the offset, filled in the shadow's colour, its edge
    /// fading out over the blur (half inside, half outside the moved outline).
    /// </summary>
    private void Shadow(Shadow shadow, float scale, float opacity)
    {
        var colour = Raylib.Fade(Painter.ToColor(shadow.Colour), opacity * shadow.Colour.A);
        var offset = shadow.Offset * scale;
        float blur = shadow.Blur * scale;
        Offset(placed, closed: true, -blur / 2, inner);
        for (int i = 0; i < inner.Count; i++)
            inner[i] += offset;
        Begin(3 * inner.Count);
        var centre = Vector2.Zero;
        foreach (var p in inner)
            centre += p / inner.Count;
        for (int i = 0; i < inner.Count; i++)
            Triangle(centre, colour, inner[i], colour, inner[(i + 1) % inner.Count], colour);
        End();
        if (blur <= 0)
            return;
        Offset(placed, closed: true, blur / 2, outer);
        for (int i = 0; i < outer.Count; i++)
            outer[i] += offset;
        Band(inner, colour, outer, Raylib.Fade(colour, 0), closed: true);
    }

    /// <summary>
    /// The moulded edge: a band just inside the outline, each point in the bevel's light or dark by
    /// how much the edge there faces the top left.
    /// </summary>
    private void Bevel(Bevel bevel, float width, float opacity)
    {
        Offset(placed, closed: true, -width, inner);
        var light = Raylib.Fade(Painter.ToColor(bevel.Light), opacity * bevel.Light.A);
        var dark = Raylib.Fade(Painter.ToColor(bevel.Dark), opacity * bevel.Dark.A);
        var edge = Raylib.Fade(light, 0);
        colours.Clear();
        int n = placed.Count;
        var towardsLight = Vector2.Normalize(new Vector2(-1, -1.4f));
        for (int i = 0; i < n; i++)
        {
            // The outward direction at a point is from its inset twin to it.
            var outward = placed[i] - inner[i];
            float facing = outward.LengthSquared() < 1e-9f ? 0 : Vector2.Dot(Vector2.Normalize(outward), towardsLight);
            colours.Add(facing >= 0 ? Raylib.ColorLerp(edge, light, facing) : Raylib.ColorLerp(Raylib.Fade(dark, 0), dark, -facing));
        }
        Begin(6 * n);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var fadeI = Raylib.Fade(colours[i], 0);
            var fadeJ = Raylib.Fade(colours[j], 0);
            Triangle(placed[i], colours[i], inner[i], fadeI, inner[j], fadeJ);
            Triangle(placed[i], colours[i], inner[j], fadeJ, placed[j], colours[j]);
        }
        End();
    }

    /// <summary>A halo outside the shape in bands that fade to nothing, added to what is below as light adds.</summary>
    private void Glow(Color colour, float radius, float strength)
    {
        if (radius <= 0)
            return;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, One, Zero, One, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int band = 0; band + 1 < GlowFalloff.Length; band++)
        {
            Offset(placed, closed: true, radius * band / (GlowFalloff.Length - 1), inner);
            Offset(placed, closed: true, radius * (band + 1) / (GlowFalloff.Length - 1), outer);
            Band(inner, Raylib.Fade(colour, GlowFalloff[band] * strength), outer, Raylib.Fade(colour, GlowFalloff[band + 1] * strength), closed: true);
        }
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>A line of <paramref name="width"/> along the points, centred on them.</summary>
    private void Stroke(List<Vector2> points, bool closed, float width, Color colour)
    {
        Offset(points, closed, -width / 2, inner);
        Offset(points, closed, width / 2, outer);
        Band(inner, colour, outer, colour, closed);
    }

    /// <summary>The strip between two offsets of one outline, each edge with its own colour.</summary>
    private void Band(List<Vector2> a, Color ca, List<Vector2> b, Color cb, bool closed)
    {
        int n = a.Count, edges = closed ? n : n - 1;
        Begin(6 * edges);
        for (int i = 0; i < edges; i++)
        {
            int j = (i + 1) % n;
            Triangle(a[i], ca, b[i], cb, b[j], cb);
            Triangle(a[i], ca, b[j], cb, a[j], ca);
        }
        End();
    }

    /// <summary>
    /// The outline moved <paramref name="distance"/> outwards (inwards when negative) along its
    /// corners' mitres, a sharp corner's mitre held to three times the distance.
    /// </summary>
    private static void Offset(List<Vector2> points, bool closed, float distance, List<Vector2> into)
    {
        into.Clear();
        int n = points.Count;
        // Outward is to the left of travel for an outline that runs clockwise on screen.
        float side = closed && Triangulation.SignedArea(points) < 0 ? -1 : 1;
        for (int i = 0; i < n; i++)
        {
            bool first = !closed && i == 0, last = !closed && i == n - 1;
            var before = first ? Normal(points[0], points[1]) : Normal(points[(i + n - 1) % n], points[i]);
            var after = last ? before : Normal(points[i], points[(i + 1) % n]);
            if (first)
                before = after;
            var mitre = before + after;
            mitre = mitre.LengthSquared() < 1e-6f ? after : Vector2.Normalize(mitre);
            float along = Math.Min(3, 1 / Math.Max(0.2f, Vector2.Dot(mitre, after)));
            into.Add(points[i] + mitre * (side * distance * along));
        }
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var edge = b - a;
        float length = edge.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(edge.Y, -edge.X) / length;
    }

    /// <summary>
    /// Starts a batch of triangles. rlgl keeps the texture point and the colour until they are set
    /// again, so the texture point is set once here and a colour only when it changes: every call
    /// into the native layer counts when a frame sends thousands of points.
    /// </summary>
    private void Begin(int vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices * 4 / 3 + 4);
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.TexCoord2f(texel.X, texel.Y);
        colourSet = false;
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One triangle as Raylib sends one (a quad with its second corner twice), turned to Raylib's winding.</summary>
    private void Triangle(Vector2 a, Color ca, Vector2 b, Color cb, Vector2 c, Color cc)
    {
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0)
            (b, cb, c, cc) = (c, cc, b, cb);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private void Vertex(Vector2 p, Color c)
    {
        if (!colourSet || c.R != colour.R || c.G != colour.G || c.B != colour.B || c.A != colour.A)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            (colour, colourSet) = (c, true);
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
