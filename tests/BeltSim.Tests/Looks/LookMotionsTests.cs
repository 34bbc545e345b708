using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Shell;
using BeltSim.Window;

namespace BeltSim.Tests.Looks;

/// <summary>
/// Motions and cue links on the frame clock, as the window reads them each frame: a motion starts
/// when its object is shown, one with a cue runs while that cue sounds, and a linked object is lit
/// while one of its cues sounds (every clip here lasts one second).
/// </summary>
public class LookMotionsTests
{
    private static SceneDef Scene()
    {
        var scene = new SceneDef("Motions");
        scene.AddCue("Ding");
        scene.AddCue("Hum", loop: true);
        scene.AddObject("Buckle", active: false).Draw(Shape.Rect, "#c04040", 0, 0, 100, 100)
            .Restyle(l => l with { Motions = [new Motion(MotionKind.Slide, new Vector2(0, -200), Vector2.Zero, 1)] });
        scene.AddObject("Cover").Draw(Shape.Rect, "#4040c0", 0, 0, 100, 100)
            .Restyle(l => l with { Motions = [new Motion(MotionKind.Turn, Vector2.Zero, new Vector2(90, 0), 0.5f) { Cue = "Ding" }] });
        scene.AddObject("Lamp").Draw(Shape.Circle, "#40c040", 0, 0, 50, 50)
            .Restyle(l => l with { Sounds = new CueLink(["Ding"]) });
        scene.AddObject("Slot").Draw(Shape.Rect, "#808080", 0, 0, 50, 50)
            .Restyle(l => l with { Sounds = new CueLink(["Hum"], CueShow.Pulse) });
        scene.AddObject("Burst").Draw(Shape.Rect, "#ffd040", 0, 0, 50, 50)
            .Restyle(l => l with
            {
                Sounds = new CueLink(["Ding", "Hum"], CueShow.Play),
                Motions = [new Motion(MotionKind.Fade, Vector2.Zero, Vector2.One, 0.2f), new Motion(MotionKind.Turn, Vector2.Zero, new Vector2(40, 0), 1)],
            });
        // A liquid that fills over 2 s, or over half a second while the golden seed is set.
        scene.AddObject("Golden", active: false);
        scene.AddObject("Liquid", active: false).Draw(Shape.Rect, "#60b0e0", 0, 0, 50, 100)
            .Restyle(l => l with
            {
                Motions =
                [
                    new Motion(MotionKind.Grow, new Vector2(1, 0), Vector2.One, 2),
                    new Motion(MotionKind.Grow, new Vector2(1, 0), Vector2.One, 0.5f) { When = "Golden" },
                ],
            });
        return scene;
    }

    private sealed class Watch(EngineHarness h)
    {
        private readonly LookMotions motions = new();

        public Watch Step(Action<EngineHarness> act)
        {
            act(h);
            motions.Update(h.Scene);
            return this;
        }

        public Pose Of(string name) => motions.PoseOf(h.Find(name));

        public bool Animating => motions.IsAnimating;
    }

    [Fact]
    public void A_motion_starts_when_its_object_is_shown_and_rests_at_its_end()
    {
        var watch = new Watch(new EngineHarness(new OneSecondClips(), fixtures: Scene()).Open("Motions"));
        watch.Step(h => h.Frames(1));
        Assert.False(watch.Animating);

        watch.Step(h => h.Show("Buckle").Frames(1));
        Assert.Equal(new Vector2(0, -200), watch.Of("Buckle").Offset);
        Assert.True(watch.Animating);

        watch.Step(h => h.Seconds(0.5));
        Assert.Equal(-100, watch.Of("Buckle").Offset.Y, 1);   // eased: half way at half the time

        watch.Step(h => h.Seconds(0.6));
        Assert.Equal(Vector2.Zero, watch.Of("Buckle").Offset);
        Assert.False(watch.Animating);

        // Shown again, it slides in again.
        watch.Step(h => h.Hide("Buckle").Frames(1)).Step(h => h.Show("Buckle").Frames(1));
        Assert.Equal(new Vector2(0, -200), watch.Of("Buckle").Offset);
    }

    [Fact]
    public void A_cue_lights_its_objects_and_runs_its_motions_while_it_sounds()
    {
        var watch = new Watch(new EngineHarness(new OneSecondClips(), fixtures: Scene()).Open("Motions"));
        watch.Step(h => h.Frames(1));
        Assert.Equal((0f, 0f), (watch.Of("Lamp").Light, watch.Of("Cover").Turn));

        watch.Step(h => h.Input(() => h.Scene.Cue("Ding")!.Play()).Frames(1).Seconds(0.25));
        Assert.Equal(1, watch.Of("Lamp").Light);
        Assert.Equal(45, watch.Of("Cover").Turn, 1);
        Assert.True(watch.Animating);

        // Past the one-second clip: the lamp is dark and the cover back at rest.
        watch.Step(h => h.Seconds(1));
        Assert.Equal((0f, 0f), (watch.Of("Lamp").Light, watch.Of("Cover").Turn));
        Assert.False(watch.Animating);
    }

    [Theory]
    [InlineData(false, 0.156)]   // the usual fill: eased, a sixth of the way after a quarter of its time
    [InlineData(true, 1.0)]      // the golden seed's fill stands in for it and is over
    public void A_motion_with_a_flag_stands_in_for_its_kind_while_the_flag_is_active(bool golden, double grownAfterHalfASecond)
    {
        var watch = new Watch(new EngineHarness(new OneSecondClips(), fixtures: Scene()).Open("Motions"));
        watch.Step(h => (golden ? h.Show("Golden") : h).Show("Liquid").Frames(1));
        Assert.Equal(0, watch.Of("Liquid").Grow.Y);
        watch.Step(h => h.Seconds(0.5));
        Assert.Equal(grownAfterHalfASecond, watch.Of("Liquid").Grow.Y, 2);
        Assert.Equal(1, watch.Of("Liquid").Grow.X);
        Assert.Equal(!golden, watch.Animating);
    }

    [Fact]
    public void A_pulsing_link_swells_while_its_loop_sounds_and_stops_with_it()
    {
        var watch = new Watch(new EngineHarness(new OneSecondClips(), fixtures: Scene()).Open("Motions"));
        watch.Step(h => h.Input(() => h.Scene.Cue("Hum")!.Play()).Frames(1));
        Assert.Equal(1, watch.Of("Slot").Light, 2);
        watch.Step(h => h.Seconds(0.4));
        Assert.Equal(0.2, watch.Of("Slot").Light, 1);   // half a swell later: at its dimmest
        watch.Step(h => h.Seconds(2));
        Assert.True(watch.Animating, "a loop goes on past its clip's length");

        watch.Step(h => h.Input(() => h.Scene.Cue("Hum")!.Stop()).Frames(1));
        Assert.Equal(0, watch.Of("Slot").Light);
        Assert.False(watch.Animating);
    }

    [Fact]
    public void A_look_that_plays_its_cues_runs_its_motions_from_the_start_of_whichever_sounds_and_hides_in_silence()
    {
        var watch = new Watch(new EngineHarness(new OneSecondClips(), fixtures: Scene()).Open("Motions"));
        watch.Step(h => h.Seconds(0.5));
        // Shown since the start, it still rests at its start (unseen) while neither cue sounds, and is no light.
        Assert.Equal((0f, 0f, 0f), (watch.Of("Burst").Opacity, watch.Of("Burst").Turn, watch.Of("Burst").Light));
        Assert.False(watch.Animating);

        watch.Step(h => h.Input(() => h.Scene.Cue("Ding")!.Play()).Frames(1).Seconds(0.5));
        Assert.Equal(1, watch.Of("Burst").Opacity);
        Assert.Equal(20, watch.Of("Burst").Turn, 0);   // eased: half way at half the time

        // The other cue starts it again, from its own start.
        watch.Step(h => h.Input(() => h.Scene.Cue("Hum")!.Play()).Frames(1));
        Assert.True(watch.Of("Burst").Turn < 1, $"turned {watch.Of("Burst").Turn}");
        Assert.True(watch.Animating);

        watch.Step(h => h.Input(() => { h.Scene.Cue("Ding")!.Stop(); h.Scene.Cue("Hum")!.Stop(); }).Frames(2));
        Assert.Equal(0, watch.Of("Burst").Opacity);
    }
}
