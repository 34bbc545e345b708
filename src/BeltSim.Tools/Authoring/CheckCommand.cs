using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Authoring;

/// <summary>
/// `check DIR`: loads every scene file of the folder and prints every problem as `FILE:LINE: reason`
/// (exit 2), or, when there is none, a line per scene with its size (exit 0). Warnings of things
/// that load but look like mistakes are printed either way and never fail the check.
/// </summary>
internal static class CheckCommand
{
    public static int Run(CheckOptions options, TextWriter output, TextWriter errorOutput) => Run(options.Folder, output);

    public static int Run(string folder, TextWriter output)
    {
        var catalog = ShippedScenes.Catalog();
        var registry = new SceneRegistry();
        var errors = SceneFolder.AddTo(registry, folder, catalog);
        var engine = new Engine(registry, catalog);
        var summaries = new List<string>();
        foreach (string name in registry.Names)
        {
            var definition = registry.Make(name);
            var review = new SceneReview(definition, SceneBuilder.Build(definition, catalog, engine));
            foreach (string warning in review.Warnings())
                output.WriteLine(Echo.Line(warning));
            summaries.Add(Echo.Line(review.Summary()));
        }
        foreach (var error in errors)
            output.WriteLine(error);
        if (errors.Count > 0)
            return 2;
        foreach (string summary in summaries)
            output.WriteLine(summary);
        if (summaries.Count == 0)
            output.WriteLine(Echo.Line($"{folder}: no scene files"));
        return 0;
    }
}
