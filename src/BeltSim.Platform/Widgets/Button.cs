namespace BeltSim.Platform.Widgets;

/// <summary>A button widget: a label, an interactable flag and the calls bound to its click.</summary>
public sealed class Button
{
    private string text;
    private bool interactable, pressed;

    internal Button(SceneObject owner, string text, bool interactable)
    {
        Owner = owner;
        this.text = text;
        this.interactable = interactable;
        OnClick = new SceneEvent([]);
    }

    public SceneObject Owner { get; }
    public string Text
    {
        get => text;
        set
        {
            if (!ReferenceEquals(text, value))
                Owner.Scene.Changed();
            text = value;
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
                Owner.Scene.Changed();
            interactable = value;
        }
    }
    public SceneEvent OnClick { get; internal set; }

    /// <summary>The keyboard key that presses this button (one of <see cref="ButtonKeys.Names"/>), shown on it; null for none.</summary>
    public string? Key { get; internal set; }

    /// <summary>The kit sound its press makes the moment it goes down; null for none.</summary>
    public KitSound? Kit { get; internal set; }

    /// <summary>True while the pointer is held down on this button (the window draws it pressed).</summary>
    public bool IsPressed
    {
        get => pressed;
        internal set
        {
            if (pressed != value)
                Owner.Scene.Changed();
            pressed = value;
        }
    }

    /// <summary>A click fires the bound calls in order when the button is interactable.</summary>
    public void Click()
    {
        if (Interactable)
            OnClick.Invoke();
    }
}
