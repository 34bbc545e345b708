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
    private long shown;
    private bool any;

    /// <param name="sceneLook">The renderer's digest of the scene's objects.</param>
    /// <param name="overlayLook">The renderer's digest of what it draws over them.</param>
    public bool NeedsPresent(long sceneLook, long overlayLook, int width, int height)
    {
        long now = HashCode.Combine(sceneLook, overlayLook, width, height);
        bool changed = !any || now != shown;
        shown = now;
        any = true;
        return changed;
    }
}
