using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The Record button of a shipped toy in the real window: Stop saves the session and its sound as
/// the runner renders it, and a folder that cannot be written is a notice while the window goes on.
/// </summary>
[OnADesk]
public class RecordButtonWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void Stop_on_the_Record_button_saves_the_session_and_its_sound_sample_for_sample_as_the_runner_renders_it()
    {
        string belt = ShippedScenes.Belts[0].Name;
        var scene = new EngineHarness().Open(belt).Scene;
        // The first two buttons of the toy that a person can press as the scene opens.
        var toy = scene.Objects.Where(o => o.Button is { Interactable: true } && o.ActiveInScene && !ToyEffects.IsFrame(o.Name)).Take(2).ToList();
        string folder = TempFolder(), saved = Path.Combine(folder, "sessions");

        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", belt, "--record-dir", saved, "--trace", "--interstitial-unit", ""]);
        string id = WaitForWindow(app.Id);
        Thread.Sleep(700);
        var record = Centre(scene.Find(RecordControl.Name)!);
        Click(id, record);
        Thread.Sleep(400);
        foreach (var button in toy)
        {
            Click(id, Centre(button));
            Thread.Sleep(600);
        }
        Click(id, record);
        Thread.Sleep(400);
        Close(app);

        string session = Assert.Single(Directory.GetFiles(saved, "*.scenario"));
        Assert.StartsWith($"# Belt Simulator session in \"{belt}\", recorded ", File.ReadLines(session).First());
        string rendered = Path.Combine(folder, "rendered.wav");
        Assert.Equal(0, AppCommandLine.Run(["scenario", session, "--wav", rendered], TextWriter.Null, TextWriter.Null));
        Assert.Equal(File.ReadAllBytes(rendered), File.ReadAllBytes(Path.ChangeExtension(session, ".wav")));
        // The Record button's own presses are not in the session.
        Assert.Equal([.. toy.Select(b => $"down {b.Name}")], File.ReadAllLines(session).Where(l => l.StartsWith("down ", StringComparison.Ordinal)));
    }

    [WindowFact]
    public void A_recording_folder_that_cannot_be_written_is_a_notice_and_the_window_goes_on()
    {
        string belt = ShippedScenes.Belts[0].Name;
        var record = Centre(new EngineHarness().Open(belt).Scene.Find(RecordControl.Name)!);
        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", belt, "--record-dir", "/etc/passwd/sessions", "--interstitial-unit", "",
             "--screenshot", Path.Combine(TempFolder(), "end.png"), "--after", "9"]);
        string id = WaitForWindow(app.Id);
        Thread.Sleep(700);
        foreach (string _ in new[] { "Record", "Stop", "Record again" })
        {
            Click(id, record);
            Thread.Sleep(400);
        }
        var (exit, _, errors) = ExternalProcess.Finish(app, Limit);

        Assert.True(exit == 0, errors);
        var said = errors.Lines();
        Assert.Contains(said, l => l.StartsWith("Could not save the recording in /etc/passwd/sessions: ", StringComparison.Ordinal));
        Assert.Equal(2, said.Count(l => l.StartsWith($"Recording \"{belt}\"", StringComparison.Ordinal)));
    }
}
