namespace BeltSim.Window;

/// <summary>
/// The one place that decides whether a frame is drawn and presented: only when something on
/// screen may differ from the last presented frame. An idle window then costs next to nothing,
/// since presenting even an unchanged picture takes the renderer most of a core. Everything that
/// shapes the picture feeds in here: the scene's look, the overlay drawn on top of it, the
/// window's size. Motion is in the scene's digest: a turning or moving look changes it every frame.
/// </summary>
internal sealed class ScreenChange
{
    private long shownScene, shownAround;
    private bool any;

    /// <summary>
    /// True when the last frame that needed presenting changed more than the scene's objects (the
    /// overlay or the window's size, or it was the first): it cannot be drawn in part.
    /// </summary>
    public bool AroundChanged { get; private set; }

    /// <param name="sceneLook">The renderer's digest of the scene's objects.</param>
    /// <param name="overlayLook">The renderer's digest of what it draws over them.</param>
    public bool NeedsPresent(long sceneLook, long overlayLook, int width, int height)
    {
        long around = HashCode.Combine(overlayLook, width, height);
        AroundChanged = !any || around != shownAround;
        bool changed = AroundChanged || sceneLook != shownScene;
        (shownScene, shownAround, any) = (sceneLook, around, true);
        return changed;
    }
}
