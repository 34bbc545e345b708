/*
 * Turns shapes and text in canvas coordinates into Raylib draw calls, which paint at once, so a
 * later call covers an earlier one. The static helpers settle colours first: ToColor converts a
 * scene colour and TextOn picks a readable text colour for a fill. The only state is the font,
 * which both text methods use to measure before they draw.
 */
using System.Numerics;
using BeltSim.Platform;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>Shapes and text in canvas coordinates, with the font of the window.</summary>
internal sealed class Painter(Font font)
{
    public static readonly Color Light = new(244, 241, 232, 255);
    public static readonly Color Dark = new(17, 20, 28, 255);

    public Font Font { get; } = font;

    /// <summary>
    /// Clamping comes first because a channel above 1 would not fit in a byte: 1.2 gives 255, and
    /// 0.5 gives 128.
    /// </summary>
    public static Color ToColor(Colour c) =>
        new((byte)Math.Round(Math.Clamp(c.R, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.G, 0, 1) * 255),
            (byte)Math.Round(Math.Clamp(c.B, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.A, 0, 1) * 255));

    /// <summary>Text that reads well on a fill of this colour.</summary>
    public static Color TextOn(Color fill) =>
        0.299 * fill.R + 0.587 * fill.G + 0.114 * fill.B > 150 ? Dark : Light;

    public void Fill(Shape shape, Rectangle r, Color colour, float rotation = 0)
    {
        // A turned shape is drawn as a plain rectangle, so Rounded loses its corners while it
        // turns; a circle looks the same at any angle and takes the usual path.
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
                // Raylib wants roundness as a share of the shorter side: 100 by 40 gives radius 12
                // and 24 / 40 = 0.6. The Max(1, ...) keeps a rectangle without height from
                // dividing by zero.
                float radius = Math.Min(12, Math.Min(r.Width, r.Height) / 2);
                Raylib.DrawRectangleRounded(r, 2 * radius / Math.Max(1, Math.Min(r.Width, r.Height)), 8, colour);
                break;
            case Shape.Circle:
                Raylib.DrawCircleV(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), Math.Min(r.Width, r.Height) / 2, colour);
                break;
        }
    }

    /// <summary>Text centred in a rectangle, as large as its height allows and shrunk to fit its width.</summary>
    public void TextIn(string text, Rectangle r, Color colour, float maxSize = 40, float rotation = 0, float heightShare = 0.55f)
    {
        if (text.Length == 0)
            return;
        float size = Math.Min(maxSize, Math.Max(10, r.Height * heightShare));
        var measured = Raylib.MeasureTextEx(Font, text, size, 0);
        // Width grows in step with size, so one division finds the fit: 200 wide at size 40 in a
        // rectangle of 108 gives 20. Below size 8 it stops shrinking, and long text then sticks
        // out.
        if (measured.X > r.Width - 8 && measured.X > 0)
        {
            size = Math.Max(8, size * (r.Width - 8) / measured.X);
            measured = Raylib.MeasureTextEx(Font, text, size, 0);
        }
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Raylib.DrawTextPro(Font, text, centre, measured / 2, rotation, size, 0, colour);
    }

    /// <summary>Text from the left edge of a rectangle, cut with "..." when it is too long.</summary>
    public void TextLeft(string text, Rectangle r, Color colour, float size)
    {
        string shown = text;
        if (Raylib.MeasureTextEx(Font, text, size, 0).X > r.Width)
        {
            int keep = text.Length;
            while (keep > 1 && Raylib.MeasureTextEx(Font, text[..keep] + "...", size, 0).X > r.Width)
                keep--;
            shown = text[..keep] + "...";
        }
        Raylib.DrawTextEx(Font, shown, new Vector2(r.X, r.Y + (r.Height - size) / 2), size, 0, colour);
    }
}
