using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Sound;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>The real app on a PulseAudio server of the test's own, which the test stalls while the window runs.</summary>
[OnADesk]
public class StalledAudioServerTests
{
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
        string window = WaitForWindow(app.Id);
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
}
