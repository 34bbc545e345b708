using BeltSim.Platform;

namespace BeltSim.Scenario;

/// <summary>
/// Finds what a scenario names in a live scene: an object by name or as `[OBJECT/]Class.Field`
/// (the object the scene wired into that field, or the object of the widget wired there), and calls as `[OBJECT/]Class.Method [ARG]`.
/// </summary>
internal static class SceneReferences
{
    public static SceneObject? FindObject(Scene scene, string reference, out string? problem)
    {
        problem = null;
        if (scene.Find(reference) is { } obj)
            return obj;
        int dot = reference.LastIndexOf('.');
        if (dot <= 0)
        {
            problem = $"unknown object '{reference}' in scene '{scene.Name}'";
            return null;
        }
        var behaviour = Bindings.FindBehaviour(scene, reference[..dot], out problem);
        if (behaviour is null)
            return null;
        string fieldName = reference[(dot + 1)..];
        var field = BehaviourType.Of(behaviour.GetType()).Field(fieldName);
        if (field is null || field.Kind is not (ReferenceKind.Object or ReferenceKind.Button or ReferenceKind.Slider
                or ReferenceKind.Label or ReferenceKind.Picture))
        {
            problem = $"{behaviour.ClassName} has no object field '{fieldName}'";
            return null;
        }
        // A widget field is wired from an object too: the reference is the object that carries it.
        var wired = field.Field.GetValue(behaviour) switch
        {
            Button b => b.Owner,
            Slider s => s.Owner,
            Label l => l.Owner,
            Picture p => p.Owner,
            var o => (SceneObject?)o,
        };
        if (wired is null)
            problem = $"{reference} is empty in scene '{scene.Name}'";
        return wired;
    }

    /// <summary>The object and the check that fits the command: a button for press, down and up; a slider for slider.</summary>
    public static SceneObject? FindFor(string verb, Scene scene, string reference, out string? problem)
    {
        var obj = FindObject(scene, reference, out problem);
        if (obj is null)
            return null;
        if (verb is "press" or "down" or "up" && obj.Button is null)
            problem = $"object '{obj.Name}' has no button";
        else if (verb == "slider" && obj.Slider is null)
            problem = $"object '{obj.Name}' has no slider";
        return problem is null ? obj : null;
    }
}
