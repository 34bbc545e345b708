using System.Numerics;

namespace BeltSim.Window.Input;

/// <summary>
/// A drag as it looks while the pointer is held: once the pointer has moved a little away from
/// where it went down on a button that carries a drawing (<see cref="IDragSource"/>), that drawing
/// follows the pointer and its place is marked. It is worked out each frame from the engine's held
/// button and the pointer; it never calls into the scene.
/// </summary>
internal sealed class DragPicture
{
    /// <summary>How far, in canvas units, the pointer moves before a press is drawn as a drag: a click shakes less.</summary>
    private const float Threshold = 6;

    private SceneObject? held;
    private Vector2 downAt;

    /// <summary>The drag drawn now, or null while nothing is dragged.</summary>
    public Carrying? Now { get; private set; }

    /// <summary>Follows the held button and the pointer of this frame (in canvas units) and the button under it.</summary>
    public void Follow(Engine engine, Vector2 pointer, SceneObject? under)
    {
        var now = engine.Input.Held;
        if (now != held)
            (held, downAt) = (now, pointer);
        Now = Source(now) is { Carried: { } carried } source && Vector2.Distance(pointer, downAt) >= Threshold
            ? new Carrying(carried, pointer - downAt, source.Target, under is not null && under == source.Target)
            : null;
    }

    private static IDragSource? Source(SceneObject? button)
    {
        if (button is null)
            return null;
        // Indexed: this runs every frame of a hold, and an enumerator would be allocated each time.
        for (int i = 0; i < button.Behaviours.Count; i++)
            if (button.Behaviours[i] is IDragSource source)
                return source;
        return null;
    }
}
