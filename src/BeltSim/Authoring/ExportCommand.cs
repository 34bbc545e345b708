using BeltSim.Platform.SceneFiles;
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
        if (options.ScenesDir is { } folder && SceneFolder.AddTo(registry, folder, catalog) is { Count: > 0 } errors)
        {
            foreach (var error in errors)
                errorOutput.WriteLine(error);
            return 2;
        }
        if (!registry.Contains(options.Scene))
        {
            errorOutput.WriteLine($"unknown scene '{options.Scene}' (the scenes: {string.Join(", ", registry.Names.Select(n => $"'{n}'"))})");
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
