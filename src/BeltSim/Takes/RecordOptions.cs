/*
 * Declares the arguments and options of the `record` command and reads their values back.
 * `Command` creates one instance, puts its symbols into the command and hands it to `Runs` with
 * the action; the properties then look each value up in `Parsed` by the same symbol objects.
 */
using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim.Takes;

/// <summary>The command line of recording a call: `record SCENE CUE [--seconds S] [--source NAME] [--scenes DIR]`.</summary>
internal sealed class RecordOptions : ParsedOptions<RecordOptions>
{
    /// <summary>
    /// Tied to the listening limit, so the default, the range check and the error text below move
    /// with it.
    /// </summary>
    public const double MostSeconds = Listening.MostSeconds;

    private readonly Argument<string> scene = new("SCENE") { Description = "the scene whose cue the take replaces" };
    private readonly Argument<string> cue = new("CUE") { Description = "the cue (as `wiring` and `export` name it)" };
    /// <summary>
    /// Left out, it takes the maximum. The check accepts 10 and refuses 0, 10.5 and NaN, which
    /// fails both comparisons.
    /// </summary>
    private readonly Option<double> seconds = Real("--seconds", "S", "listens for S seconds at most (Enter stops sooner)", MostSeconds,
        v => v > 0 && v <= MostSeconds, $"give a number of seconds above 0, at most {MostSeconds}");
    private readonly Option<string?> source = Text("--source", "NAME", "listens to the sound server's source NAME instead of the default microphone");
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes");

    public static Command Command(Func<RecordOptions, TextWriter, TextWriter, int> run)
    {
        var options = new RecordOptions();
        var command = new Command("record", "Records your own call for a cue from the microphone and saves it in your sound folder, where the cue plays it.")
        {
            options.scene, options.cue, options.seconds, options.source, options.scenes,
        };
        return options.Runs(command, run);
    }

    /// <summary>
    /// Holds no value of its own, so it is meaningful only once the command line has been parsed.
    /// </summary>
    public string Scene => Parsed.GetRequiredValue(scene);
    public string Cue => Parsed.GetRequiredValue(cue);
    public double Seconds => Parsed.GetValue(seconds);
    public string? Source => Parsed.GetValue(source);
    public string? ScenesDir => Parsed.GetValue(scenes);
}
