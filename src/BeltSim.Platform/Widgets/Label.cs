namespace BeltSim.Platform.Widgets;

/// <summary>A text label; every set of its text is traced.</summary>
public sealed class Label
{
    private string text;

    internal Label(SceneObject owner, string text)
    {
        Owner = owner;
        this.text = text;
    }

    public SceneObject Owner { get; }

    public string Text
    {
        get => text;
        set
        {
            // Texts are told apart by identity, as the window's digest of a frame takes them.
            if (!ReferenceEquals(text, value))
                Owner.Scene.Changed();
            text = value;
            Owner.Scene.Engine.Trace("text", Owner.Name, value);
        }
    }
}
