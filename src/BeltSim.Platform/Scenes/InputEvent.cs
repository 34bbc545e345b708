namespace BeltSim.Platform.Scenes;

public enum InputKind
{
    /// <summary>The pointer went down on a button.</summary>
    Down,

    /// <summary>The pointer was released over the button it went down on (a click, when the button is interactable).</summary>
    UpOn,

    /// <summary>The pointer was released away from the button it went down on: no click.</summary>
    UpOff,

    /// <summary>The back key went down.</summary>
    Back,
}

/// <summary>One thing the input phase took, told to whoever listens (the window's recorder).</summary>
public readonly record struct InputEvent(InputKind Kind, SceneObject? Button);
