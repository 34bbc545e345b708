using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Ui;

public class LongPressButtonTests
{
    // A button "Btn" whose long press plays the cue "Fired"; the hold starts in frame 0 (t = 0)
    // and the Timer polls every 0.1 s (6 frames at 60 fps).
    private static SceneDef Scene(double? holdDuration = null, bool interactable = true)
    {
        var s = new SceneDef("LongPress");
        s.AddCue("Fired");
        s.AddObject("Sound").AddBehaviour<SoundAwake>().Set("run", "Fired");
        var btn = s.AddObject("Btn");
        btn.AddButton("Hold").Interactable = interactable;
        var press = btn.AddBehaviour<LongPressButton>().Set("onLongPress", "SoundAwake.Sounder");
        if (holdDuration is { } d)
            press.Set("holdDuration", d);
        return s;
    }

    private static EngineHarness Open(SceneDef scene) => new EngineHarness(60, 0, scene).Open(scene.Name);

    private static EngineHarness Down(EngineHarness h) => h.Input(() => h.Engine.PointerDown(h.Find("Btn")));
    private static EngineHarness Up(EngineHarness h) => h.Input(() => h.Engine.PointerUp(h.Find("Btn")));

    /// <summary>Holds from t = 0 and releases in the frame of <paramref name="releaseFrame"/>, before that frame's polls.</summary>
    [Theory]
    [InlineData(null, 18, new string[0])]                  // default 0.5 s, released at 0.3 s
    [InlineData(null, 30, new string[0])]                  // released in the very frame the hold reaches 0.5 s
    [InlineData(null, 120, new[] { "0.500 play Fired" })]  // held 2 s: exactly one
    [InlineData(0.3, 30, new[] { "0.400 play Fired" })]    // lower bound: 0.3 is stored as a float a hair above 0.3
    [InlineData(5.0, 294, new string[0])]                  // upper bound, held 4.9 s
    [InlineData(5.0, 420, new[] { "5.000 play Fired" })]   // upper bound, held 7 s
    public void A_hold_fires_once_when_it_lasts_holdDuration(double? holdDuration, int releaseFrame, string[] expected)
    {
        var h = Open(Scene(holdDuration));
        Down(h).Frames(releaseFrame);
        Up(h).Seconds(2);
        Assert.Equal(expected, h.Lines("play"));
    }

    [Fact]
    public void Releasing_and_pressing_again_within_a_poll_measures_from_the_new_press_and_fires_once()
    {
        // First press at frame 0, released at frame 13 and pressed again at frame 17 (0.283 s):
        // the first Timer still polls at frames 18, 24, ... and the new one at 23, 29, ...;
        // the new hold reaches 0.5 s at frame 47.
        var h = Open(Scene());
        Down(h).Frames(13);
        Up(h).Frames(4);
        Down(h).Seconds(2);
        Assert.Equal(["0.783 play Fired"], h.Lines("play"));
    }

    [Fact]
    public void A_button_that_is_not_interactable_fires_nothing_and_a_new_hold_starts_over()
    {
        var h = Open(Scene(interactable: false));
        Down(h).Seconds(1);
        Up(h).Input(() => h.Find("Btn").Button!.Interactable = true).Frames(6);
        Down(h).Seconds(1);     // second hold from frame 66 (t = 1.1)
        Up(h).Frames(6);
        Down(h).Seconds(1);     // third hold from frame 132 (t = 2.2)
        Assert.Equal(["1.600 play Fired", "2.700 play Fired"], h.Lines("play"));
    }

    [Fact]
    public void Without_listeners_a_long_press_is_quiet()
    {
        var s = new SceneDef("Bare");
        var btn = s.AddObject("Btn");
        btn.AddButton("Hold");
        btn.AddBehaviour<LongPressButton>();
        var h = Open(s);
        Down(h).Seconds(1);
        Assert.Empty(h.Lines("fault", "play"));
    }

    [Theory]
    [InlineData(0.29, false)]
    [InlineData(0.3, true)]
    [InlineData(5.0, true)]
    [InlineData(5.01, false)]
    public void The_loader_takes_holdDuration_from_0_3_to_5(double holdDuration, bool accepted)
    {
        var errors = SceneBuilder.Check(Scene(holdDuration), new EngineHarness().Engine.Catalog);
        if (accepted)
            Assert.Empty(errors);
        else
            Assert.Contains("Hold duration in seconds", Assert.Single(errors).Reason);
    }

    [Fact]
    public void The_loader_rejects_a_long_press_on_an_object_without_a_button()
    {
        var s = new SceneDef("NoButton");
        s.AddObject("Plain").AddBehaviour<LongPressButton>();
        var error = Assert.Single(SceneBuilder.Check(s, new EngineHarness().Engine.Catalog));
        Assert.Contains("needs a button", error.Reason);
    }

    /// <summary>The headless clock, with the date and time set back an hour (or on a day) from 0.2 s on.</summary>
    private sealed class JumpingDate(double hours) : IFrameClock
    {
        private readonly VirtualClock frames = new();

        public double TimeOfFrame(long frame) => frames.TimeOfFrame(frame);

        public DateTime WallClock(double time) => frames.WallClock(time).AddHours(time >= 0.2 ? hours : 0);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(24)]
    public void A_change_of_the_date_and_time_during_a_hold_does_not_break_it(double hours)
    {
        var scene = Scene();
        var h = new EngineHarness(new JumpingDate(hours), null, 0, scene).Open(scene.Name);
        Down(h).Frames(120);
        Up(h).Frames(60);
        Assert.Equal(["0.500 play Fired"], h.Lines("play"));
    }
}
