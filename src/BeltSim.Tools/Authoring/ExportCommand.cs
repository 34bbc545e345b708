using BeltSim.Platform.SceneFiles;
using BeltSim.Scenario;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Authoring;

/// <summary>
/// `export "SCENE" [--out FILE] [--scenes DIR]`: writes the scene as a scene file (YAML), to standard
/// output or to FILE. The file loads back as the same scene, so a shipped belt can be copied and changed.
/// </summary>
internal static class ExportCommand
{
    public static int Run(ExportOptions options, TextWriter output, TextWriter errorOutput)
    {
        var registry = ShippedScenes.Registry();
        var catalog = ShippedScenes.Catalog();
        // A broken file of another scene is a warning, as in the runner; one of this scene keeps it from being written.
        var errors = new List<string>();
        if (options.ScenesDir is { } folder)
            SceneFileProblems.Sort(SceneFolder.AddTo(registry, folder, catalog), [options.Scene], errors, errorOutput);
        if (errors.Count > 0)
        {
            errors.ForEach(errorOutput.WriteLine);
            return 2;
        }
        if (!registry.Contains(options.Scene))
        {
            errorOutput.WriteLine(Echo.Line($"unknown scene '{options.Scene}' (the scenes: {string.Join(", ", registry.Names.Select(n => $"'{n}'"))})"));
            return 2;
        }
        var writer = new SceneFileWriter(catalog);
        var scene = registry.Make(options.Scene);
        if (options.OutFile is not { } path)
        {
            writer.Write(scene, output);
            output.Flush();
            return 0;
        }
        try
        {
            // Written beside the target and moved over it, so a failed write leaves no half a scene file.
            string part = path + ".part";
            using (var file = new StreamWriter(part))
                writer.Write(scene, file);
            File.Move(part, path, overwrite: true);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errorOutput.WriteLine($"--out {path}: {e.Message}");
            return 1;
        }
    }
}
