using System.Globalization;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Window;

/// <summary>
/// The real app in a real window: the menu draws, a played cue reaches the sound device (a
/// PulseAudio null sink of the test's own, whose monitor is recorded), and a click on a menu card
/// opens its belt scene. The interstitial is turned off so that nothing covers the menu.
/// </summary>
public class WindowEndToEndTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void The_menu_draws_in_a_window()
    {
        string shot = TempFile("menu.bmp");
        var (exit, _, errors) = ExternalProcess.Run("dotnet", [App, "--screenshot", shot, "--after", "1", "--interstitial-unit", ""], Limit);
        Assert.True(exit == 0, errors);
        var image = Bitmap.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 16, $"the screenshot has {image.DistinctColours()} colours: blank");
    }

    [WindowFact]
    public void A_played_cue_reaches_the_sink_and_a_click_on_a_card_opens_its_scene()
    {
        string sink = $"beltsim_e2e_{Environment.ProcessId}";
        var (loaded, module, loadErrors) = ExternalProcess.Run("pactl", ["load-module", "module-null-sink", $"sink_name={sink}"], TimeSpan.FromSeconds(10));
        Assert.True(loaded == 0, loadErrors);
        try
        {
            string recording = TempFile("sink.raw"), shot = TempFile("end.bmp");
            using var recorder = ExternalProcess.Start("parec", ["-d", $"{sink}.monitor", "--raw", "--format=s16le", "--rate=48000", "--channels=1", recording]);
            using var app = ExternalProcess.Start("dotnet", [App, "--trace", "--interstitial-unit", "", "--screenshot", shot, "--after", "8"],
                new Dictionary<string, string> { ["PULSE_SINK"] = sink });
            string window = WaitForWindow();
            Thread.Sleep(2500);   // the audio device opens and settles after the first frame

            var menu = MainMenuScene.Make();
            Click(window, Centre(menu, "Menu_SoundCheck"));
            Thread.Sleep(1000);
            string? belt = ShippedScenes.Belts.Select(b => b.Name).FirstOrDefault();
            if (belt is not null)
                Click(window, Centre(menu, MainMenuScene.CardName(belt)));

            var (exit, trace, errors) = ExternalProcess.Finish(app, Limit);
            recorder.Kill();
            recorder.WaitForExit();
            Assert.True(exit == 0, errors);
            Assert.Contains(trace.Split('\n'), l => l.EndsWith(" play Menu_Chime", StringComparison.Ordinal));
            int peak = Peak(recording);
            Assert.True(peak > 300, $"the sink's monitor stayed silent (peak {peak} of 32767)");
            if (belt is not null)
            {
                Assert.Contains(trace.Split('\n'), l => l.EndsWith($" scene {belt}", StringComparison.Ordinal));
                Assert.True(Bitmap.Read(shot).DistinctColours() >= 16, "the belt scene's screenshot is blank");
            }
        }
        finally
        {
            ExternalProcess.Run("pactl", ["unload-module", module.Trim()], TimeSpan.FromSeconds(10));
        }
    }

    private static string TempFile(string name)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"beltsim-e2e-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    private static string WaitForWindow()
    {
        var (exit, output, errors) = ExternalProcess.Run("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Belt Simulator$"], TimeSpan.FromSeconds(60));
        Assert.True(exit == 0, $"no window appeared: {errors}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
    }

    /// <summary>The middle of an object's rectangle; the window opens at the canvas size, 1280×720.</summary>
    private static (int X, int Y) Centre(SceneDef scene, string objectName)
    {
        var r = scene.AllObjects().Single(o => o.Name == objectName).Rect!.Value;
        return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
    }

    /// <summary>A press held for a moment: a press and release within one frame would be one event too few.</summary>
    private static void Click(string window, (int X, int Y) at)
    {
        var (exit, _, errors) = ExternalProcess.Run("xdotool",
            ["mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture),
             "mousedown", "1", "sleep", "0.15", "mouseup", "1"], TimeSpan.FromSeconds(10));
        Assert.True(exit == 0, errors);
    }

    private static int Peak(string rawFile)
    {
        var bytes = File.Exists(rawFile) ? File.ReadAllBytes(rawFile) : [];
        int peak = 0;
        for (int i = 0; i + 1 < bytes.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        return peak;
    }
}
