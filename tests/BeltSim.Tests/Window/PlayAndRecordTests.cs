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
             "--screenshot", Path.Combine(folder, "end.png"), "--after", "11"]);
        string id = WaitForWindow(app.Id);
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
