/*
 * Drives the real app with a mouse and keys, then judges it by its trace. A second copy of the
 * scene, opened in the test process, only supplies the coordinates to drag between. The trace is
 * read after the app has closed, so the pauses between steps are what give the app time to react.
 */
using BeltSim.Platform.Widgets;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>The stage in the real window: a buckle dragged into its slot and off it again, and F2 opening and closing the inspector.</summary>
[OnADesk]
public class StageWindowTests
{
    [WindowFact]
    public void A_buckle_dragged_into_its_slot_and_off_it_goes_in_and_out_and_F2_opens_and_closes_the_inspector()
    {
        // Canvas positions serve as window positions because the app is started at 1280x720, the
        // canvas size.
        var scene = new EngineHarness().Open("Desire Driver").Scene;
        (int X, int Y) Middle(string name)
        {
            var r = scene.Find(name)!.CanvasRect!.Value;
            return ((int)(r.X + r.W / 2), (int)(r.Y + r.H / 2));
        }
        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "1280x720", "--scene", "Desire Driver", "--trace", "--interstitial-unit", ""]);
        string window = WaitForWindow(app.Id);
        Thread.Sleep(1500);

        Drag(window, Middle("Pick_L_Magnum"), Middle("Slot_L_Frame"), 0.3);
        Thread.Sleep(400);
        Drag(window, Middle("Slot_L_Frame"), (640, 470), 0.3);
        Thread.Sleep(400);
        Keys(window, "F2");
        Thread.Sleep(400);
        Keys(window, "F2");
        Thread.Sleep(400);

        var (trace, _) = Close(app);
        string[] watched = ["L_Magnum", "Frame_Inspector"];
        // Keeps three-word lines whose second word is show or hide and whose third is a watched
        // name.
        var changes = trace.Split('\n').Select(l => l.Split(' ')).Where(w => w.Length == 3 && watched.Contains(w[2]) && w[1] is "show" or "hide")
            .Select(w => $"{w[1]} {w[2]}").ToList();
        // Drops repeats that follow each other: show, show, hide becomes show, hide.
        var moves = changes.Where((c, i) => i == 0 || c != changes[i - 1]);
        Assert.Equal(["show L_Magnum", "hide L_Magnum", "show Frame_Inspector", "hide Frame_Inspector"], moves);
    }
}
