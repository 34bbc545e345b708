/*
 * Runs the app's command line in-process and checks what a user sees: help text, usage errors and
 * exit codes. Each test passes an argument array to AppCommand and gets back the exit code with
 * both output streams as text. Help goes to standard output with exit 0, while usage errors go to
 * standard error with exit 2.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Runner;

/// <summary>The one command line of the app: help on every command, and one form for every usage error.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData("", "Belt Simulator", "--frame-stats")]
    [InlineData("scenario", "Runs a scenario", "--wav <OUT.wav>")]
    [InlineData("wiring", "Prints what every reference field", "--scenes <DIR>")]
    public void Every_command_has_help(string command, string description, string option)
    {
        // The empty command splits into no arguments at all, which leaves --help alone and so asks
        // for the app's own help.
        var (exit, output, errors) = AppCommand.Run([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--help"]);

        Assert.Equal((0, ""), (exit, errors));
        Assert.Contains(description, output);
        Assert.Contains(option, output);
    }

    /// <summary>
    /// Each row holds one mistake, so the first error line is predictable: the bad --after value
    /// comes with --screenshot, since a missing one is an error of its own. The numbers 0 and 1001
    /// lie just outside their ranges.
    /// </summary>
    [Theory]
    // the command line, the first line on standard error, the start of the usage line that ends it
    [InlineData("--frames 0", "--frames 0: give a whole number of frames, 1 or more", "usage: BeltSim [--scene NAME]")]
    [InlineData("--after x --screenshot a.png", "--after x: give seconds from 0 to 3600", "usage: BeltSim [--scene NAME]")]
    [InlineData("--after 1", "--after goes with --screenshot", "usage: BeltSim [--scene NAME]")]
    [InlineData("--play", "Required argument missing for option: '--play'.", "usage: BeltSim [--scene NAME]")]
    [InlineData("--play a.scenario --record", "Required argument missing for option: '--record'.", "usage: BeltSim [--scene NAME]")]
    [InlineData("jump", "Unrecognized command or argument 'jump'.", "usage: BeltSim [--scene NAME]")]
    [InlineData("scenario", "Required argument missing for command: 'scenario'.", "usage: BeltSim scenario FILE [--fps N]")]
    [InlineData("scenario a b", "Unrecognized command or argument 'b'.", "usage: BeltSim scenario FILE [--fps N]")]
    [InlineData("scenario a --fps 1001", "--fps 1001: give frames per second from above 0 to 1000", "usage: BeltSim scenario FILE [--fps N]")]
    [InlineData("scenario a --seed 1.5", "--seed 1.5: give a whole number", "usage: BeltSim scenario FILE [--fps N]")]
    [InlineData("scenario a --wav", "Required argument missing for option: '--wav'.", "usage: BeltSim scenario FILE [--fps N]")]
    [InlineData("wiring --scenes", "Required argument missing for option: '--scenes'.", "usage: BeltSim wiring SCENE [--scenes DIR]")]
    public void A_usage_error_is_its_problems_then_the_usage_line_and_exit_2(string commandLine, string problem, string usage)
    {
        // A plain split without quoting, so no argument in the rows can contain a space.
        var (exit, output, errors) = AppCommand.Run(commandLine.Split(' '));

        Assert.Equal((2, ""), (exit, output));
        Assert.Equal(problem, errors.Lines()[0]);
        // Only the start of the usage line is compared, so options can be added at its end without
        // touching these rows. First throws if there is no usage line.
        Assert.StartsWith(usage, errors.Lines().First(l => l.StartsWith("usage:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Names_are_taken_as_given_without_expanding_response_files()
    {
        var (exit, _, errors) = AppCommand.Run(["wiring", "@scene"]);

        Assert.Equal((2, "unknown scene '@scene'"), (exit, errors.Lines()[0]));
    }
}
