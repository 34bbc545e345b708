using BeltSim.Packs;
using BeltSim.Platform;
using BeltSim.Platform.Files;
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
        // The file is checked before the scenes are read, and never is one of them.
        using var outputs = new RunOutputs(PackCommand.Reads(options));
        var file = outputs.Open("--out", options.OutFile);
        var pack = outputs.Open("--pack", options.PackFile, PackCommand.Format);
        if (outputs.Problems.Count > 0)
            return Fail(outputs.Problems, errorOutput);
        var registry = ShippedScenes.Registry();
        var catalog = ShippedScenes.Catalog();
        // A broken file of another scene is a warning, as in the runner; one of this scene keeps it from being written.
        var errors = new List<string>();
        SceneFileProblems.Sort(SceneFolder.AddEach(registry, UserFolders.SceneFolders(options.ScenesDir), catalog), [options.Scene], errors, errorOutput);
        if (errors.Count > 0)
            return Fail(errors, errorOutput);
        if (!registry.Contains(options.Scene))
            return Fail([Echo.Line($"unknown scene '{options.Scene}' (the scenes: {string.Join(", ", registry.Names.Select(n => $"'{n}'"))})")], errorOutput);
        var writer = new SceneFileWriter(catalog);
        var scene = registry.Make(options.Scene);
        if (pack is not null)
            return PackCommand.Export(scene, writer, options, pack, errorOutput);
        if (file is null)
        {
            writer.Write(scene, output);
            output.Flush();
            return 0;
        }
        if (file.WriteText(text => writer.Write(scene, text)) is { } problem)
        {
            errorOutput.WriteLine(Echo.Line($"--out {file.Shown}: {problem}"));
            return 1;
        }
        return 0;
    }

    private static int Fail(IEnumerable<string> errors, TextWriter errorOutput)
    {
        foreach (string error in errors)
            errorOutput.WriteLine(error);
        return 2;
    }
}
