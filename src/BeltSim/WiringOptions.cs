using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim;

/// <summary>
/// The wiring report's command line (`BeltSim wiring --help` lists it).
/// An option is its declaration, its place in <see cref="Command"/> and the property that reads it.
/// </summary>
internal sealed class WiringOptions : ParsedOptions<WiringOptions>
{
    private readonly Argument<string> scene = new("SCENE") { Description = "the name of the scene to report on" };
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes");

    public static Command Command(Func<WiringOptions, TextWriter, TextWriter, int> run)
    {
        var options = new WiringOptions();
        var command = new Command("wiring", "Prints what every reference field of every behaviour of a scene holds.")
        {
            options.scene, options.scenes,
        };
        return options.Runs(command, run);
    }

    public string Scene => Parsed.GetRequiredValue(scene);
    public string? ScenesDir => Parsed.GetValue(scenes);
}
