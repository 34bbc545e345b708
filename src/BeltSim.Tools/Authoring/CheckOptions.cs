/*
 * Declares the `check` command with its one required argument. Command puts an instance's own
 * symbol into the command, and Folder later looks the value up by that same symbol, so it needs a
 * parsed command line.
 */
using System.CommandLine;

namespace BeltSim.Authoring;

/// <summary>The scene check's command line: `check DIR`.</summary>
internal sealed class CheckOptions : ParsedOptions<CheckOptions>
{
    private readonly Argument<string> folder = new("DIR") { Description = "the folder of scene files to check" };

    public static Command Command(Func<CheckOptions, TextWriter, TextWriter, int> run)
    {
        var options = new CheckOptions();
        var command = new Command("check", "Loads every scene file of a folder and prints its problems, or a summary per scene.")
        {
            options.folder,
        };
        return options.Runs(command, run);
    }

    public string Folder => Parsed.GetRequiredValue(folder);
}
