/*
 * Ties the import command's argument and flag to typed properties: Command registers one
 * instance's symbols, and Pack and Replace later look their values up by those same symbols.
 */
using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim.Packs;

/// <summary>The import's command line: `import FILE.beltpack [--replace]`.</summary>
internal sealed class ImportOptions : ParsedOptions<ImportOptions>
{
    private readonly Argument<string> pack = new("FILE.beltpack") { Description = "the belt pack to install, as `export SCENE --pack` writes it" };
    private readonly Option<bool> replace = Flag("--replace", "installs over a belt of yours of the same name, and its files");

    public static Command Command(Func<ImportOptions, TextWriter, TextWriter, int> run)
    {
        var options = new ImportOptions();
        // A symbol must be listed in this initializer to be recognised on the command line;
        // declaring the field alone is not enough.
        var command = new Command("import", "Checks a belt pack and installs its belt, recordings and pictures into your own folders.")
        {
            options.pack, options.replace,
        };
        return options.Runs(command, run);
    }

    public string Pack => Parsed.GetRequiredValue(pack);
    /// <summary>
    /// False when the flag is absent.
    /// </summary>
    public bool Replace => Parsed.GetValue(replace);
}
