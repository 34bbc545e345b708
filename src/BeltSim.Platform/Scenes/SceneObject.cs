using System.Numerics;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// An object of a scene: a name, an own active flag, a parent and ordered children, and what it
/// carries (a look, a layout rectangle, widgets, behaviours). Objects live as long as their scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Behaviour> behaviours = [];
    private Vector3 scale = Vector3.One;

    internal SceneObject(Scene scene, string name, bool active, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        ActiveSelf = active;
        Parent = parent;
        parent?.children.Add(this);
    }

    public Scene Scene { get; }

    private Look? look;
    public string Name { get; }
    public SceneObject? Parent { get; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Active in the scene: its own flag and those of all its ancestors are on.</summary>
    public bool ActiveInScene
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.ActiveSelf)
                    return false;
            return true;
        }
    }

    /// <summary>What is drawn; a change is not traced, as drawing is not an effect of the toy (the window's own controls restyle themselves).</summary>
    public Look? Look
    {
        get => look;
        set
        {
            if (look != value)
                Scene.Changed();
            look = value;
        }
    }
    public LayoutRect? Rect { get; internal set; }
    public Button? Button { get; internal set; }
    public Slider? Slider { get; internal set; }
    public Label? Label { get; internal set; }
    public RowList? RowList { get; internal set; }
    public Picture? Picture { get; internal set; }
    public Animator? Animator { get; internal set; }

    public Vector3 Scale
    {
        get => scale;
        set
        {
            if (scale != value)
                Scene.Changed();
            scale = value;
            if (Scene.Engine.Tracing)
                Scene.Engine.Trace("scale", Name,
                $"{TraceNumber.Format(value.X)} {TraceNumber.Format(value.Y)} {TraceNumber.Format(value.Z)}");
        }
    }

    /// <summary>Sets the own flag (traced on every call); behaviours that become active for the first time are created.</summary>
    public void SetActive(bool on)
    {
        bool shown = on && !ActiveSelf;
        if (ActiveSelf != on)
            Scene.Changed();
        ActiveSelf = on;
        Scene.Engine.Trace(on ? "show" : "hide", Name, null);
        if (on)
            Scene.CreateBehavioursBelow(this);
        if (shown)
            Scene.Engine.Kit.Shown(this);
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public T? GetBehaviour<T>() where T : Behaviour => behaviours.OfType<T>().FirstOrDefault();

    /// <summary>The rectangle in canvas coordinates: the layout rectangles of the ancestors added up.</summary>
    public LayoutRect? CanvasRect
    {
        get
        {
            if (Rect is not { } r)
                return null;
            float x = r.X, y = r.Y;
            for (var p = Parent; p is not null; p = p.Parent)
                if (p.Rect is { } pr)
                {
                    x += pr.X;
                    y += pr.Y;
                }
            return new LayoutRect(x, y, r.W, r.H);
        }
    }

    internal void AddBehaviour(Behaviour behaviour) => behaviours.Add(behaviour);

    public override string ToString() => Name;
}
