using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

public class NavigationTests
{
    /// <summary>The fixture scenes, with <paramref name="scene"/> open and the trace of its opening cleared.</summary>
    private static EngineHarness Opened(string scene)
    {
        var h = new EngineHarness(60, 0, ShellScenes.FramedBelt(), ShellScenes.Menu(), ShellScenes.Target(), ShellScenes.Loader()).Open(scene);
        h.Trace.Clear();
        return h;
    }

    [Theory]
    // Nine objects, one build step each, then the step that finishes: at one step a frame the
    // label runs 0.00% to 90.00% (0.1 of the work reports 0.09, shown as a tenth) and the frame
    // that finishes switches the scene.
    [InlineData(1,
        "0.000 value loadingSlider 0|0.000 text loadingText 0.00%|0.017 value loadingSlider 0.1|0.017 text loadingText 10.00%|" +
        "0.033 value loadingSlider 0.2|0.033 text loadingText 20.00%|0.050 value loadingSlider 0.3|0.050 text loadingText 30.00%|" +
        "0.067 value loadingSlider 0.4|0.067 text loadingText 40.00%|0.083 value loadingSlider 0.5|0.083 text loadingText 50.00%|" +
        "0.100 value loadingSlider 0.6|0.100 text loadingText 60.00%|0.117 value loadingSlider 0.7|0.117 text loadingText 70.00%|" +
        "0.133 value loadingSlider 0.8|0.133 text loadingText 80.00%|0.150 value loadingSlider 0.9|0.150 text loadingText 90.00%|" +
        "0.150 scene Target")]
    // The load advances at the end of each frame, after the routine's step: five steps a frame
    // show half the work in frame 1, and the rest of the work ends that frame.
    [InlineData(5, "0.000 value loadingSlider 0|0.000 text loadingText 0.00%|0.017 value loadingSlider 0.5|0.017 text loadingText 50.00%|0.017 scene Target")]
    // The whole load at the end of the call's frame: only the call itself sets the slider and label.
    [InlineData(200, "0.000 value loadingSlider 0|0.000 text loadingText 0.00%|0.000 scene Target")]
    public void The_loading_screen_shows_the_progress_each_frame_until_the_scene_replaces_it(int stepsPerFrame, string expected)
    {
        var h = Opened("Loader");
        h.Engine.BackgroundStepsPerFrame = stepsPerFrame;
        h.Call("SceneLoader.LoadScene").Frames(14);
        Assert.Equal(expected.Split('|'), h.Lines("value", "text", "scene"));
    }

    [Fact]
    public void Loadscene_opens_its_scene_one_second_after_the_press_and_a_second_press_changes_nothing()
    {
        var h = Opened("Loader");
        h.Call("Loadscene.LoadScene Target").Seconds(0.5).Call("Loadscene.LoadScene Target").Seconds(2);
        Assert.Equal(["1.000 scene Target"], h.Lines("scene"));
    }

    [Theory]
    [InlineData(ShellScenes.Belt, "scene Main Menu")]   // Backtomenu
    [InlineData("Main Menu", "quit")]                  // Quitapp
    [InlineData("Loader", null)]                       // neither: the key is ignored
    public void The_back_key_goes_to_the_menu_from_a_belt_and_quits_from_the_menu(string scene, string? effect)
    {
        var h = Opened(scene);
        h.Frames(3).Input(h.Engine.PressBack).Frames(3);
        var lines = h.Lines("scene", "quit").Select(l => l[6..]).ToList();
        Assert.Equal(effect is null ? [] : [effect], lines);
    }

    [Fact]
    public void The_back_key_counts_once_per_press_not_while_held()
    {
        // The key is held from frame 1 to frame 4: it went down in frame 1 only.
        var h = Opened(ShellScenes.Belt);
        h.Frames(1).Input(h.Engine.PressBack).Frames(4);
        Assert.Equal(["0.017 scene Main Menu"], h.Lines("scene"));
        Assert.Empty(h.Lines("quit"));
    }

    [Fact]
    public void Leaving_a_belt_with_the_back_key_ends_its_running_sequence()
    {
        var h = Opened(ShellScenes.Belt);
        h.Call("DingLater.Go").Seconds(1).Input(h.Engine.PressBack).Seconds(3);
        Assert.Empty(h.Lines("play"));
        Assert.Equal("Main Menu", h.Scene.Name);
    }

    [Fact]
    public void A_scene_name_that_is_not_known_is_a_fault_and_the_scene_stays()
    {
        var h = Opened("Loader");
        h.Call("Loadscene.LoadScene Nowhere").Seconds(1.5);
        Assert.Equal(["1.000 fault Loadscene RemoveAfterSeconds KeyNotFoundException: unknown scene 'Nowhere'"], h.Lines("fault"));
        Assert.Equal("Loader", h.Scene.Name);
        h.Call("Loadscene.LoadScene Target").Seconds(1.5);
        Assert.Equal("Target", h.Scene.Name);
    }

    [Fact]
    public void The_menu_opens_a_belt_through_its_card_and_the_belt_frame_comes_back_with_its_button()
    {
        var h = Opened("Main Menu");
        h.Press("Card_Fixture_Belt").Seconds(0.5);
        Assert.Equal(["0.000 show Menu_Loading"], h.Lines("show").Where(l => l.Contains("Menu_Loading")).ToList());
        Assert.Equal("0.000 text LoadingText 0.00%", h.Lines("text")[0]);
        Assert.Equal(ShellScenes.Belt, h.Scene.Name);
        h.Press("Frame_Back").Seconds(0.5);
        Assert.Equal("Main Menu", h.Scene.Name);
        Assert.Contains(h.Lines("text"), l => l.EndsWith(" text Frame_Back 0.00%"));
    }
}
