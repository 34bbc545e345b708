using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// A toy scene's cues, made one way: a cue for every sound field of its controllers, in their
/// order, named after the field, so that the scene has a cue exactly where a controller plays or
/// stops one and nothing restates the names.
/// </summary>
public static class ControllerCues
{
    /// <summary>The toys' loops and standbys say so in their names.</summary>
    public static bool NamedAsLoop(string cue) => cue.Contains("Loop", StringComparison.Ordinal);

    /// <summary>
    /// Adds a cue for each sound field of the controllers, each name once; <paramref name="loops"/>
    /// (by default <see cref="NamedAsLoop"/>) says which loop. A field in
    /// <paramref name="wiredElsewhere"/> is wired to another field's cue and has none of its own.
    /// </summary>
    public static void Add(SceneDef scene, Type[] controllers, Func<string, bool>? loops = null, IReadOnlyCollection<string>? wiredElsewhere = null)
    {
        loops ??= NamedAsLoop;
        var names = controllers
            .SelectMany(SoundFields)
            .Where(name => wiredElsewhere?.Contains(name) != true)
            .Distinct();
        foreach (string name in names)
            scene.AddCue(name, loop: loops(name));
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Controllers are behaviour classes, whose annotation keeps their public fields.")]
    private static IEnumerable<string> SoundFields(Type controller) =>
        controller.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(SoundCue))
            .Select(f => f.Name);
}
