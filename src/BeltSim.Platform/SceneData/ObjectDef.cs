namespace BeltSim.Platform.SceneData;

/// <summary>An object of the scene model with what it carries and its children.</summary>
public sealed class ObjectDef(string name)
{
    public string Name { get; } = name;
    public bool Active { get; set; } = true;
    public int Line { get; set; }

    public Look? Look { get; set; }
    public LayoutRect? Rect { get; set; }
    public ButtonDef? Button { get; set; }
    public SliderDef? Slider { get; set; }
    public string? LabelText { get; set; }
    public RowListDef? RowList { get; set; }
    public Colour? PictureColour { get; set; }
    public float? AnimatorSpin { get; set; }

    public List<BehaviourDef> Behaviours { get; } = [];
    public List<ObjectDef> Children { get; } = [];

    public ObjectDef AddChild(string name, bool active = true)
    {
        var child = new ObjectDef(name) { Active = active };
        Children.Add(child);
        return child;
    }

    /// <summary>Sets the look and layout in one go: a shape in a colour, at a rectangle relative to the parent.</summary>
    public ObjectDef Draw(Shape shape, string hexColour, float x, float y, float w, float h, string? text = null)
    {
        Look = new Look(shape, Colour.FromHex(hexColour) ?? throw new ArgumentException($"not a colour: {hexColour}"), text);
        Rect = new LayoutRect(x, y, w, h);
        return this;
    }

    /// <summary>Changes the look set by <see cref="Draw"/>, e.g. <c>o.Restyle(l => l with { Glow = ... })</c>.</summary>
    public ObjectDef Restyle(Func<Look, Look> change)
    {
        Look = change(Look ?? throw new InvalidOperationException($"object '{Name}' has no look to change"));
        return this;
    }

    public ButtonDef AddButton(string text, params string[] onClick)
    {
        Button = new ButtonDef { Text = text };
        Button.OnClick.AddRange(onClick);
        return Button;
    }

    public BehaviourDef AddBehaviour(string className)
    {
        var behaviour = new BehaviourDef(className);
        Behaviours.Add(behaviour);
        return behaviour;
    }

    public BehaviourDef AddBehaviour<T>() where T : Behaviour => AddBehaviour(typeof(T).Name);

    public IEnumerable<ObjectDef> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Children)
            foreach (var o in child.SelfAndDescendants())
                yield return o;
    }
}
