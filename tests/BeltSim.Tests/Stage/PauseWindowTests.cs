using System.Globalization;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Stage;

/// <summary>
/// The toy's lights charging in a pause, drawn in the real window: dark just before the press that
/// starts the pause, and lit while it lasts (the brightest of the wave, which is always well lit).
/// </summary>
[OnADesk]
public class PauseWindowTests
{
    private sealed record Pause(string Scene, string SetUp, string Press);

    private static readonly Pause[] Pauses =
    [
        new("Desire Driver", "press Pick_L_Magnum\npress Tab_R1\npress Pick_R_Zombie\nwait 1", "press Victory_Open_Button"),
        new("Powered Builder", "press Pick_Gigant_Sword\nwait 0.3\npress Action_Set\nwait 3", "press Action_Warning"),
    ];

    [WindowFact]
    public void The_lights_of_a_pause_are_drawn_while_it_lasts()
    {
        var dark = new List<string>();
        foreach (var pause in Pauses)
        {
            var before = Shot(pause.Scene, pause.SetUp, "", 0);
            var during = Shot(pause.Scene, pause.SetUp, pause.Press, 0.8);
            var spots = Lights(pause.Scene);
            int was = spots.Max(s => Brightness(before.Pixel(s.X, s.Y))), now = spots.Max(s => Brightness(during.Pixel(s.X, s.Y)));
            if (now < was + 150)
                dark.Add($"{pause.Scene}: the pause lights are {was} before the pause and {now} in it");
        }
        Assert.True(dark.Count == 0, string.Join("\n", dark));
    }

    /// <summary>The window's picture <paramref name="after"/> seconds after the press (none: at the moment it would come).</summary>
    private static Bitmap Shot(string scene, string setUp, string press, double after)
    {
        string folder = TempFolder(), play = Path.Combine(folder, "play.scenario"), shot = Path.Combine(folder, "shot.bmp");
        File.WriteAllText(play, $"scene {scene}\n{setUp}\n{press}\nwait 30\n");
        double at = SetUpSeconds(setUp) + after;
        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--play", play, "--interstitial-unit", "", "--screenshot", shot,
             "--after", at.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, errors);
        return Bitmap.Read(shot);
    }

    private static double SetUpSeconds(string setUp) =>
        setUp.Split('\n').Where(l => l.StartsWith("wait ", StringComparison.Ordinal)).Sum(l => double.Parse(l[5..], CultureInfo.InvariantCulture));

    /// <summary>The middles of the pause lights on the canvas (the window opens at the canvas size).</summary>
    private static List<(int X, int Y)> Lights(string scene)
    {
        var lights = ShippedScenes.Belts.Single(b => b.Name == scene).Make().Objects.Single(o => o.Name == "Pause_Lights");
        var at = lights.Rect!.Value;
        return [.. lights.Children.Select(c => c.Rect!.Value).Select(r => ((int)(at.X + r.X + r.W / 2), (int)(at.Y + r.Y + r.H / 2)))];
    }

    private static int Brightness(int pixel) => (pixel & 0xff) + (pixel >> 8 & 0xff) + (pixel >> 16 & 0xff);
}
