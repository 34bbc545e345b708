using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// The app as a person meets it: checks the command line and that there is a display to open a
/// window on, then runs the window until it is closed or the app quits.
/// </summary>
public static class WindowCommand
{
    public static int Run(string[] args, TextWriter errorOutput)
    {
        var errors = new List<string>();
        var options = WindowOptions.Parse(args, errors);
        if (options is null)
        {
            errors.ForEach(errorOutput.WriteLine);
            errorOutput.WriteLine(WindowOptions.Usage);
            return 2;
        }
        var registry = ShippedScenes.Registry();
        string firstScene = options.Scene ?? ShippedScenes.MainMenu;
        if (!registry.Contains(firstScene))
        {
            errorOutput.WriteLine($"unknown scene '{firstScene}'; the scenes are: {string.Join(", ", registry.Names.Select(n => $"\"{n}\""))}");
            return 2;
        }
        if (DisplayProbe.Problem() is { } missing)
        {
            errorOutput.WriteLine(missing);
            return 1;
        }
        Engine? engine = null;
        var clips = new ClipLibrary(options.SoundsDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS"), line => engine!.Log(line));
        engine = new Engine(registry, ShippedScenes.Catalog(), new RealClock(), clips: clips)
        {
            TraceSink = new FaultSink(errorOutput, options.Trace ? Console.Out : null),
            LogToStandardError = options.Log,
        };
        engine.Adverts.Settings = options.Adverts(Environment.GetEnvironmentVariable);
        return new WindowApp(engine, clips, options, errorOutput).Run(firstScene);
    }
}
