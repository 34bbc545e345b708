using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The real app in a real window: the menu draws, a click on a menu card opens its scene, a cue
/// played there reaches the sound device (a PulseAudio null sink of the test's own, whose monitor
/// is recorded), and Escape on the menu quits. The interstitial is turned off so that nothing
/// covers the menu.
/// </summary>
[OnADesk]
public class WindowEndToEndTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void The_menu_draws_in_a_window()
    {
        string shot = TempFile("menu.bmp");
        var (exit, _, errors) = ExternalProcess.Run("dotnet", [App, "--size", "1280x720", "--screenshot", shot, "--after", "1", "--interstitial-unit", ""], Limit);
        Assert.True(exit == 0, errors);
        var image = Bitmap.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 16, $"the screenshot has {image.DistinctColours()} colours: blank");
    }

    /// <summary>A scene file of the test's own: a button that rings a bell.</summary>
    private const string Fixture = """
        scene: Window Fixture
        cues:
          - { name: Ding, loop: false, volume: 1 }
        objects:
          - name: Bell
            look: { shape: rounded, colour: "#c04040", rect: [100, 200, 300, 120], text: "Ring" }
            button: { text: "Ring", onClick: ["Bell/SoundAwake.Sounder"] }
            behaviours:
              - class: SoundAwake
                fields: { run: Ding }
        """;

    [WindowFact]
    public void A_click_on_a_card_opens_its_scene_whose_button_plays_a_cue_that_reaches_the_sink()
    {
        string sink = $"beltsim_e2e_{Environment.ProcessId}";
        var (loaded, module, loadErrors) = ExternalProcess.Run("pactl", ["load-module", "module-null-sink", $"sink_name={sink}"], TimeSpan.FromSeconds(10));
        Assert.True(loaded == 0, loadErrors);
        try
        {
            string recording = TempFile("sink.raw"), scenes = Path.GetDirectoryName(TempFile("x"))!;
            File.WriteAllText(Path.Combine(scenes, "fixture.yaml"), Fixture);
            using var recorder = ExternalProcess.Start("parec", ["-d", $"{sink}.monitor", "--raw", "--format=s16le", "--rate=48000", "--channels=1", recording]);
            using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--trace", "--scenes", scenes, "--interstitial-unit", ""],
                new Dictionary<string, string> { ["PULSE_SINK"] = sink });
            string window = WaitForWindow(app.Id);
            Thread.Sleep(2500);   // the audio device opens and settles after the first frame

            var menu = MainMenuScene.Make([.. ShippedScenes.Belts.Select(b => b.Name), "Window Fixture"]);
            Click(window, Centre(menu, MainMenuScene.CardName("Window Fixture")));
            Thread.Sleep(1000);
            Click(window, (250, 260));   // the fixture's bell
            Thread.Sleep(1500);   // its ring reaches the sink

            var (trace, _) = Close(app);
            recorder.Kill();
            recorder.WaitForExit();
            var lines = trace.Split('\n');
            Assert.Contains(lines, l => l.EndsWith(" scene Window Fixture", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith(" play Ding", StringComparison.Ordinal));
            int peak = Peak(recording);
            Assert.True(peak > 300, $"the sink's monitor stayed silent (peak {peak} of 32767)");
        }
        finally
        {
            ExternalProcess.Run("pactl", ["unload-module", module.Trim()], TimeSpan.FromSeconds(10));
        }
    }

    [WindowFact]
    public void Escape_on_the_menu_quits_while_a_cue_sounds()
    {
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--trace", "--interstitial-unit", ""]);
        string window = WaitForWindow(app.Id);
        Thread.Sleep(1000);   // the window shows before its first frame reads the input: a click then would be lost
        Click(window, Centre(MainMenuScene.Make(), "Menu_SoundCheck"));
        Keys(window, "Escape");
        var (appExit, trace, appErrors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(30));
        Assert.True(appExit == 0, appErrors);
        var lines = trace.Split('\n');
        Assert.Contains(lines, l => l.EndsWith(" play Menu_Chime", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" quit", StringComparison.Ordinal));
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
