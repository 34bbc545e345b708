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

    [Theory]
    [InlineData(2, 130)]    // SIGINT
    [InlineData(15, 143)]   // SIGTERM
    public void A_stopped_render_keeps_the_WAV_of_what_ran_under_its_name_with_a_header_that_tells_its_length(int signal, int exit)
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-stop-").FullName;
        string file = Path.Combine(folder, "long.scenario"), wav = Path.Combine(folder, "long.wav");
        File.WriteAllText(file, "wait 40000\n");   // eleven hours of sound: far longer than the test waits
        try
        {
            using var run = ExternalProcess.Start("env", ["--default-signal=INT", "dotnet", App, "scenario", file, "--wav", wav]);
            var first = new char[1];
            Assert.Equal(1, run.StandardOutput.Read(first, 0, 1));
            Thread.Sleep(500);   // some sound rendered
            Assert.Equal(0, Kill(run.Id, signal));
            var (code, _, errors) = ExternalProcess.Finish(run, TimeSpan.FromSeconds(30));

            Assert.Equal(exit, code);
            var stopped = StoppedAt().Match(errors);
            Assert.True(stopped.Success, errors);
            // The file ends with the last frame that ran, as a run meant to end there ends.
            long frames = (long)Math.Round(double.Parse(stopped.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) * 60) + 1;
            var (rate, _, _, samples) = Sound.SoundFixtures.ReadWav(wav);
            Assert.Equal(48_000, rate);
            Assert.Equal(frames * 800, samples.Length);
            Assert.Equal([file, wav], Directory.GetFiles(folder).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_render_killed_outright_leaves_nothing_in_its_folder()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-stop-").FullName;
        string file = Path.Combine(folder, "long.scenario");
        File.WriteAllText(file, "wait 40000\n");
        try
        {
            using var run = ExternalProcess.Start("dotnet", [App, "scenario", file, "--wav", Path.Combine(folder, "long.wav")]);
            var first = new char[1];
            Assert.Equal(1, run.StandardOutput.Read(first, 0, 1));
            Thread.Sleep(500);   // some sound written
            Assert.Equal(0, Kill(run.Id, 9));
            ExternalProcess.Finish(run, TimeSpan.FromSeconds(30));

            // The WAV had no name yet: no file of all-zero header under its name, no hidden one beside it.
            Assert.Equal([file], Directory.GetFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_signal_while_the_timeline_is_drawn_ends_the_run_at_once_and_leaves_no_picture()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-stop-").FullName;
        string file = Path.Combine(folder, "many.scenario"), png = Path.Combine(folder, "many.png");
        // A million commands at one moment that trace nothing: the run's few lines come when it ends,
        // and placing and drawing the commands' labels takes a good while longer.
        File.WriteAllText(file, string.Concat(Enumerable.Repeat("offline\n", 1_000_000)));
        try
        {
            using var run = ExternalProcess.Start("env", ["--default-signal=INT", "dotnet", App, "scenario", file, "--timeline", png]);
            Assert.NotNull(run.StandardOutput.ReadLine());   // the trace is handed over: the drawing begins
            Assert.False(run.HasExited, "the picture was drawn before the signal could stop it");
            Assert.Equal(0, Kill(run.Id, 15));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var (code, _, errors) = ExternalProcess.Finish(run, TimeSpan.FromSeconds(30));

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed.TotalSeconds:0.0} s to stop");
            Assert.Equal(143, code);
            Assert.Equal($"stopped by SIGTERM while the timeline was drawn; {png} not written", errors.Lines()[^1]);
            Assert.Equal([file], Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    internal static extern int Kill(int pid, int signal);

    [GeneratedRegex(@"^stopped by SIG(?:INT|TERM) at (\d+\.\d{3}) s$", RegexOptions.Multiline)]
    private static partial Regex StoppedAt();
}
