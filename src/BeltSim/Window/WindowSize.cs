using System.Globalization;

namespace BeltSim.Window;

/// <summary>A window size in pixels, as `--size WxH` gives it.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the canvas is still usable in.</summary>
    public static readonly WindowSize Smallest = new(320, 180);

    /// <summary>The largest: an 8K screen. A larger window would take gigabytes and many seconds before its first frame.</summary>
    public static readonly WindowSize Largest = new(7680, 4320);

    /// <summary>"1920x1080" (or with ×); null when it is not two whole numbers from the smallest size to the largest.</summary>
    public static WindowSize? Parse(string text)
    {
        string[] parts = text.Split('x', '×', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            || w < Smallest.Width || h < Smallest.Height || w > Largest.Width || h > Largest.Height)
            return null;
        return new WindowSize(w, h);
    }

    /// <summary>
    /// The size a window opens at on a screen of this size: the largest of the canvas's shape
    /// (16:9) that takes at most nine tenths of the screen each way, so that it fits with the
    /// desktop's bars and frames, but never smaller than the smallest size.
    /// </summary>
    public static WindowSize FittingScreen(int screenWidth, int screenHeight)
    {
        float scale = Math.Min(screenWidth * 0.9f / CanvasView.Width, screenHeight * 0.9f / CanvasView.Height);
        int width = Math.Max(Smallest.Width, (int)(CanvasView.Width * scale) / 16 * 16);
        return new WindowSize(width, width * 9 / 16);
    }

    public override string ToString() => $"{Width}x{Height}";
}
