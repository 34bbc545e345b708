using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Window;

namespace BeltSim.Tests.Runner;

/// <summary>The runner stopped by a signal, as a person stops it with Ctrl+C or a service manager with SIGTERM.</summary>
public partial class RunnerStopTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    [Theory]
    [InlineData(2, 130)]    // SIGINT
    [InlineData(15, 143)]   // SIGTERM
    public void A_stopped_run_ends_with_its_frame_and_hands_over_the_whole_trace_up_to_it(int signal, int exit)
    {
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-{Guid.NewGuid():N}.scenario");
        File.WriteAllText(file, "wait 86400\n");   // a day of the menu: far longer than the test waits
        try
        {
            // A shell that starts jobs in the background ignores SIGINT for them, and the run would
            // inherit that; env gives the run the signals' default handling, as a terminal's run has.
            using var run = ExternalProcess.Start("env", ["--default-signal=INT", "dotnet", App, "scenario", file]);
            // The first piece of trace comes once the run has begun, and with it the signals are heard.
            var first = new char[1];
            Assert.Equal(1, run.StandardOutput.Read(first, 0, 1));
            Assert.Equal(0, Kill(run.Id, signal));
            var (code, rest, errors) = ExternalProcess.Finish(run, TimeSpan.FromSeconds(30));

            Assert.Equal(exit, code);
            var stopped = StoppedAt().Match(errors);
            Assert.True(stopped.Success, errors);
            // Byte for byte what a run that was meant to end at that frame writes.
            var (_, whole, _) = ScenarioHarness.Run($"wait {stopped.Groups[1].Value}\n");
            Assert.Equal(whole, first[0] + rest);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    [GeneratedRegex(@"^stopped by SIG(?:INT|TERM) at (\d+\.\d{3}) s$", RegexOptions.Multiline)]
    private static partial Regex StoppedAt();
}
