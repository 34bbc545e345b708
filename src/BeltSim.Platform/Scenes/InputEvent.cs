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

/// <summary>
/// One thing the input phase took, told to whoever listens (the window's recorder); a release away
/// from its button names the button it was released over (<see cref="Over"/>), where there is one.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, SceneObject? Button, SceneObject? Over = null);
