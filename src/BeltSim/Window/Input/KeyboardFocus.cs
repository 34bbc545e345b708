using System.Numerics;
using BeltSim.Platform;

namespace BeltSim.Window.Input;

/// <summary>A way the arrow keys move the focus.</summary>
public enum FocusStep { Left, Right, Up, Down }

/// <summary>
/// Which button the keyboard is on. Tab goes through the buttons a person can press (active in the
/// scene, interactable, placed) in scene order and round again; an arrow goes to the nearest one
/// that way on screen. The focus lets go of a button that is hidden, disabled, or of another scene.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly List<SceneObject> reachable = [];

    public SceneObject? Focused { get; private set; }

    /// <summary>Drops a focus that can no longer be pressed; call once a frame.</summary>
    public void Check(Scene scene)
    {
        if (Focused is { } f && (f.Scene != scene || !CanPress(f)))
            Focused = null;
    }

    /// <summary>Tab (forwards) or Shift+Tab: the next button in scene order; from nothing, the first (or last).</summary>
    public void Cycle(Scene scene, bool forwards)
    {
        Collect(scene);
        if (reachable.Count == 0)
            return;
        int at = Focused is null ? -1 : reachable.IndexOf(Focused);
        int next = at < 0 ? (forwards ? 0 : reachable.Count - 1) : (at + (forwards ? 1 : reachable.Count - 1)) % reachable.Count;
        Focused = reachable[next];
    }

    /// <summary>An arrow: the nearest button whose centre lies that way, counting a step aside as twice a step ahead.</summary>
    public void Move(Scene scene, FocusStep step)
    {
        if (Focused?.CanvasRect is not { } from)
        {
            Cycle(scene, forwards: true);
            return;
        }
        Collect(scene);
        var direction = step switch
        {
            FocusStep.Left => -Vector2.UnitX,
            FocusStep.Right => Vector2.UnitX,
            FocusStep.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        var start = Centre(from);
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in reachable)
        {
            var offset = Centre(candidate.CanvasRect!.Value) - start;
            float ahead = Vector2.Dot(offset, direction);
            if (candidate == Focused || ahead <= 1)
                continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = ahead + 2 * aside;
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }
        if (best is not null)
            Focused = best;
    }

    private void Collect(Scene scene)
    {
        reachable.Clear();
        foreach (var obj in scene.Objects)
            if (CanPress(obj))
                reachable.Add(obj);
    }

    private static bool CanPress(SceneObject obj) =>
        obj.Button is { Interactable: true } && obj.CanvasRect is { W: > 0, H: > 0 } && obj.ActiveInScene;

    private static Vector2 Centre(LayoutRect r) => new(r.X + r.W / 2, r.Y + r.H / 2);
}
