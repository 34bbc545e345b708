using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Sound;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The real app on a PulseAudio server of the test's own, which the test kills while the window
/// runs: the app notices that the device has stopped, shows the silent notice and runs on; when
/// the server is back, the next scene opening uses it again, or says why it cannot (the audio
/// layer's close of the dead device can hang, and it has only one device); and Escape still
/// quits at once. A server that stalls makes the device open again with a longer buffer.
/// </summary>
[OnADesk]
public class LostAudioDeviceTests
{
    [WindowFact]
    public void A_server_that_dies_leaves_the_app_silent_and_running_and_Escape_quits_at_once()
    {
        using var server = new PulseServer("beltsim_lost");
        server.Start();
        using var app = new TracedApp(App, ["--size", "1280x720", "--trace", "--interstitial-unit", ""], server.Environment);
        string window = WaitForWindow();
        app.WaitFor(" log audio: cues start", TimeSpan.FromSeconds(20));   // the device plays and has measured itself

        server.Kill();
        app.WaitFor(" log audio: the device stopped", TimeSpan.FromSeconds(10));
        app.WaitFor(" log No audio device: silent", TimeSpan.FromSeconds(1));

        server.Start();
        Click(window, Centre(MainMenuScene.Make(), MainMenuScene.CardName("Desire Driver")));
        app.WaitFor(" scene Desire Driver", TimeSpan.FromSeconds(20));
        app.WaitFor(" log audio: ", TimeSpan.FromSeconds(10), after: " scene Desire Driver");
        if (app.Output.Contains(" log audio: the device is back", StringComparison.Ordinal))
        {
            server.Kill();
            app.WaitFor(" log No audio device: silent", TimeSpan.FromSeconds(10), after: " log audio: the device is back");
        }
        else
            Assert.Contains(" log audio: the stopped device has not closed yet", app.Output);
        Keys(window, "Escape");   // back to the menu
        Thread.Sleep(1500);
        var quitting = Stopwatch.StartNew();
        Keys(window, "Escape");   // quits
        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(5)), $"the app did not quit within 5 s of Escape:\n{app.Output}");
        Assert.Equal(0, app.ExitCode);
        Assert.Contains(" quit", app.Output);
        Assert.True(quitting.Elapsed < TimeSpan.FromSeconds(3), $"quitting took {quitting.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>
    /// The server stalls twice while the app's device runs: a longer buffer follows when the stalls
    /// broke a sounding cue, and the buffer stays when they came in silence (heard by nobody) or
    /// when the user chose the buffer.
    /// </summary>
    [WindowTheory]
    [InlineData(null, true, "40")]
    [InlineData(null, false, null)]
    [InlineData("20", true, null)]
    public void A_server_that_stalls_twice_while_a_cue_sounds_makes_the_device_open_again_with_a_longer_buffer(
        string? userBuffer, bool sounding, string? steppedTo)
    {
        using var server = new PulseServer("beltsim_lost");
        server.Start();
        using var sounds = new SoundFixtures.TempFolder();
        // A chime of three seconds, so that both stalls come while it sounds.
        sounds.File("Menu_Chime.wav", SoundFixtures.Wav([.. Enumerable.Range(0, 3 * 48_000).Select(i => (short)(8000 * Math.Sin(i * 0.13)))]));
        var environment = server.Environment;
        if (userBuffer is not null)
            environment["PULSE_LATENCY_MSEC"] = userBuffer;
        using var app = new TracedApp(App, ["--size", "1280x720", "--trace", "--interstitial-unit", "", "--sounds", sounds.Path], environment);
        string window = WaitForWindow();
        app.WaitFor(" log audio: cues start", TimeSpan.FromSeconds(20));
        if (sounding)
        {
            Click(window, Centre(MainMenuScene.Make(), "Menu_SoundCheck"));
            Thread.Sleep(200);
        }
        for (int i = 0; i < 2; i++)
        {
            server.Stall(TimeSpan.FromMilliseconds(60));
            Thread.Sleep(300);
        }
        if (steppedTo is null)
        {
            Thread.Sleep(1500);
            Assert.DoesNotContain("dropped out", app.Output);
            return;
        }
        string stepped = $" with a {steppedTo} ms buffer";
        app.WaitFor($" log audio: the sound dropped out, so the device opens again{stepped}", TimeSpan.FromSeconds(5));
        app.WaitFor(" log audio: cues start", TimeSpan.FromSeconds(10), after: stepped);   // it plays and has measured itself
    }

    /// <summary>The app with its standard output read line by line as it comes.</summary>
    private sealed class TracedApp : IDisposable
    {
        private readonly Process process;
        private readonly ConcurrentQueue<string> lines = new();

        public TracedApp(string app, string[] args, IDictionary<string, string> environment)
        {
            process = ExternalProcess.Start("dotnet", [app, .. args], environment);
            process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public string Output => string.Join('\n', lines);

        public int ExitCode => process.ExitCode;

        /// <summary>Waits for a line holding <paramref name="ending"/> (after the first line ending in <paramref name="after"/>).</summary>
        public void WaitFor(string ending, TimeSpan limit, string? after = null)
        {
            var deadline = DateTime.UtcNow + limit;
            while (!Seen(ending, after))
            {
                Assert.True(DateTime.UtcNow < deadline && !process.HasExited, $"no line '{ending}' within {limit.TotalSeconds} s:\n{Output}");
                Thread.Sleep(50);
            }
        }

        private bool Seen(string ending, string? after) =>
            lines.SkipWhile(l => after is not null && !l.EndsWith(after, StringComparison.Ordinal))
                .Any(l => l.Contains(ending, StringComparison.Ordinal));

        public bool WaitForExit(TimeSpan limit)
        {
            bool exited = process.WaitForExit(limit);
            if (exited)
                process.WaitForExit();   // the output's last lines
            return exited;
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
