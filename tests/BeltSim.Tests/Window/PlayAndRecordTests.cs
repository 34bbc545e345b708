using System.Collections.Concurrent;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// Playing and recording in the real window, compared with the scenario runner: a played scenario
/// traces the runner's events in the runner's order; what the window records, of a played scenario
/// or of a person's real clicks, replays in the runner to the same events at nearly the same times.
/// A recorded command lands within half a frame of its time in the window, and the window's
/// regular frames keep to the runner's 60 Hz grid, so what a wait in a sequence resumes lands
/// within a frame too (give or take how late a busy machine starts a frame).
/// </summary>
[OnADesk]
public class PlayAndRecordTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>How late the window's own frames may start after their tick on a busy machine.</summary>
    private const double Slack = 0.004;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void A_played_scenario_traces_as_in_the_runner_and_its_recording_replays_the_same()
    {
        string folder = Fixture(out string scenes);
        string play = Path.Combine(folder, "play.scenario"), recorded = Path.Combine(folder, "recorded.scenario");
        File.WriteAllText(play, PlayFixture.Scenario);

        var (exit, window, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--play", play, "--record", recorded, "--scenes", scenes, "--trace", "--interstitial-unit", "",
             "--screenshot", Path.Combine(folder, "end.png"), "--after", "4.5"], Limit);

        Assert.True(exit == 0, errors);
        var runner = ScenarioHarness.Run(PlayFixture.Scenario, "--scenes", scenes).Output;
        Assert.Equal(PlayFixture.Events(runner.Lines()), PlayFixture.Events(window.Lines()));
        AssertReplaysTheSame(recorded, scenes, window);
    }

    [WindowFact]
    public void A_session_of_real_clicks_replays_the_same_and_a_press_released_off_its_button_is_no_click()
    {
        string folder = Fixture(out string scenes), recorded = Path.Combine(folder, "session.scenario");
        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", PlayFixture.Scene, "--scenes", scenes, "--record", recorded, "--trace", "--interstitial-unit", "",
             "--screenshot", Path.Combine(folder, "end.png"), "--after", "8"]);
        string id = WaitForWindow();
        Thread.Sleep(700);
        Click(id, PlayFixture.Bell);
        Thread.Sleep(500);
        Drag(id, PlayFixture.Hold, PlayFixture.Hold, hold: 0.8);     // held, released over it: a click
        Thread.Sleep(400);
        Drag(id, PlayFixture.Bell, PlayFixture.Empty, hold: 0.3);    // released away from it: none
        Thread.Sleep(400);
        Click(id, PlayFixture.Bell);
        Xdotool(["keydown", "Escape", "sleep", "0.15", "keyup", "Escape"]);
        var (exit, window, errors) = ExternalProcess.Finish(app, Limit);

        Assert.True(exit == 0, errors);
        var events = PlayFixture.Events(window.Lines());
        Assert.Equal((2, 1), (events.Count(e => e == "play Ding"), events.Count(e => e == "play Hum")));
        string[] commands = [.. File.ReadAllLines(recorded).Where(l => !l.StartsWith('#') && !l.StartsWith("wait", StringComparison.Ordinal))];
        Assert.Equal(["scene Play Fixture", "down Bell", "up Bell", "down Hold", "up Hold", "down Bell", "up", "down Bell", "up Bell", "key back"], commands);
        AssertReplaysTheSame(recorded, scenes, window);
    }

    [WindowFact]
    public void Stop_on_the_Record_button_saves_the_session_and_its_sound_sample_for_sample_as_the_runner_renders_it()
    {
        string belt = ShippedScenes.Belts[0].Name;
        var scene = new EngineHarness().Open(belt).Scene;
        // The first two buttons of the toy that a person can press as the scene opens.
        var toy = scene.Objects.Where(o => o.Button is { Interactable: true } && o.ActiveInScene && !ToyEffects.IsFrame(o.Name)).Take(2).ToList();
        string folder = TempFolder(), saved = Path.Combine(folder, "sessions");

        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", belt, "--record-dir", saved, "--trace", "--interstitial-unit", "",
             "--screenshot", Path.Combine(folder, "end.png"), "--after", "8"]);
        string id = WaitForWindow();
        Thread.Sleep(700);
        var record = At(scene.Find(RecordControl.Name)!);
        Click(id, record);
        Thread.Sleep(400);
        foreach (var button in toy)
        {
            Click(id, At(button));
            Thread.Sleep(600);
        }
        Click(id, record);
        var (exit, window, errors) = ExternalProcess.Finish(app, Limit);

        Assert.True(exit == 0, errors);
        string session = Assert.Single(Directory.GetFiles(saved, "*.scenario"));
        Assert.StartsWith($"# Belt Simulator session in \"{belt}\", recorded ", File.ReadLines(session).First());
        string rendered = Path.Combine(folder, "rendered.wav");
        Assert.Equal(0, AppCommandLine.Run(["scenario", session, "--wav", rendered], TextWriter.Null, TextWriter.Null));
        Assert.Equal(File.ReadAllBytes(rendered), File.ReadAllBytes(Path.ChangeExtension(session, ".wav")));
        // The Record button's own presses are not in the session.
        Assert.Equal([.. toy.Select(b => $"down {b.Name}")], File.ReadAllLines(session).Where(l => l.StartsWith("down ", StringComparison.Ordinal)));
    }

    [WindowTheory]
    [InlineData(2, 130)]    // SIGINT
    [InlineData(15, 143)]   // SIGTERM
    public void A_signal_closes_the_window_as_its_close_button_does_and_the_recording_is_kept(int signal, int exit)
    {
        string belt = ShippedScenes.Belts[0].Name;
        var scene = new EngineHarness().Open(belt).Scene;
        var toy = scene.Objects.First(o => o.Button is { Interactable: true } && o.ActiveInScene && !ToyEffects.IsFrame(o.Name));
        string folder = TempFolder(), recorded = Path.Combine(folder, "session.scenario");
        // env gives the app the signals' default handling, as a terminal's app has.
        using var app = ExternalProcess.Start("env",
            ["--default-signal=INT", "dotnet", App, "--size", "1280x720", "--scene", belt, "--record", recorded, "--interstitial-unit", ""]);
        string id = WaitForWindow();
        Thread.Sleep(700);
        Click(id, At(toy));
        Thread.Sleep(400);
        Assert.Equal(0, Runner.RunnerStopTests.Kill(app.Id, signal));
        var (code, _, errors) = ExternalProcess.Finish(app, Limit);

        Assert.True(code == exit, errors);
        Assert.Equal(signal == 2 ? "stopped by SIGINT" : "stopped by SIGTERM", errors.Lines()[^1]);
        string[] session = File.ReadAllLines(recorded);
        Assert.StartsWith($"# Belt Simulator session in \"{belt}\", recorded ", session[0]);
        Assert.Contains(session, l => l == $"down {toy.Name}" || l == $"press {toy.Name}");
        Assert.Equal([recorded], Directory.GetFileSystemEntries(folder));
    }

    [WindowFact]
    public void A_recording_folder_that_cannot_be_written_is_a_notice_and_the_window_goes_on()
    {
        string belt = ShippedScenes.Belts[0].Name;
        var record = At(new EngineHarness().Open(belt).Scene.Find(RecordControl.Name)!);
        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", belt, "--record-dir", "/etc/passwd/sessions", "--interstitial-unit", "",
             "--screenshot", Path.Combine(TempFolder(), "end.png"), "--after", "5"]);
        string id = WaitForWindow();
        Thread.Sleep(700);
        foreach (string _ in new[] { "Record", "Stop", "Record again" })
        {
            Click(id, record);
            Thread.Sleep(400);
        }
        var (exit, _, errors) = ExternalProcess.Finish(app, Limit);

        Assert.True(exit == 0, errors);
        var said = errors.Lines();
        Assert.Contains(said, l => l.StartsWith("Could not save the recording in /etc/passwd/sessions: ", StringComparison.Ordinal));
        Assert.Equal(2, said.Count(l => l.StartsWith($"Recording \"{belt}\"", StringComparison.Ordinal)));
    }

    [WindowFact]
    public void A_press_begun_before_the_interstitial_showed_never_lands_on_it()
    {
        string belt = ShippedScenes.Belts[0].Name, card = MainMenuScene.CardName(belt);
        var cardAt = Centre(MainMenuScene.Make(), card);
        var close = BeltSim.Window.Drawing.SceneRenderer.InterstitialClose;
        (int, int) closeAt = ((int)(close.X + close.Width / 2), (int)(close.Y + close.Height / 2));
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--trace"]);
        var trace = new ConcurrentQueue<string>();
        var reading = Task.Run(() =>
        {
            while (app.StandardOutput.ReadLine() is { } line)
                trace.Enqueue(line);
        });
        bool Saw(string ending) => trace.Any(l => l.EndsWith(ending, StringComparison.Ordinal));
        try
        {
            string id = WaitForWindow();
            Xdotool([.. MoveTo(id, cardAt), "mousedown", "1"]);
            Assert.True(SpinWait.SpinUntil(() => Saw(" interstitial-show beltsim-test-interstitial"), TimeSpan.FromSeconds(30)), "no interstitial showed");
            Xdotool(["sleep", "0.3", .. MoveTo(id, closeAt), "sleep", "0.2", "mouseup", "1"]);   // the held press ends on its close button
            Thread.Sleep(300);
            Click(id, cardAt);                                                               // the advert still covers the card
            Thread.Sleep(2000);
            Assert.False(Saw($" scene {belt}"), "a click landed through the advert");

            Click(id, closeAt);
            Thread.Sleep(300);
            Click(id, cardAt);
            Assert.True(SpinWait.SpinUntil(() => Saw($" scene {belt}"), TimeSpan.FromSeconds(20)), "a click on the card after the advert closed did not open its scene");
        }
        finally
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
            reading.Wait();
        }
    }

    /// <summary>The middle of a live object's rectangle on the canvas.</summary>
    private static (int X, int Y) At(BeltSim.Platform.Scenes.SceneObject obj)
    {
        var r = obj.CanvasRect!.Value;
        return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
    }

    /// <summary>A folder with the play fixture's scene file in a folder of its own.</summary>
    private static string Fixture(out string scenes)
    {
        string folder = TempFolder();
        scenes = Path.Combine(folder, "scenes");
        Directory.CreateDirectory(scenes);
        File.WriteAllText(Path.Combine(scenes, "fixture.yaml"), PlayFixture.Yaml);
        return folder;
    }

    /// <summary>The recording, run by the runner: the window's events in its order, each within a frame of the window's time.</summary>
    private static void AssertReplaysTheSame(string recorded, string scenes, string windowTrace)
    {
        var (exit, replay, errors) = ScenarioHarness.Run(File.ReadAllText(recorded), "--scenes", scenes);
        Assert.True(exit == 0, errors);
        var inWindow = PlayFixture.Timed(windowTrace.Lines());
        var replayed = PlayFixture.Timed(replay.Lines());
        Assert.Equal(inWindow.Select(l => l.Event), replayed.Select(l => l.Event));
        var late = inWindow.Zip(replayed, (w, r) => (w.Event, Off: Math.Abs(w.Time - r.Time))).Where(d => d.Off > Frame + Slack).ToList();
        Assert.True(late.Count == 0, $"more than a frame apart: {string.Join(", ", late)}");
    }
}
