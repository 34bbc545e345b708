/*
 * Declares the arguments of the `scenario` command and hands their parsed values to the code that
 * runs it. Command builds one instance, registers that instance's symbols and passes the caller's
 * delegate on to Runs. The properties look values up in Parsed by those same symbol objects, so
 * they can be read only once a command line has been parsed.
 */
using System.CommandLine;
using static BeltSim.OptionKinds;

namespace BeltSim.Scenario;

/// <summary>
/// The scenario runner's command line (`BeltSim scenario --help` lists it).
/// An option is its declaration, its place in <see cref="Command"/> and the property that reads it.
/// </summary>
internal sealed class ScenarioOptions : ParsedOptions<ScenarioOptions>
{
    private readonly Argument<string> file = new("FILE") { Description = "the scenario to run: one command a line" };
    /// <summary>
    /// The check is true for 0.5 and 1000 but false for 0, and for NaN too, since both comparisons
    /// with it fail.
    /// </summary>
    private readonly Option<double> fps = Real("--fps", "N", "frames per second of the virtual clock", 60,
        v => v > 0 && v <= 1000, "give frames per second from above 0 to 1000");
    /// <summary>
    /// The check passes every int, negative ones included.
    /// </summary>
    private readonly Option<int> seed = Whole<int>("--seed", "N", "seed of the random numbers behaviours draw", 0,
        _ => true, "give a whole number");
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes");
    private readonly Option<string?> wav = Text("--wav", "OUT.wav", "renders what the scenario sounds like to a WAV file");
    private readonly Option<string?> sounds = Text("--sounds", "DIR", "plays the recordings of DIR instead of the made clips");
    private readonly Option<string?> timeline = Text("--timeline", "OUT.png", "draws the run as a timeline picture: a lane per cue, the commands under it");
    private readonly Option<string?> svg = Text("--svg", "OUT.svg", "draws the same timeline as an SVG file");

    public static Command Command(Func<ScenarioOptions, TextWriter, TextWriter, int> run)
    {
        var options = new ScenarioOptions();
        // The parser knows only the symbols added here; a field left out would have its option
        // rejected as unrecognised.
        var command = new Command("scenario", "Runs a scenario headless on the virtual clock and prints its trace.")
        {
            options.file, options.fps, options.seed, options.scenes, options.wav, options.sounds, options.timeline, options.svg,
        };
        return options.Runs(command, run);
    }

    public string File => Parsed.GetRequiredValue(file);
    public double Fps => Parsed.GetValue(fps);
    public int Seed => Parsed.GetValue(seed);
    /// <summary>
    /// Declared without a default, so this reads as null when the option is omitted, as do the
    /// paths below.
    /// </summary>
    public string? ScenesDir => Parsed.GetValue(scenes);
    public string? WavFile => Parsed.GetValue(wav);
    public string? SoundsDir => Parsed.GetValue(sounds);
    public string? TimelineFile => Parsed.GetValue(timeline);
    public string? SvgFile => Parsed.GetValue(svg);
}
