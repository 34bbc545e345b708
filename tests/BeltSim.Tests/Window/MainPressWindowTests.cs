using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// A toy's main press answered across the real window, as the app draws it: what sets the toy up
/// (a part in, a lock closed), and its main press, the button that carries Space. Each toy is a
/// class of its own below, so that the toys run side by side (the cases of one class run one
/// after another).
/// </summary>
[OnADesk]
public abstract class MainPressWindowTests(string sceneName, string setUp, string main)
{

    /// <summary>
    /// A toy answers its main press across the window: from just before the press to 1 s or to
    /// 2.5 s after it, at least a tenth of the window's pixels change (its lights, its parts
    /// moving, the burst of its big moment), as the app draws it.
    /// </summary>
    [WindowFact]
    public void The_main_press_changes_a_tenth_of_the_window_within_two_and_a_half_seconds()
    {
        const double settle = 1.5;
        double pressAt = setUp.Split('|').Where(l => l.StartsWith("wait ", StringComparison.Ordinal))
            .Sum(l => double.Parse(l[5..], System.Globalization.CultureInfo.InvariantCulture)) + settle;
        string play = TempFile("main.scenario");
        File.WriteAllText(play, $"scene {sceneName}\n{setUp.Replace('|', '\n')}\nwait {settle}\npress {main}\nwait 30\n");
        // Three runs of the play side by side on the desk's screen, each pictured by the app at its own moment.
        var shots = new[] { -0.05, 1, 2.5 }.Select(at => Task.Run(() => ShotAt(play, pressAt + at))).ToArray();
        var before = shots[0].Result;
        var changed = new[] { 1, 2.5 }.Select((after, i) => (after, share: ChangedShare(before, shots[i + 1].Result))).ToList();
        Assert.True(changed.Max(c => c.share) >= 0.1, string.Join(", ", changed.Select(c => $"{c.share:P0} changed {c.after} s after {main}")));
    }

    /// <summary>The window's picture when the played scenario has run <paramref name="seconds"/>.</summary>
    private static Bitmap ShotAt(string play, double seconds)
    {
        string shot = TempFile("shot.bmp");
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--play", play, "--interstitial-unit", "",
            "--screenshot", shot, "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var (exit, _, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(60));
        Assert.True(exit == 0, errors);
        return Bitmap.Read(shot);
    }

    /// <summary>The share of the pixels of two pictures of the window that differ by more than a trace in some channel.</summary>
    private static double ChangedShare(Bitmap a, Bitmap b)
    {
        int changed = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                int p = a.Pixel(x, y), q = b.Pixel(x, y);
                if (Enumerable.Range(0, 3).Any(c => Math.Abs((p >> 8 * c & 255) - (q >> 8 * c & 255)) > 12))
                    changed++;
            }
        return (double)changed / (a.Width * a.Height);
    }
}

public sealed class DesireDriverMainPress() : MainPressWindowTests("Desire Driver", "press Pick_L_Magnum|press Tab_R1|press Pick_R_Zombie", "Press_Belt");

public sealed class SengokuDriverMainPress() : MainPressWindowTests("Sengoku Driver",
    "press Tab_Character|press Tray_Character_Next|press Tray_Character_2_Next|press Tray_Character_3_Next|press Tray_Character_4_Next|press Pick_LS_Gaim|press Btn_LockOn|wait 4", "Btn_Henshin");

public sealed class GenesisDriverMainPress() : MainPressWindowTests("Genesis Driver", "press Pick_ELS_01|press Press_LockOn_Impact|wait 1", "Press_Henshin_Impact");

public sealed class MusouSaberMainPress() : MainPressWindowTests("Musou Saber",
    "press Set_Up_Saber_separated|press Tab_Named|press Pick_LS_Golden|press Press_Musou_Saber_Lock_On_Impact|wait 1", "Press_Charge_Impact");

public sealed class LaserRaiseRiserMainPress() : MainPressWindowTests("Laser Raise Riser", "press Pick_Ziin", "Action_Set");

public sealed class VisionDriverMainPress() : MainPressWindowTests("Vision Driver", "press Pick_Gazer", "Action_Install");

public sealed class PoweredBuilderMainPress() : MainPressWindowTests("Powered Builder", "press Pick_Gigant_Sword", "Action_Set");
