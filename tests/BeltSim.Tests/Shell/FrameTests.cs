/*
 * Checks the frame that BeltFrame.Wrap puts around a belt scene: its object names, its wiring, its
 * layout, and the inspector with the lists of sounding cues and captions. The scenes come from
 * ShellScenes, whose DingLater lives in the test assembly, so that assembly must be in the catalog
 * wherever the framed belt is built by hand. Presses and sounds take effect in frames, so the
 * tests run a frame before they read the result.
 */
using System.Reflection;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Shell;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

public class FrameTests
{
    [Fact]
    public void The_frame_adds_only_objects_named_Frame_and_the_framed_scene_builds_cleanly()
    {
        var plain = new SceneDef(ShellScenes.Belt);
        plain.AddObject("Toy");
        var names = BeltFrame.Wrap(plain).AllObjects().Select(o => o.Name).Where(n => n != "Toy").ToList();
        // Assert.All passes on an empty list, so this makes sure that the frame added something to
        // check.
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.StartsWith("Frame_", n));
        Assert.Empty(SceneBuilder.Check(ShellScenes.FramedBelt(), ShippedScenes.Catalog(typeof(FrameTests).Assembly)));
        Assert.Empty(SceneBuilder.Check(ShellScenes.Menu(), ShippedScenes.Catalog()));
        Assert.Empty(SceneBuilder.Check(MainMenuScene.Make(), ShippedScenes.Catalog()));
    }

    [Fact]
    public void Every_reference_field_of_the_frame_and_menu_behaviours_is_wired()
    {
        foreach (string scene in new[] { ShellScenes.Belt, "Main Menu" })
        {
            var h = new EngineHarness(60, 0, ShellScenes.FramedBelt(), ShellScenes.Menu()).Open(scene);
            // DingLater belongs to the fixture, not to the frame or the menu, so it is left out.
            // The loop reads all public instance fields, but a plain value such as a number or a
            // bool is never null once boxed, so only an unset reference can fail.
            foreach (var b in h.Scene.Behaviours.Where(b => b is not DingLater))
                foreach (var f in b.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    Assert.True(f.GetValue(b) is not null, $"{scene}: {b.Self.Name}/{b.GetType().Name}.{f.Name} is empty");
        }
    }

    [Fact]
    public void The_back_button_sits_in_the_top_bar_and_the_log_in_the_inspector_that_F2_opens_and_closes()
    {
        var h = new EngineHarness(60, 0, ShellScenes.FramedBelt()).Open(ShellScenes.Belt);
        var back = h.Find("Frame_Back");
        Assert.Equal(new LayoutRect(8, 8, 120, 36), back.CanvasRect);
        Assert.True(back.ActiveInScene);
        Assert.Equal("< Menu", back.Label!.Text);
        // The point lies inside the rectangle above (x 8 to 128, y 8 to 44), so this also shows
        // that no other button takes the press there.
        Assert.Same(back, h.Scene.ButtonAt(60, 30));
        string[] log = ["Frame_CueList", "Frame_CaptionList"];
        Assert.All(log, area => Assert.False(h.Find(area).ActiveInScene, $"{area} shows at open"));
        // Opening and closing share one key. The open button is hidden while the panel is open and
        // comes back after it closes, as checked below.
        Assert.Equal("F2", h.Find("Frame_Inspector_Open").Button!.Key);
        Assert.Equal("F2", h.Find("Frame_Inspector_Close").Button!.Key);

        h.Press("Frame_Inspector_Open").Frames(1);
        foreach (string area in log)
        {
            Assert.True(h.Find(area).ActiveInScene, $"{area} hidden with the inspector open");
            var r = h.Find(area).CanvasRect!.Value;
            var panel = h.Find("Frame_Inspector").CanvasRect!.Value;
            Assert.True(r.X >= panel.X && r.X + r.W <= panel.X + panel.W && r.Y >= panel.Y && r.Y + r.H <= panel.Y + panel.H, $"{area} at {r}");
        }
        Assert.False(h.Find("Frame_Inspector_Open").ActiveInScene);
        // The lines written over the toy would be drawn over the panel: they wait while it is open.
        string[] overToy = ["Frame_Subtitle", "Frame_Called"];
        Assert.All(overToy, line => Assert.False(h.Find(line).ActiveInScene, $"{line} shows over the open inspector"));

        h.Press("Frame_Inspector_Close").Frames(1);
        Assert.All(log, area => Assert.False(h.Find(area).ActiveInScene));
        Assert.True(h.Find("Frame_Inspector_Open").ActiveInScene);
        Assert.All(overToy, line => Assert.True(h.Find(line).ActiveInScene, $"{line} stays hidden after the inspector closed"));
    }

    [Fact]
    public void The_sound_panel_lists_the_cues_sounding_now_and_captions_the_last_effects()
    {
        var registry = ShippedScenes.Registry();
        // A cue that says words is told by them.
        registry.Add(ShellScenes.Belt, () =>
        {
            var belt = ShellScenes.FramedBelt();
            belt.Cues.Single(c => c.Name == "Ding").Say = "Ding dong!";
            return belt;
        });
        // One-second clips make the rows' fractions easy to work out: a cue started at 0 s stands
        // at 0.5 after half a second.
        var engine = new Engine(registry, ShippedScenes.Catalog(typeof(FrameTests).Assembly), new VirtualClock(60), clips: new OneSecondClips());
        engine.Network.Reachable = true;
        engine.Open(ShellScenes.Belt);
        var scene = engine.Scene!;
        // This is frame 0, so the 30 frames after it end at frame 30, and 30 / 60 = 0.5 s.
        engine.RunFrame(() => { scene.Cue("Ding")!.Play(); scene.Cue("Hum")!.Play(); scene.Find("Toy")!.Hide(); });
        for (int i = 0; i < 30; i++)
            engine.RunFrame();
        var cues = scene.Find("Frame_CueList")!.RowList!;
        var captions = scene.Find("Frame_CaptionList")!.RowList!;
        // Frame 30 (0.5 s): both cues half way through their one-second clips.
        Assert.Equal([new ListRow("\"Ding dong!\"", 0.5), new ListRow("Standby loop: Hum", 0.5)], cues.Rows);
        // Captions: what was heard, in plain words, and the scene it was heard in; a hidden toy is no caption.
        Assert.Equal(["0.0 s  Fixture Belt", "0.0 s  \"Ding dong!\"", "0.0 s  Standby loop: Hum"], captions.Rows.TakeLast(3).Select(r => r.Text));

        // Frames 31 to 66 end at 66 / 60 = 1.1 s. Ding's clip ended at 1.0 s and its row goes; Hum
        // loops and stands at 1.1 - 1 = 0.1 of its second round.
        for (int i = 0; i < 36; i++)
            engine.RunFrame();
        Assert.Equal([new ListRow("Standby loop: Hum", 0.1)], cues.Rows);   // 1.1 s: Ding has ended, Hum goes round

        // Only the newest captions stay, as many as the list has lines.
        engine.RunFrame(() => { for (int i = 0; i < 10; i++) scene.Cue("Ding")!.Play(); });
        // Each play gets a caption of its own, even when the words repeat, so ten plays push out
        // the older lines, Hum's among them. They fall in frame 67, at 1.117 s, which is written
        // as 1.1 s. The list must have no more than ten lines for this to hold.
        Assert.Equal(Enumerable.Repeat("1.1 s  \"Ding dong!\"", captions.Lines), captions.Rows.Select(r => r.Text));
    }
}
