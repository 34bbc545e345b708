using System.Globalization;

namespace BeltSim.Tests.Window;

/// <summary>Drives the real app's window from outside, as a person would: xdotool's pointer and keys under Xvfb.</summary>
public static class WindowDriver
{
    public static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    public static string TempFile(string name)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"beltsim-e2e-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    /// <summary>
    /// The app's window, once it shows. The search is repeated rather than left to wait: a window
    /// that the graphics layer makes and drops while starting can fail a search that meets it.
    /// </summary>
    public static string WaitForWindow()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline)
        {
            var (exit, output, _) = ExternalProcess.Run("xdotool", ["search", "--onlyvisible", "--name", "^Belt Simulator$"], TimeSpan.FromSeconds(10));
            if (exit == 0 && output.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
                return first.Trim();
            Thread.Sleep(200);
        }
        throw new TimeoutException("the app's window did not show within 60 s");
    }

    /// <summary>A press held for a moment: a press and release within one frame would be one event too few.</summary>
    public static void Click(string window, (int X, int Y) at)
    {
        Xdotool(["mousemove", "--window", window, Number(at.X), Number(at.Y), "mousedown", "1", "sleep", "0.15", "mouseup", "1"]);
    }

    /// <summary>
    /// Keys pressed one after another, each held for a moment. Real key events go to the window
    /// under the pointer, so the pointer is put into the window's corner first.
    /// </summary>
    public static void Keys(string window, params string[] keys)
    {
        var args = new List<string> { "mousemove", "--window", window, "2", "2" };
        foreach (string key in keys)
            args.AddRange(["keydown", key, "sleep", "0.15", "keyup", key, "sleep", "0.2"]);
        Xdotool(args);
    }

    private static void Xdotool(IEnumerable<string> args)
    {
        var (exit, _, errors) = ExternalProcess.Run("xdotool", args, TimeSpan.FromSeconds(20));
        Assert.True(exit == 0, errors);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
