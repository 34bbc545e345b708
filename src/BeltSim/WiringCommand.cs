using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Scenario;
using BeltSim.Simulator.Scenes;

namespace BeltSim;

/// <summary>
/// `wiring "SCENE" [--scenes DIR]`: builds the scene and prints what every reference field of every
/// behaviour holds, one line per field: `[OBJECT/]Class.Field kind value`, `-` when empty.
/// </summary>
public static class WiringCommand
{
    /// <summary>`wiring ARGS` as the command line runs it.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errorOutput) =>
        AppCommandLine.Run(["wiring", .. args], output, errorOutput);

    internal static int Run(WiringOptions options, TextWriter output, TextWriter errorOutput)
    {
        string sceneName = options.Scene;
        var registry = ShippedScenes.Registry();
        var catalog = ShippedScenes.Catalog();
        // A broken file of another scene is a warning, as in the runner; one of this scene keeps it from being built.
        var blocking = new List<string>();
        SceneFileProblems.Sort(SceneFolder.AddEach(registry, UserFolders.SceneFolders(options.ScenesDir), catalog), [sceneName], blocking, errorOutput);
        if (blocking.Count > 0)
            return Fail(blocking, errorOutput);
        if (!registry.Contains(sceneName))
            return Fail([$"unknown scene '{sceneName}'"], errorOutput);

        Scene scene;
        try
        {
            scene = SceneBuilder.Build(registry.Make(sceneName), catalog, new Engine(registry, catalog));
        }
        catch (SceneErrorsException e)
        {
            return Fail(e.Errors.Select(error => error.ToString()), errorOutput);
        }
        foreach (string line in Report(scene))
            output.WriteLine(line);
        output.Flush();
        return 0;
    }

    /// <summary>The report's lines, behaviours in scene order and fields in declaration order.</summary>
    public static IEnumerable<string> Report(Scene scene)
    {
        var classCounts = scene.Behaviours.CountBy(b => b.ClassName).ToDictionary();
        return scene.Behaviours.SelectMany(behaviour => FieldLines(behaviour, classCounts[behaviour.ClassName] > 1));
    }

    private static IEnumerable<string> FieldLines(Behaviour behaviour, bool named)
    {
        string prefix = named ? $"{behaviour.Self.Name}/{behaviour.ClassName}" : behaviour.ClassName;
        return BehaviourType.Of(behaviour.GetType()).Fields.Select(field =>
            $"{prefix}.{field.Name} {field.Kind.ToString().ToLowerInvariant()} {Describe(field.Field.GetValue(behaviour))}");
    }

    /// <summary>What a field holds, by name; `-` for nothing (also for an empty list, event or text).</summary>
    private static string Describe(object? value)
    {
        // A zero is still printed as a number; only null, empty text, an empty list or event, and
        // types without a case here become `-`.
        string? text = value switch
        {
            SceneObject o => o.Name,
            SoundCue cue => cue.Name,
            IEnumerable<SceneObject> list => Joined(list.Select(o => o.Name)),
            Button b => b.Owner.Name,
            Slider s => s.Owner.Name,
            Label l => l.Owner.Name,
            Picture p => p.Owner.Name,
            SceneEvent e => Joined(e.Calls.Select(c => c.Text)),
            float f => TraceNumber.Format(f),
            double d => TraceNumber.Format(d),
            int n => TraceNumber.Format(n),
            string { Length: > 0 } s => s,
            _ => null,
        };
        return text ?? "-";
    }

    /// <summary>
    /// Null for no names, so that Describe writes `-` and not a blank.
    /// </summary>
    private static string? Joined(IEnumerable<string> names) =>
        names.Any() ? string.Join(',', names) : null;

    private static int Fail(IEnumerable<string> lines, TextWriter errorOutput)
    {
        foreach (string line in lines)
            errorOutput.WriteLine(Echo.Line(line));
        return AppCommandLine.UsageError;
    }
}
