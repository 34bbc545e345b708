/*
 * Runs small scenes through an EngineHarness in steps of a sixtieth of a second and compares its
 * trace with the expected order of creation, start, frame steps and scene changes. What Show,
 * Hide, Call and Input are given takes effect as Frames or Seconds advances the engine, so each
 * test queues, advances, then asserts.
 */
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

public class LifecycleTests
{
    /// <summary>
    /// A is active from the start. B is active itself but sits under an inactive parent, so showing
    /// and hiding Hidden alone decides when B is created and stepped.
    /// </summary>
    private static SceneDef Steps()
    {
        var scene = new SceneDef("Steps");
        scene.AddObject("A").AddBehaviour<StepLogger>();
        scene.AddObject("Hidden", active: false).AddChild("B").AddBehaviour<StepLogger>();
        return scene;
    }

    [Fact]
    public void Creation_start_and_frame_steps_follow_activity_in_the_scene()
    {
        var h = new EngineHarness(60, 0, Steps()).Open("Steps");
        h.Frames(2).Show("Hidden").Frames(2).Hide("Hidden").Frames(1);
        Assert.Equal(
        [
            "0.000 log create A",
            "0.000 log start A", "0.000 log frame A",
            "0.017 log frame A",
            // B is created when its parent is shown in frame 2's input phase, and starts in that frame.
            "0.033 log create B", "0.033 log start B", "0.033 log frame A", "0.033 log frame B",
            "0.050 log frame A", "0.050 log frame B",
            "0.067 log frame A",
        ], h.Lines("log"));
    }

    [Fact]
    public void A_scene_switch_ends_the_old_scenes_sequences_and_calls()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing(), Steps()).Open("Fixture");
        // Both calls are still waiting out their half second when the switch comes at 0.017. The
        // second run after it goes past 0.5, so a survivor would leave a play line.
        h.Call("TimedPlayer.PlayAfter 0.5").Call("TimedPlayer.PlayLater 0.5").Frames(1);
        h.Input(() => h.Engine.LoadScene("Steps")).Seconds(1);
        Assert.Empty(h.Lines("play"));
        Assert.Equal(["0.000 scene Fixture", "0.017 scene Steps"], h.Lines("scene"));
    }

    [Fact]
    public void An_unknown_scene_is_a_fault_and_the_current_scene_stays()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing()).Open("Fixture");
        // Guard turns the exception into a fault line, made of the behaviour's name, the label
        // given here and the message, so the run goes on.
        h.Input(() => h.Engine.Guard(h.Scene.Behaviours[0], "LoadScene", () => h.Engine.LoadScene("Nowhere"))).Frames(2);
        Assert.Equal(["0.000 fault TimedPlayer LoadScene KeyNotFoundException: unknown scene 'Nowhere'"], h.Lines("fault"));
        Assert.Equal("Fixture", h.Scene.Name);
    }

    [Fact]
    public void A_background_load_reports_real_progress_at_most_0_9_until_done()
    {
        var big = new SceneDef("Big");
        for (int i = 0; i < 1000; i++)
            big.AddObject($"O{i}");
        var h = new EngineHarness(60, 0, FixtureScenes.Timing(), big).Open("Fixture");
        h.Engine.BackgroundStepsPerFrame = 100;
        BeltSim.Platform.Scenes.SceneLoad? load = null;
        h.Input(() => load = h.Engine.LoadSceneInBackground("Big"));
        var seen = new List<float>();
        while (h.Scene.Name != "Big")
        {
            h.Frames(1);
            seen.Add(load!.Progress);
        }
        Assert.True(load!.IsDone);
        Assert.InRange(seen.Count, 10, 12); // about 1,000 steps at 100 a frame
        // The last sample comes from the frame that made Big current, with the load done, so the
        // 0.9 cap is checked only on those before it.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0.05f, 0.9f));
        Assert.Equal(seen.Order(), seen);
    }
}
