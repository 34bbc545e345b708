/*
 * These tests pin how the scenario command checks its input before it runs. ScenarioHarness.Run
 * takes the scenario's text and options and returns the exit code, the trace and the errors. Bad
 * lines and bad options both exit 2, and a good scenario exits 0 with its trace starting at the
 * main menu.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Runner;

public class ScenarioRunnerTests
{
    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait x", "line 1: 'x' is not a finite number")]
    [InlineData("wait NaN", "line 1: 'NaN' is not a finite number")]
    [InlineData("wait -1", "line 1: '-1' is negative")]
    [InlineData("wait 86401", "line 1: a wait of 86401 s is beyond a day of scene time")]
    [InlineData("frames 1.5", "line 1: '1.5' is not a whole number of frames")]
    [InlineData("key home", "line 1: unknown key 'home' (the only key is back)")]
    [InlineData("scene Nowhere", "line 1: unknown scene 'Nowhere'")]
    [InlineData("press NoSuchButton", "line 1: unknown object 'NoSuchButton' in scene 'Main Menu'")]
    [InlineData("call NoSuchClass.Go", "line 1: no behaviour of class 'NoSuchClass' in the scene")]
    [InlineData("# fine\nwait 1\nshow", "line 3: show needs one reference")]
    public void A_bad_line_exits_2_before_anything_runs(string scenario, string expected)
    {
        var (exit, output, errors) = ScenarioHarness.Run(scenario);
        Assert.Equal(2, exit);
        // A run traces the main menu at 0.000 first, so empty output shows that even the good
        // "wait 1" ahead of a bad line did not run.
        Assert.Equal("", output);
        Assert.Equal(expected, errors.Lines()[0]);
    }

    [Fact]
    public void Every_bad_line_is_reported()
    {
        var (exit, _, errors) = ScenarioHarness.Run("jump\nwait 1\nwait -2\n");
        Assert.Equal(2, exit);
        Assert.Equal(["line 1: unknown command 'jump'", "line 3: '-2' is negative"], errors.Lines());
    }

    [Fact]
    public void The_runner_opens_the_menu_before_frame_0_and_runs_on_to_the_final_wait()
    {
        var (exit, output, errors) = ScenarioHarness.Run("offline\nwait 0.5\nonline\n");
        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        Assert.Equal("0.000 scene Main Menu", output.Lines()[0]);
    }

    [Fact]
    public void Bad_options_exit_2()
    {
        Assert.Equal(2, ScenarioHarness.Run("wait 1", "--fps", "0").Exit);
        Assert.Equal(2, ScenarioHarness.Run("wait 1", "--seed", "x").Exit);
        Assert.Equal(2, ScenarioHarness.Run("wait 1", "--bogus").Exit);
        // Called directly, since the harness takes a scenario's text and not a path.
        Assert.Equal(2, AppCommandLine.Run(["scenario", "/no/such/file"], new StringWriter(), new StringWriter()));
    }
}
