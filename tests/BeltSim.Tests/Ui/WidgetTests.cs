/*
 * Runs three UI behaviours in the test harness and checks what each does to its scene object. Each
 * test builds a small SceneDef, opens it through Open, then moves sliders or calls behaviour
 * methods between frames. The expected strings are trace lines filtered by kind, with the frame's
 * time first, so both the values and the frame of each change are checked.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Ui;

public class WidgetTests
{
    private static EngineHarness Open(SceneDef s) => new EngineHarness(60, 0, s).Open(s.Name);

    [Fact]
    public void ScaleSliderBar_follows_the_slider_in_x_and_y_and_sets_z_to_0()
    {
        var s = new SceneDef("Scale");
        s.AddObject("ScaleSlider").Slider = new SliderDef(0, 1, 0.5f);
        s.AddObject("Bar").AddBehaviour<ScaleSliderBar>();   // ScaleSlider wired by name
        var h = Open(s);
        // Frames 0 and 1 run at 0.5; the new value is set before frame 2 (2/60 = 0.033 s) and
        // shows in that same frame.
        h.Frames(2).Input(() => h.Find("ScaleSlider").Slider!.Value = 0.25f).Frames(1);
        Assert.Equal(["0.000 scale Bar 0.5 0.5 0", "0.017 scale Bar 0.5 0.5 0", "0.033 scale Bar 0.25 0.25 0"], h.Lines("scale"));
        Assert.Equal(0.25f, h.Find("Bar").GetBehaviour<ScaleSliderBar>()!.ScaleSliderNumer);
    }

    [Fact]
    public void ColorModify_sets_the_colour_and_the_opacity_each_keeping_the_other()
    {
        var s = new SceneDef("Colours");
        s.AddObject("Wallpaper").PictureColour = new Colour(0.2f, 0.4f, 0.6f, 0.8f);
        (string Name, float Value)[] sliders = [("Red", 1), ("Green", 0.5f), ("Blue", 0), ("Alpha", 0.25f)];
        foreach (var (name, value) in sliders)
            s.AddObject(name).Slider = new SliderDef(0, 1, value);
        s.AddObject("Editor").AddBehaviour<ColorModify>();
        var h = Open(s);
        // Alpha goes first, so the picture's own 0.2 0.4 0.6 must survive it. Later the Alpha
        // slider moves to 1 but only the RGB edit is called: opacity staying 0.25 shows it comes
        // from the picture, not the slider.
        h.Call("ColorModify.Edit_Alpha_Impatc").Frames(1).Call("ColorModify.Edit_RGB_Impact").Frames(1)
            .Input(() => h.Find("Alpha").Slider!.Value = 1).Call("ColorModify.Edit_RGB_Impact").Frames(1);
        Assert.Equal(
            ["0.000 colour Wallpaper 0.2 0.4 0.6 0.25", "0.017 colour Wallpaper 1 0.5 0 0.25", "0.033 colour Wallpaper 1 0.5 0 0.25"],
            h.Lines("colour"));
    }

    [Fact]
    public void StopAnim_freezes_the_animation_and_resumes_it_from_where_it_froze()
    {
        var s = new SceneDef("Anim");
        var spinner = s.AddObject("Spinner");
        spinner.AnimatorSpin = 90;   // 90 degrees a second, 1.5 a frame
        spinner.AddBehaviour<StopAnim>();
        var h = Open(s);
        var animator = h.Find("Spinner").Animator!;
        h.Seconds(1);
        // 60 frames give 59 steps of 1.5 degrees, as the first frame adds none: 88.5.
        Assert.Equal(88.5, animator.Angle, 6);
        h.Call("StopAnim.StopAnimation").Seconds(1);
        Assert.Equal(88.5, animator.Angle, 6);
        h.Call("StopAnim.PlayAnimation").Seconds(1);
        // All 60 frames after resuming count: 88.5 + 90 = 178.5.
        Assert.Equal(178.5, animator.Angle, 6);
        Assert.Equal(["1.000 speed Spinner 0", "2.000 speed Spinner 1"], h.Lines("speed"));
    }
}
