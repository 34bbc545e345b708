namespace BeltSim.Platform.Scenes;

/// <summary>What the input phase of the current frame delivered that behaviours can ask about.</summary>
public sealed class InputState
{
    /// <summary>The back key (Escape) went down during this frame.</summary>
    public bool BackKeyWentDown { get; internal set; }

    /// <summary>The button the pointer is held down on, or null.</summary>
    public SceneObject? Held { get; internal set; }

    /// <summary>
    /// While the held button's behaviours hear of a release: the button it is released over (null
    /// over none), so that a part dragged from a tray knows the slot it was dropped on.
    /// </summary>
    public SceneObject? ReleasedOver { get; internal set; }

    internal void EndFrame() => BackKeyWentDown = false;
}
