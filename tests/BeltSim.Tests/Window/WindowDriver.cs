using System.Globalization;
using BeltSim.Platform.SceneData;

namespace BeltSim.Tests.Window;

/// <summary>What the window tests do to the real app: start it, find its window, and press in it with xdotool as a person would.</summary>
public static class WindowDriver
{
    public static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    /// <summary>A new folder of the test's own in the temp directory.</summary>
    public static string TempFolder() => Directory.CreateTempSubdirectory("beltsim-e2e-").FullName;

    /// <summary>A file's path in a new folder of the test's own.</summary>
    public static string TempFile(string name) => Path.Combine(TempFolder(), name);

    /// <summary>
    /// The window of the app with process id <paramref name="app"/>, once it shows and stays. The
    /// search asks for that process's window by name, not for any window of that name: an app that
    /// an earlier test ended can still be closing on the same screen. A window counts once the
    /// searches of 0.6 s find it: on a busy machine the graphics layer can show a first
    /// window of the app's and drop it a moment later. An app that ends first is a failure at once.
    /// </summary>
    public static string WaitForWindow(int app) =>
        FindWindow(app) ?? throw new InvalidOperationException("the app ended before its window showed");

    /// <summary>The app's window as <see cref="WaitForWindow"/> finds it, or null once the app has ended.</summary>
    private static string? FindWindow(int app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        string? seen = null;
        int times = 0;
        while (DateTime.UtcNow < deadline)
        {
            if (!IsRunning(app))
                return null;
            var (exit, output, _) = ExternalProcess.Run("xdotool",
                ["search", "--all", "--onlyvisible", "--pid", Number(app), "--name", "^Belt Simulator$"], TimeSpan.FromSeconds(10));
            string? found = exit == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..] ? first.Trim() : null;
            times = found is not null && found == seen ? times + 1 : 0;
            seen = found;
            if (times == StableSearches)
            {
                Apps[found!] = app;
                return found!;
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the app's window did not show within 60 s");
    }

    /// <summary>Searches 0.2 s apart after the first that must find the same window.</summary>
    private const int StableSearches = 3;

    /// <summary>The app each window found belongs to, to find its window again if it was dropped.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Apps = new();

    /// <summary>The middle of an object's rectangle; the window opens at the canvas size, 1280×720.</summary>
    public static (int X, int Y) Centre(SceneDef scene, string objectName)
    {
        var r = scene.AllObjects().Single(o => o.Name == objectName).Rect!.Value;
        return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
    }

    /// <summary>The middle of a live object's rectangle on the canvas.</summary>
    public static (int X, int Y) Centre(BeltSim.Platform.Scenes.SceneObject obj)
    {
        var r = obj.CanvasRect!.Value;
        return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
    }

    /// <summary>A press held for a moment: a press and release within one frame would be one event too few.</summary>
    public static void Click(string window, (int X, int Y) at) =>
        Xdotool([.. MoveTo(window, at), "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);

    /// <summary>The pointer goes down at one place and is released at another, after <paramref name="hold"/> seconds.</summary>
    public static void Drag(string window, (int X, int Y) from, (int X, int Y) to, double hold) =>
        Xdotool([.. MoveTo(window, from), "mousedown", "1", "sleep", Number(hold), .. MoveTo(window, to), "sleep", "0.05", "mouseup", "1"]);

    /// <summary>
    /// Keys pressed one after another, each held for a moment. Real key events go to the window
    /// under the pointer, so the pointer is put into the window's corner first.
    /// </summary>
    public static void Keys(string window, params string[] keys)
    {
        var args = new List<string>(MoveTo(window, (2, 2)));
        foreach (string key in keys)
            args.AddRange(["keydown", key, "sleep", "0.15", "keyup", key, "sleep", "0.2"]);
        Xdotool([.. args]);
    }

    /// <summary>
    /// Ends the app as its close button does (a SIGTERM) once the test is done with its window, so
    /// that the test need not give it a lifetime that a busy machine could outrun; its trace and
    /// files are written as at any close. What it wrote to standard output and to standard error.
    /// </summary>
    public static (string Output, string Errors) Close(System.Diagnostics.Process app)
    {
        Assert.Equal(0, Runner.RunnerStopTests.Kill(app.Id, 15));
        var (exit, output, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(60));
        Assert.True(exit == 143, errors);
        return (output, errors);
    }

    /// <summary>The window's picture as the X server shows it now (ImageMagick's import), in a file of its own.</summary>
    public static string PictureFile(string window)
    {
        string shot = TempFile("shot.bmp");
        var (exit, _, errors) = ExternalProcess.Run("import", ["-window", window, "BMP3:" + shot], TimeSpan.FromSeconds(30));
        Assert.True(exit == 0, errors);
        return shot;
    }

    public static string[] MoveTo(string window, (int X, int Y) at) => ["mousemove", "--window", window, Number(at.X), Number(at.Y)];

    /// <summary>
    /// Runs xdotool. Where a window the command names has gone while its app still runs (the
    /// graphics layer dropped it and showed another), the command is run once more on the app's
    /// window as it is now. An app that closed its window to end (at the end of its --after)
    /// fails the test with that reason: its input came later than the test gave it time for.
    /// </summary>
    public static void Xdotool(IEnumerable<string> args)
    {
        string[] words = [.. args];
        var (exit, _, errors) = ExternalProcess.Run("xdotool", words, TimeSpan.FromSeconds(30));
        if (exit != 0 && errors.Contains("BadWindow", StringComparison.Ordinal) && words.FirstOrDefault(Apps.ContainsKey) is { } gone)
        {
            string now = FindWindow(Apps[gone]) ?? throw new InvalidOperationException(
                "the app closed its window and ended before the test's input was sent: the test's steps took longer than the app was given to run");
            (exit, _, errors) = ExternalProcess.Run("xdotool", words.Select(w => w == gone ? now : w), TimeSpan.FromSeconds(30));
        }
        Assert.True(exit == 0, errors);
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
