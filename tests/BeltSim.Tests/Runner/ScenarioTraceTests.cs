using BeltSim.Tests.Harness;
using BeltSim.Tests.SceneFiles;

namespace BeltSim.Tests.Runner;

/// <summary>The runner's commands and trace on a small scene of UI behaviours, read from a scene folder.</summary>
public class ScenarioTraceTests
{
    /// <summary>
    /// The cases lean on this wiring. Level is the slider behind ScaleSlider and the four
    /// ColorModify channels, and Pic is the Wallpaper they colour. DestroyObj sits on both Off and
    /// Twin, so its bare class name is ambiguous. Off has the same onClick as Go but is not
    /// interactable, so pressing it must play nothing.
    /// </summary>
    private const string Panel = """
        scene: Panel
        cues:
          - { name: Ding }
        objects:
          - name: Level
            slider: { min: 0, max: 1, value: 0.5 }
            behaviours:
              - class: ScaleSliderBar
                fields: { ScaleSlider: Level }
          - name: Pic
            picture: { colour: [0.1, 0.2, 0.3, 0.4] }
          - name: Tint
            behaviours:
              - class: ColorModify
                fields: { Wallpaper: Pic, Red: Level, Green: Level, Blue: Level, Alpha: Level }
          - name: Go
            button: { text: "Go", onClick: ["SoundAwake.Sounder"] }
            behaviours:
              - class: SoundAwake
                fields: { run: Ding }
          - name: Off
            button: { text: "Off", interactable: false, onClick: ["SoundAwake.Sounder"] }
            behaviours:
              - class: DestroyObj
          - name: Twin
            behaviours:
              - class: DestroyObj
        """;

    // Another scene of the build, where the names that Panel lacks or holds twice resolve.
    private const string Other = """
        scene: Other
        objects:
          - name: Elsewhere
            behaviours:
              - class: DestroyObj
        """;

    private static (int Exit, string[] Trace, string Errors) Run(string scenario)
    {
        using var folder = new TempSceneFolder().With("panel.yaml", Panel).With("other.yaml", Other);
        var (exit, output, errors) = ScenarioHarness.Run("scene Panel\n" + scenario, "--scenes", folder.Path);
        // The per-frame scale lines and the scene openings are left out of what the cases look at.
        string[] trace = output.Lines().Where(l => !l.Contains(" scale ") && !l.Contains(" scene ")).ToArray();
        // The folder is deleted on return; what is handed back is text already in memory.
        return (exit, trace, errors);
    }

    /// <summary>
    /// A reference may be written CLASS.FIELD and stands for the object wired into that field, so
    /// both slider cases move Level. Values are traced to three places: 0.12345 reads 0.123. The
    /// last two cases resolve to Pic, which has neither a button nor a slider.
    /// </summary>
    [Theory]
    [InlineData("slider ScaleSliderBar.ScaleSlider 0.25", "0.000 value Level 0.25")]
    [InlineData("wait 0.5\nslider ColorModify.Red 0.12345", "0.500 value Level 0.123")]
    [InlineData("press ColorModify.Wallpaper", "line 2: object 'Pic' has no button")]
    [InlineData("slider ColorModify.Wallpaper 1", "line 2: object 'Pic' has no slider")]
    public void A_reference_names_the_object_wired_into_a_field_of_any_object_or_widget_kind(string scenario, string expected)
    {
        var (_, trace, errors) = Run(scenario);
        // Trace and errors are searched together, so one expected string serves both the cases
        // that work and those that are refused.
        Assert.Contains(expected, trace.Append(errors.Trim()));
    }

    /// <summary>
    /// Expected lines are separated by '|'. In the colour cases the handler changes only its own
    /// channels: the RGB one keeps alpha 0.4, the alpha one keeps 0.1 0.2 0.3. A wait that ends
    /// between frames runs on to the next: one frame (0.0167 s) and 0.025 s make 0.0417 s, so the
    /// hide falls on frame 3, at 0.050.
    /// </summary>
    [Theory]
    [InlineData("press Go", "0.000 play Ding")]
    [InlineData("press Off\nwait 0.1", "")]
    [InlineData("slider Level 1\ncall ColorModify.Edit_RGB_Impact", "0.000 value Level 1|0.000 colour Pic 1 1 1 0.4")]
    [InlineData("slider Level 0.25\ncall ColorModify.Edit_Alpha_Impatc", "0.000 value Level 0.25|0.000 colour Pic 0.1 0.2 0.3 0.25")]
    [InlineData("frames 1\nwait 0.025\nhide Pic\nframes 3", "0.050 hide Pic")]
    [InlineData("wait 0.5\nshow Pic\nwait 0.5", "0.500 show Pic")]
    public void Commands_run_in_their_frames_and_trace_their_effects(string scenario, string expected)
    {
        var (exit, trace, errors) = Run(scenario);
        Assert.Equal((0, ""), (exit, errors));
        // Dropping empty entries turns an expected "" into no lines at all, which is what the
        // disabled button must give.
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries), trace);
    }

    /// <summary>
    /// With no wait after the opening of Panel, the commands fall in the frame whose scene is
    /// known, so their names are settled before the run. Elsewhere exists in the other scene, but
    /// that does not help here.
    /// </summary>
    [Theory]
    [InlineData("call DestroyObj.ActivateMe", "line 2: class 'DestroyObj' is ambiguous: the scene has several; write OBJECT/DestroyObj")]
    [InlineData("show Elsewhere", "line 2: unknown object 'Elsewhere' in scene 'Panel'")]
    public void A_name_that_the_scene_of_its_frame_cannot_resolve_is_a_bad_line(string scenario, string expected)
    {
        var (exit, trace, errors) = Run(scenario);
        Assert.Equal(2, exit);
        Assert.Empty(trace);
        Assert.Equal(expected, errors.Trim());
    }

    /// <summary>
    /// After a wait the current scene cannot be foretold, so a name found in some scene passes the
    /// check. If it still does not resolve when its frame comes, the command is reported with its
    /// time and skipped, and the exit code stays 0.
    /// </summary>
    [Fact]
    public void A_name_of_another_scene_is_good_in_a_later_frame_since_a_button_may_lead_there()
    {
        var (exit, _, errors) = Run("wait 1\nshow Elsewhere");
        Assert.Equal(0, exit);
        Assert.Equal("line 3: unknown object 'Elsewhere' in scene 'Panel' (at 1.000; skipped)", errors.Trim());
    }
}
