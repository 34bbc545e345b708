using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Authoring;

/// <summary>
/// What `check` says of a scene that loads: its size in one line, and the things that load but
/// are likely mistakes — a reference field that holds nothing, a cue that no behaviour can play,
/// a hidden object that no behaviour or button can show.
/// </summary>
internal sealed class SceneReview(SceneDef definition, Scene scene)
{
    private static readonly HashSet<ReferenceKind> References =
        [ReferenceKind.Object, ReferenceKind.Cue, ReferenceKind.Objects, ReferenceKind.Button, ReferenceKind.Slider,
         ReferenceKind.Label, ReferenceKind.Picture, ReferenceKind.Event];

    private string File => definition.SourceFile ?? definition.Name;

    public string Summary()
    {
        int wired = Fields().Count(f => f.Value is not null);
        return $"{definition.Name}: {scene.Objects.Count} objects, {scene.Cues.Count} cues, {scene.Behaviours.Count} behaviours, {wired} references";
    }

    public IEnumerable<string> Warnings()
    {
        var buttons = scene.Objects.Where(o => o.Button is not null).Select(o => (object?)o.Button!.OnClick);
        var held = new HashSet<object>(Fields().Select(f => f.Value).Concat(buttons).SelectMany(Held));
        var definitions = definition.AllObjects().ToDictionary(o => o.Name);
        foreach (var (behaviour, field, value) in Fields())
            if (value is null)
                yield return $"{File}:{LineOf(behaviour, definitions)}: warning: {behaviour.ClassName}.{field.Name} on '{behaviour.Self.Name}' is left empty";
        foreach (var cue in definition.Cues)
            if (scene.Cue(cue.Name) is { } live && !held.Contains(live))
                yield return $"{File}:{cue.Line}: warning: cue '{cue.Name}' is played by nothing (no behaviour holds it)";
        foreach (var obj in definitions.Values)
            if (!obj.Active && scene.Find(obj.Name) is { } live && !held.Contains(live))
                yield return $"{File}:{obj.Line}: warning: object '{obj.Name}' starts hidden and nothing shows it";
    }

    /// <summary>Every reference field of every behaviour, with what it holds (null when nothing).</summary>
    private IEnumerable<(Behaviour Behaviour, ReferenceField Field, object? Value)> Fields() =>
        from behaviour in scene.Behaviours
        from field in BehaviourType.Of(behaviour.GetType()).Fields
        where References.Contains(field.Kind)
        select (behaviour, field, Emptied(field.Field.GetValue(behaviour)));

    private static object? Emptied(object? value) => value switch
    {
        IEnumerable<SceneObject> list when !list.Any() => null,
        SceneEvent { Calls.Count: 0 } => null,
        _ => value,
    };

    /// <summary>The objects and cues a field's value lets its behaviour act on; a binding acts on its target's object.</summary>
    private static IEnumerable<object> Held(object? value) => value switch
    {
        SceneObject o => [o],
        SoundCue cue => [cue],
        IEnumerable<SceneObject> list => list,
        SceneEvent e => e.Calls.Select(c => (object)c.Target.Self),
        _ => [],
    };

    private static int LineOf(Behaviour behaviour, Dictionary<string, ObjectDef> definitions) =>
        definitions.TryGetValue(behaviour.Self.Name, out var obj)
            ? obj.Behaviours.FirstOrDefault(b => b.ClassName == behaviour.ClassName)?.Line ?? obj.Line
            : 0;
}
