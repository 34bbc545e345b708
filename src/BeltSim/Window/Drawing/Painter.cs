using System.Numerics;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>Shapes and text in canvas coordinates, with the font of the window.</summary>
internal sealed class Painter(WindowFont font)
{
    /// <summary>Measured texts are kept: measuring goes through the native layer, and texts change seldom.</summary>
    private const int MeasuredKept = 4096;

    private readonly Dictionary<(string Text, float Size), Vector2> measured = [];
    private uint measuredWith;

    public static readonly Color Light = new(244, 241, 232, 255);
    public static readonly Color Dark = new(17, 20, 28, 255);

    /// <summary>The window's font as it is now (it is rasterized again when the window's scale changes).</summary>
    public Font Font => font.Font;

    /// <summary>Window pixels per canvas unit in the drawing under way.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    public static Color ToColor(Colour c) =>
        new((byte)Math.Round(Math.Clamp(c.R, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.G, 0, 1) * 255),
            (byte)Math.Round(Math.Clamp(c.B, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.A, 0, 1) * 255));

    /// <summary>Text that reads well on a fill of this colour.</summary>
    public static Color TextOn(Color fill) =>
        0.299 * fill.R + 0.587 * fill.G + 0.114 * fill.B > 150 ? Dark : Light;

    public void Fill(Shape shape, Rectangle r, Color colour, float rotation = 0)
    {
        if (rotation != 0 && shape != Shape.Circle)
        {
            var centre = new Vector2(r.Width / 2, r.Height / 2);
            Raylib.DrawRectanglePro(new Rectangle(r.X + centre.X, r.Y + centre.Y, r.Width, r.Height), centre, rotation, colour);
            return;
        }
        switch (shape)
        {
            case Shape.Rect:
                Raylib.DrawRectangleRec(r, colour);
                break;
            case Shape.Rounded:
                float radius = Math.Min(12, Math.Min(r.Width, r.Height) / 2);
                // A corner gets a segment for every two pixels of its radius on screen, so it stays round at any window size.
                int segments = Math.Clamp((int)(radius * PixelsPerUnit / 2), 4, 16);
                Raylib.DrawRectangleRounded(r, 2 * radius / Math.Max(1, Math.Min(r.Width, r.Height)), segments, colour);
                break;
            case Shape.Circle:
                Raylib.DrawCircleV(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), Math.Min(r.Width, r.Height) / 2, colour);
                break;
        }
    }

    /// <summary>Text centred in a rectangle, as large as its height allows, on more lines where that makes it larger, and shrunk to fit its width.</summary>
    public void TextIn(string text, Rectangle r, Color colour, float maxSize = 40, float rotation = 0, float heightShare = 0.55f)
    {
        if (text.Length == 0)
            return;
        var label = LabelFit.Fit(text, r.Width, r.Height, maxSize, heightShare, Measure);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float pitch = label.Size * FittedLabel.LineSpacing, top = -label.Height / 2;
        for (int i = 0; i < label.Lines.Count; i++)
        {
            var extent = Measure(label.Lines[i], label.Size);
            // The line's own centre, from the block's centre; the origin of a turned line is that far from the pivot.
            var origin = new Vector2(extent.X / 2, -(top + i * pitch));
            if (rotation == 0)
                Raylib.DrawTextEx(Font, label.Lines[i], centre - origin, label.Size, 0, colour);
            else
                Raylib.DrawTextPro(Font, label.Lines[i], centre, origin, rotation, label.Size, 0, colour);
        }
    }

    public Vector2 Measure(string text, float size)
    {
        if (Font.Texture.Id != measuredWith)
        {
            measured.Clear();
            measuredWith = Font.Texture.Id;
        }
        if (measured.TryGetValue((text, size), out var known))
            return known;
        if (measured.Count >= MeasuredKept)
            measured.Clear();
        return measured[(text, size)] = Raylib.MeasureTextEx(Font, text, size, 0);
    }

    /// <summary>Text from the left edge of a rectangle, shrunk to its width when it is too long (never cut).</summary>
    public void TextLeft(string text, Rectangle r, Color colour, float size)
    {
        size = LabelFit.OnLines([text], r.Width, size, Measure).Size;
        Raylib.DrawTextEx(Font, text, new Vector2(r.X, r.Y + (r.Height - size) / 2), size, 0, colour);
    }
}
