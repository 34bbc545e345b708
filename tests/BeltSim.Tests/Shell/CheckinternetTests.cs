/*
 * Checks that the no-internet notice and its log line follow the network state, first in the
 * loader scene through the engine harness and then in the menu through the scenario runner. Both
 * effects are traced again in each frame, even when the state has not changed, so the expected
 * lists hold one pair per frame.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

public class CheckinternetTests
{
    [Fact]
    public void The_notice_and_the_log_line_follow_the_network_frame_by_frame()
    {
        var h = new EngineHarness(60, 0, ShellScenes.Loader()).Open("Loader");
        h.Trace.Clear();
        // Input acts within the next frame and adds none: 2 + 2 + 1 gives five frames, with the
        // switches seen in frame 2 (2/60 = 0.033 s) and frame 4 (0.067 s).
        h.Frames(2).Input(() => h.Engine.Network.Reachable = false).Frames(2).Input(() => h.Engine.Network.Reachable = true).Frames(1);
        string[] expected =
        [
            "0.000 hide Check", "0.000 log internet connection!",
            "0.017 hide Check", "0.017 log internet connection!",
            "0.033 show Check", "0.033 log Error. Check internet connection!",
            "0.050 show Check", "0.050 log Error. Check internet connection!",
            "0.067 hide Check", "0.067 log internet connection!",
        ];
        Assert.Equal(expected, h.Lines("show", "hide", "log"));
    }

    [Fact]
    public void The_scenario_runner_traces_the_menu_notice_while_offline()
    {
        // Frames 0 to 2: offline from the input phase of frame 1.
        var (_, output, _) = ScenarioHarness.Run("frames 1\noffline\nframes 1\n");
        var lines = output.Lines().Where(l => l.Contains("Menu_NoInternet") || l.Contains(" log ")).ToList();
        Assert.Equal(
            ["0.000 hide Menu_NoInternet", "0.000 log internet connection!",
             "0.017 show Menu_NoInternet", "0.017 log Error. Check internet connection!",
             "0.033 show Menu_NoInternet", "0.033 log Error. Check internet connection!"], lines);
    }
}
