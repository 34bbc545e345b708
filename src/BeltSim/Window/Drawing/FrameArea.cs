using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The part of the window that a frame draws and presents, in whole window pixels: the canvas
/// with its bars when more than the moving objects changed, else only the box where they were in
/// the last frame and are in this one, since the rest of the drawn buffer is still right. That
/// holds only where the drawn buffer is kept from frame to frame: a swap leaves it undefined, so
/// the frame after a swap is drawn whole. A new window size is swapped, since the driver sizes
/// its buffers again at a swap, not at a copy.
/// </summary>
internal sealed class FrameArea
{
    private Rectangle lastLive;
    private (int Width, int Height) keptSize;
    private bool swapped = true;

    /// <param name="liveArea">Where the moving objects are drawn in this frame, in canvas units (<see cref="SceneRenderer.LiveArea"/>).</param>
    /// <param name="moreChanged">True when something besides the moving objects changed.</param>
    /// <param name="bufferKept">True when the drawn buffer can be presented in part and kept (<see cref="RegionPresenter"/>).</param>
    public FramePlan Next(Rectangle liveArea, CanvasView view, int windowWidth, int windowHeight, bool moreChanged, bool bufferKept)
    {
        var live = liveArea.Width > 0 ? OnWindow(liveArea, view) : default;
        var area = DrawnExtent.Union(live, lastLive);
        bool swap = !bufferKept || (windowWidth, windowHeight) != keptSize;
        bool whole = swap || swapped || moreChanged;
        (lastLive, keptSize, swapped) = (live, (windowWidth, windowHeight), swap);
        return whole ? new FramePlan(swap, false, new Rectangle(0, 0, windowWidth, windowHeight)) : new FramePlan(false, true, Within(area, CanvasOnWindow(view)));
    }

    /// <summary>A canvas box in window pixels, rounded outwards to whole pixels.</summary>
    public static Rectangle OnWindow(Rectangle r, CanvasView view)
    {
        float left = MathF.Floor(r.X * view.Scale + view.Offset.X), top = MathF.Floor(r.Y * view.Scale + view.Offset.Y);
        float right = MathF.Ceiling((r.X + r.Width) * view.Scale + view.Offset.X), bottom = MathF.Ceiling((r.Y + r.Height) * view.Scale + view.Offset.Y);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>The pixels the canvas covers (its offset rounded as it is drawn).</summary>
    private static Rectangle CanvasOnWindow(CanvasView view) =>
        new(MathF.Round(view.Offset.X), MathF.Round(view.Offset.Y), MathF.Round(CanvasView.Width * view.Scale), MathF.Round(CanvasView.Height * view.Scale));

    /// <summary>The part of <paramref name="r"/> inside <paramref name="bounds"/>; no width when they do not meet.</summary>
    public static Rectangle Within(Rectangle r, Rectangle bounds)
    {
        float left = Math.Max(r.X, bounds.X), top = Math.Max(r.Y, bounds.Y);
        float right = Math.Min(r.X + r.Width, bounds.X + bounds.Width), bottom = Math.Min(r.Y + r.Height, bounds.Y + bounds.Height);
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : default;
    }
}
