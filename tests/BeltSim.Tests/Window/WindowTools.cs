using System.Globalization;
using BeltSim.Platform.SceneData;

namespace BeltSim.Tests.Window;

/// <summary>Finding the app's window and driving it with real X input (xdotool).</summary>
public static class WindowTools
{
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

    /// <summary>The middle of an object's rectangle; the window opens at the canvas size, 1280×720.</summary>
    public static (int X, int Y) Centre(SceneDef scene, string objectName)
    {
        var r = scene.AllObjects().Single(o => o.Name == objectName).Rect!.Value;
        return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
    }

    /// <summary>A press held for a moment: a press and release within one frame would be one event too few.</summary>
    public static void Click(string window, (int X, int Y) at)
    {
        var (exit, _, errors) = ExternalProcess.Run("xdotool",
            ["mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture),
             "mousedown", "1", "sleep", "0.15", "mouseup", "1"], TimeSpan.FromSeconds(10));
        Assert.True(exit == 0, errors);
    }

    /// <summary>A key held for a moment; real key events go to the window under the pointer.</summary>
    public static void Key(string key)
    {
        var (exit, _, errors) = ExternalProcess.Run("xdotool", ["keydown", key, "sleep", "0.15", "keyup", key], TimeSpan.FromSeconds(10));
        Assert.True(exit == 0, errors);
    }
}
