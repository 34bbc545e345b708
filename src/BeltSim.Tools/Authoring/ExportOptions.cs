using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim.Authoring;

/// <summary>The export's command line: `export SCENE [--out FILE] [--scenes DIR]`.</summary>
internal sealed class ExportOptions : ParsedOptions<ExportOptions>
{
    private readonly Argument<string> scene = new("SCENE") { Description = "the name of the scene to write as a scene file" };
    private readonly Option<string?> output = Text("--out", "FILE", "writes the scene file to FILE instead of standard output");
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes");

    public static Command Command(Func<ExportOptions, TextWriter, TextWriter, int> run)
    {
        var options = new ExportOptions();
        var command = new Command("export", "Writes a scene, shipped or loaded, as a scene file that loads back as the same scene.")
        {
            options.scene, options.output, options.scenes,
        };
        return options.Runs(command, run);
    }

    public string Scene => Parsed.GetRequiredValue(scene);
    public string? OutFile => Parsed.GetValue(output);
    public string? ScenesDir => Parsed.GetValue(scenes);
}
