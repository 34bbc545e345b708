using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneFiles;
using BeltSim.Scenario;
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
    internal static int Run(WindowOptions options, TextWriter output, TextWriter errorOutput)
    {
        // Opened before the window opens, so a bad path does not end a run that has already shown itself.
        using var outputs = new RunOutputs(new RunReads()
            .File("the scenario being played", options.Play)
            .Folder("a file of the scene folder", options.ScenesDirectory)
            .Folder("a file of the sound folder", options.SoundsDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS"))
            .Folder("a file of the picture folder", options.PicturesDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_PICTURES"))
            .OwnFolders());
        var screenshot = outputs.Open("--screenshot", options.Screenshot, ([".png", ".bmp"], "a PNG or BMP picture"), makesFolders: true);
        var record = outputs.Open("--record", options.Record);
        if (outputs.Problems.Count > 0)
        {
            outputs.Problems.ForEach(p => errorOutput.WriteLine(Echo.Line(p)));
            return AppCommandLine.UsageError;
        }
        var registry = ShippedScenes.Registry();
        var folders = SceneFolders(options.ScenesDirectory);
        string? folderNotice = AddSceneFiles(registry, folders, options.Log, errorOutput);
        using var reload = Watch(folders);
        string firstScene = options.Scene ?? ShippedScenes.MainMenu;
        if (!registry.Contains(firstScene))
        {
            errorOutput.WriteLine(Echo.Line($"unknown scene '{firstScene}'; the scenes are: {string.Join(", ", registry.Names.Select(n => $"\"{n}\""))}"));
            return AppCommandLine.UsageError;
        }
        CheckedScenario? play = null;
        if (options.Play is { } file)
        {
            var errors = new List<string>();
            // The scene folder's problems were told above.
            play = CheckedScenario.Read(file, ScenarioPlayer.Fps, registry, ShippedScenes.Catalog(), [], errors, errorOutput);
            if (play is null)
            {
                errors.ForEach(e => errorOutput.WriteLine(Echo.Line(e)));
                return AppCommandLine.UsageError;
            }
        }
        if (DisplayProbe.Problem() is { } missing)
        {
            errorOutput.WriteLine(missing);
            return 1;
        }
        Engine? engine = null;
        // A frame never waits for a recording to be decoded: its cue plays the made clip until it is ready.
        var clips = new ClipLibrary(options.SoundsDirectory ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS"), line => engine!.Log(line))
        {
            OwnFolder = UserFolders.Sounds,
            WaitForRecordings = false,
        };
        // Made on a spare thread while the window opens: reading the behaviour classes takes a while.
        Engine MakeEngine()
        {
            engine = new Engine(registry, ShippedScenes.Catalog(), new RealClock(), clips: clips)
            {
                TraceSink = new WindowTraceSink(errorOutput, options.Trace ? output : null),
                LogToStandardError = options.Log,
            };
            engine.Adverts.Settings = options.Adverts(Environment.GetEnvironmentVariable);
            return engine;
        }
        return new WindowApp(MakeEngine, clips, options, play, errorOutput, reload)
        {
            StartNotice = folderNotice,
            Screenshot = screenshot,
            RecordFile = record,
        }.Run(firstScene);
    }

    /// <summary>
    /// The person's own scene folder, made when it is missing so that a belt saved into it later
    /// opens at once, then the given one (whose scenes win over the person's of their names).
    /// </summary>
    private static List<(string Path, SceneFileNames Names)> SceneFolders(string? given)
    {
        try
        {
            Directory.CreateDirectory(UserFolders.Scenes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A home that cannot be written: the person's folder is read if it is there, and nothing more.
        }
        return [.. UserFolders.SceneFolders(given).Select(path => (path, new SceneFileNames()))];
    }

    /// <summary>Live reload of the scene folders that can be watched; null when none can.</summary>
    private static LiveReload? Watch(List<(string Path, SceneFileNames Names)> folders)
    {
        var watched = new List<WatchedSceneFolder>();
        foreach (var (path, names) in folders)
        {
            var watch = new SceneFileWatch(path);
            if (watch.Watching)
                watched.Add(new WatchedSceneFolder(watch, path, names));
            else
                watch.Dispose();
        }
        return watched.Count > 0 ? new LiveReload(watched, MenuWithFileScenes) : null;
    }

    /// <summary>
    /// The scenes of the folders' scene files join the registry, and the menu gets a card for each
    /// new one after the shipped belts (unless a file brings its own menu); a broken file is reported
    /// and left out (on standard error; the person's own folder's only with <paramref name="log"/>).
    /// Returns the window's notice of what was left out, or null when nothing was.
    /// </summary>
    private static string? AddSceneFiles(SceneRegistry registry, List<(string Path, SceneFileNames Names)> folders, bool log, TextWriter errorOutput)
    {
        var problems = folders.SelectMany(f => SceneFolder.AddTo(registry, f.Path, ShippedScenes.Catalog(), f.Names)).ToList();
        foreach (var problem in problems.Where(p => log || !UserFolders.IsOwn(p)))
            errorOutput.WriteLine(problem);
        MenuWithFileScenes(registry);
        if (problems.Any(p => p.SceneName is null))
            return "Scene folder not read";
        return problems.Select(p => p.Source).Distinct().Count() switch
        {
            0 => null,
            1 => "1 scene file left out",
            var files => $"{files} scene files left out",
        };
    }

    /// <summary>The menu with a card for every scene the shipped ones lack; its name, or null when it stays as it is.</summary>
    private static string? MenuWithFileScenes(SceneRegistry registry)
    {
        var shipped = ShippedScenes.Belts.Select(b => b.Name).Append(ShippedScenes.MainMenu).ToHashSet();
        var added = registry.Names.Where(n => !shipped.Contains(n)).ToList();
        bool fileMenu = registry.Make(ShippedScenes.MainMenu).SourceFile is not null;
        if (added.Count == 0 || fileMenu)
            return null;
        registry.Add(ShippedScenes.MainMenu, () => MainMenuScene.Make([.. ShippedScenes.Belts.Select(b => b.Name), .. added]));
        return ShippedScenes.MainMenu;
    }
}
