/*
 * Builds the `export` command around one options instance: its fields are the symbols the parser
 * matches, and its properties look the values up by those same symbols. Command adds the symbols,
 * registers the rule on --out with --pack, and hands the run callback to Runs. The properties read
 * Parsed, so they need a parsed command line.
 */
using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim.Authoring;

/// <summary>The export's command line: `export SCENE [--out FILE | --pack FILE.beltpack] [--scenes DIR] [--sounds DIR] [--pictures DIR]`.</summary>
internal sealed class ExportOptions : ParsedOptions<ExportOptions>
{
    private readonly Argument<string> scene = new("SCENE") { Description = "the name of the scene to write as a scene file" };
    private readonly Option<string?> output = Text("--out", "FILE", "writes the scene file to FILE instead of standard output");
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes");
    private readonly Option<string?> pack = Text("--pack", "FILE.beltpack", "writes the scene with the recordings and pictures it uses as one file, for `import`");
    private readonly Option<string?> sounds = Text("--sounds", "DIR", "with --pack: looks for the scene's recordings in DIR before your own");
    private readonly Option<string?> pictures = Text("--pictures", "DIR", "with --pack: looks for the scene's pictures in DIR before your own");

    public static Command Command(Func<ExportOptions, TextWriter, TextWriter, int> run)
    {
        var options = new ExportOptions();
        var command = new Command("export", "Writes a scene, shipped or loaded, as a scene file that loads back as the same scene.")
        {
            options.scene, options.output, options.scenes, options.pack, options.sounds, options.pictures,
        };
        CheckTogether(command, result =>
        {
            // Looks at whether each option has a result, not at its value: `--out a.yaml --pack
            // b.beltpack` adds the error, either one alone does not.
            if (result.GetResult(options.output) is not null && result.GetResult(options.pack) is not null)
                result.AddError("--out and --pack: give one of them");
        });
        return options.Runs(command, run);
    }

    public string Scene => Parsed.GetRequiredValue(scene);
    /// <summary>
    /// Optional, unlike Scene: without --out this is null, and ExportCommand writes to standard
    /// output unless a pack is asked for.
    /// </summary>
    public string? OutFile => Parsed.GetValue(output);
    public string? ScenesDir => Parsed.GetValue(scenes);
    public string? PackFile => Parsed.GetValue(pack);
    public string? SoundsDir => Parsed.GetValue(sounds);
    public string? PicturesDir => Parsed.GetValue(pictures);
}
