namespace BeltSim.Platform.Scenes;

/// <summary>
/// A button that a person drags something away from: what is drawn under the pointer while the
/// button is held, and the place it would settle in. It is picture state: the window reads it to
/// draw the drag, and nothing in the scene changes until the release goes through the pointer
/// protocol, so a recorded drag replays the same.
/// </summary>
public interface IDragSource
{
    /// <summary>The drawing carried under the pointer (its object and children), or null when the button carries nothing now.</summary>
    SceneObject? Carried { get; }

    /// <summary>The place marked while the drawing is carried, or null when none is shown.</summary>
    SceneObject? Target { get; }
}
