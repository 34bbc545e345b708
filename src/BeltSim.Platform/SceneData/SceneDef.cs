namespace BeltSim.Platform.SceneData;

/// <summary>
/// The scene model: objects, cues, widgets, behaviours and their references, button bindings.
/// Scene files and scenes written in C# both produce it; the engine builds live scenes from it.
/// </summary>
public sealed class SceneDef(string name, string? sourceFile = null)
{
    public string Name { get; } = name;

    /// <summary>The scene file it was read from; null for a scene written in code.</summary>
    public string? SourceFile { get; } = sourceFile;

    public List<CueDef> Cues { get; } = [];

    /// <summary>
    /// The toy's quiet sound of waiting (a hum, a charge rising) that fills the pause after a press
    /// that plays no cue but leaves the toy's timing running; null: such pauses stay silent.
    /// </summary>
    public KitSound? KitFill { get; set; }
    public List<ObjectDef> Objects { get; } = [];

    public CueDef AddCue(string name, bool loop = false, float volume = 1)
    {
        var cue = new CueDef(name) { Loop = loop, Volume = volume };
        Cues.Add(cue);
        return cue;
    }

    /// <summary>Adds a top-level object.</summary>
    public ObjectDef AddObject(string name, bool active = true)
    {
        var obj = new ObjectDef(name) { Active = active };
        Objects.Add(obj);
        return obj;
    }

    /// <summary>Every object of the scene in scene order (depth first, children in order).</summary>
    public IEnumerable<ObjectDef> AllObjects() => Objects.SelectMany(o => o.SelfAndDescendants());
}
