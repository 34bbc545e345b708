namespace BeltSim.Platform.Scenes;

/// <summary>What the input phase of the current frame delivered that behaviours can ask about.</summary>
public sealed class InputState
{
    /// <summary>The back key (Escape) went down during this frame.</summary>
    public bool BackKeyWentDown { get; internal set; }

    /// <summary>The button the pointer is held down on, or null.</summary>
    public SceneObject? Held { get; internal set; }

    internal void EndFrame() => BackKeyWentDown = false;
}
