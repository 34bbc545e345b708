using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>A signal to the real window while it records: it closes as its close button does, and the recording is kept.</summary>
[OnADesk]
public class SignalCloseWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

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
        string id = WaitForWindow(app.Id);
        Thread.Sleep(700);
        Click(id, Centre(toy));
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
}
