/*
 * Declares the window's command line as typed options and hands the parsed values out through
 * properties. Command makes one instance, lists its options in a root command, adds the checks
 * that span two options and gives the run callback to the inherited Runs. The properties read the
 * inherited Parsed, so they are of use only after a command line has been parsed. An option
 * missing from the list in Command is not recognised when typed.
 */
using System.CommandLine;
using BeltSim.Platform;
using BeltSim.Platform.Adverts;
using static BeltSim.OptionKinds;

namespace BeltSim.Window;

/// <summary>
/// The window's command line, which is the app's own (`BeltSim --help` lists it).
/// An option is its declaration, its place in <see cref="Command"/> and the property that reads it.
/// </summary>
internal sealed class WindowOptions : ParsedOptions<WindowOptions>
{
    private readonly Option<string?> scene = Text("--scene", "NAME", "opens this scene instead of the main menu");
    private readonly Option<string?> screenshot = Text("--screenshot", "PATH", "saves a picture of the window as PATH (.png or .bmp) and quits");
    /// <summary>
    /// Both ends of the range pass, and the default of 2 gives the option a value even when it is
    /// not typed.
    /// </summary>
    private readonly Option<double> after = Real("--after", "S", "seconds the window runs before the screenshot", 2,
        s => s >= 0 && s <= 3600, "give seconds from 0 to 3600");
    private readonly Option<long> frames = Whole<long>("--frames", "N", "quits after N frames", null,
        n => n >= 1, "give a whole number of frames, 1 or more");
    private readonly Option<bool> log = Flag("--log", "writes the platform log to standard error");
    private readonly Option<bool> trace = Flag("--trace", "writes the trace to standard output");
    private readonly Option<string?> scenes = Text("--scenes", "DIR", "adds the scene files of DIR to the scenes and the menu; saving one reloads its scene");
    private readonly Option<string?> sounds = Text("--sounds", "DIR", "plays the recordings of DIR instead of the made clips");
    private readonly Option<string?> bannerUnit = Text("--banner-unit", "ID", "the advert unit of the banner");
    private readonly Option<string?> interstitialUnit = Text("--interstitial-unit", "ID", "the advert unit of the interstitial");
    private readonly Option<string?> play = Text("--play", "FILE", "plays the scenario FILE in the window in real time, from the moment it opens");
    private readonly Option<string?> record = Text("--record", "FILE", "records what is played, from the moment the window opens, as the scenario FILE");
    private readonly Option<string?> recordDir = Text("--record-dir", "DIR", "where Stop on the Record button saves the session and its sound (default ~/Music/BeltSim)");
    private readonly Option<WindowSize?> size = new("--size")
    {
        HelpName = "WxH",
        Description = "opens the window at this size in pixels (else at a size that fits the screen)",
        CustomParser = result =>
        {
            // The list pattern matches exactly one token, so the text is taken only when there is
            // a single value.
            string text = result.Tokens is [var token] ? token.Value : "";
            // 1280x720 comes back as a size; 300x200 comes back null, since 300 is below the
            // smallest width of 320, and ends in the error below.
            if (WindowSize.Parse(text) is { } parsed)
                return parsed;
            // The added error is what marks the parse as failed. The null only fills the return
            // value, and it is also what Size gives when the option is absent.
            result.AddError($"--size {text}: give the width and height in pixels, as 1280x720, from {WindowSize.Smallest} to {WindowSize.Largest} (the largest window, an 8K screen)");
            return null;
        },
    };
    private readonly Option<bool> fullScreen = Flag("--fullscreen", "opens full screen (F11 switches)");
    private readonly Option<string?> pictures = Text("--pictures", "DIR", "draws the pictures of DIR instead of the objects' own drawings");
    private readonly Option<bool> frameStats = Flag("--frame-stats", "writes frame times and press-to-sound figures to standard error on exit");

    public static RootCommand Command(Func<WindowOptions, TextWriter, TextWriter, int> run)
    {
        // The option objects are the keys that values are looked up by, so the instance that reads
        // them must be the one whose options are listed in the command.
        var options = new WindowOptions();
        var command = new RootCommand("Belt Simulator: toy transformation belts and their gadgets in a window.")
        {
            options.scene, options.screenshot, options.after, options.frames, options.log, options.trace,
            options.scenes, options.sounds, options.size, options.fullScreen, options.pictures, options.bannerUnit, options.interstitialUnit, options.frameStats,
            options.play, options.record, options.recordDir,
        };
        // A check on a single option sees its own value only, so rules about pairs are put on the
        // command.
        CheckTogether(command, result =>
        {
            // An option with a default has a result even when not typed, marked Implicit. So
            // --screenshot a.png alone passes with the default 2, while --after 5 alone is
            // refused.
            if (result.GetResult(options.after) is { Implicit: false } && result.GetResult(options.screenshot) is null)
                result.AddError("--after goes with --screenshot");
            // Text options carry no default here, so a result for --scene means that it was typed.
            if (result.GetValue(options.play) is not null && result.GetResult(options.scene) is not null)
                result.AddError("--play opens the menu, as the scenario runner does: give the scene as the file's first line (scene NAME)");
        });
        return options.Runs(command, run);
    }

    public string? Scene => Parsed.GetValue(scene);
    public string? Screenshot => Parsed.GetValue(screenshot);
    public double After => Parsed.GetValue(after);
    /// <summary>
    /// The option's type is a plain long, which cannot say "not given". The property therefore asks
    /// for a typed result first and returns null without one, which means no frame limit.
    /// </summary>
    public long? Frames => Parsed.GetResult(frames) is { Implicit: false } ? Parsed.GetValue(frames) : null;
    public bool Log => Parsed.GetValue(log);
    public bool Trace => Parsed.GetValue(trace);
    public string? ScenesDirectory => Parsed.GetValue(scenes);
    public string? SoundsDirectory => Parsed.GetValue(sounds);
    public bool FrameStats => Parsed.GetValue(frameStats);
    public WindowSize? Size => Parsed.GetValue(size);
    public bool FullScreen => Parsed.GetValue(fullScreen);
    public string? PicturesDirectory => Parsed.GetValue(pictures);

    public string? Play => Parsed.GetValue(play);
    public string? Record => Parsed.GetValue(record);

    /// <summary>
    /// Only an absent option falls back to Music/BeltSim under the user's home. The path is just
    /// put together here; the folder is not created.
    /// </summary>
    public string RecordDirectory => Parsed.GetValue(recordDir) ??
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Music", "BeltSim");

    /// <summary>
    /// A unit that was not typed goes on as null. The environment is read through the function
    /// passed in, so a caller can supply its own variables.
    /// </summary>
    public AdvertSettings Adverts(Func<string, string?> environment) =>
        AdvertSettings.From(Parsed.GetValue(bannerUnit), Parsed.GetValue(interstitialUnit), environment);
}
