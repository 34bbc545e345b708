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
            text = value;
            Owner.Scene.Engine.Trace("text", Owner.Name, value);
        }
    }
}
