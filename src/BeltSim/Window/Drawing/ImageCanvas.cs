using System.Numerics;
using BeltSim.Platform;
using BeltSim.Timeline;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>Draws into an image in memory with Raylib's CPU drawing, no window needed, and gives it as a PNG.</summary>
internal sealed class ImageCanvas : IPictureCanvas
{
    private Image image;
    private readonly Font? font;

    public ImageCanvas(int width, int height)
    {
        // Raylib logs to standard output, where the trace goes; a failed save is told by its result.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        image = Raylib.GenImageColor(width, height, Color.Blank);
        font = FontAtlas.Rasterize(SystemFont.Find(), (int)TimelineChart.TextHeight)?.ForImages();
    }

    public void Rect(float x, float y, float width, float height, Colour colour) =>
        Raylib.ImageDrawRectangleV(ref image, new Vector2(x, y), new Vector2(width, height), Painter.ToColor(colour));

    public void Line(float x1, float y1, float x2, float y2, Colour colour) =>
        Raylib.ImageDrawLineV(ref image, new Vector2(x1, y1), new Vector2(x2, y2), Painter.ToColor(colour));

    /// <summary>With no system font the text is left out; the bars and marks still tell the run.</summary>
    public void Text(float x, float y, string text, Colour colour)
    {
        if (font is { } f)
            Raylib.ImageDrawTextEx(ref image, f, text, new Vector2(x, y), (int)TimelineChart.TextHeight, 0, Painter.ToColor(colour));
    }

    public byte[]? Png() => PngImage.Encode(image);

    public void Dispose() => Raylib.UnloadImage(image);
}
