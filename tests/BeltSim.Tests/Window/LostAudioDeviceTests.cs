using System.Diagnostics;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The real app on a PulseAudio server of the test's own, which the test kills while the window
/// runs: the app notices that the device has stopped, shows the silent notice and runs on; when
/// the server is back, the next scene opening uses it again, or says why it cannot (the audio
/// layer's close of the dead device can hang, and it has only one device); and Escape still
/// quits at once.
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
        string window = WaitForWindow(app.Id);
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
}
