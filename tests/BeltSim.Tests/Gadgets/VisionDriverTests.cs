/*
 * Checks the install and UI handlers of the Vision Driver scene through their timed effect log. A
 * test opens the scene with some flags set, calls a handler by name, lets scene time run and
 * compares the logged lines, which carry time, action and target. Order counts in these
 * comparisons, so they pin the sequence as well as the timing.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class VisionDriverTests
{
    private const string Scene = "Vision Driver";

    [Theory]
    [InlineData("")]
    [InlineData("Glare_Controller", "0.000 play Install", "1.000 play Glare_Active")]
    [InlineData("Glare2_Controller Glare_Controller Gazer_Controller",
        "0.000 play Install", "1.000 play Gazer_Active", "1.000 play Install", "2.000 play Glare_Active",
        "2.000 play Install", "3.000 play Glare2_Active")]
    [InlineData("Gazer_Controller Glare2_Controller",
        "0.000 play Install", "1.000 play Gazer_Active", "1.000 play Install", "2.000 play Glare2_Active")]
    public void Install_calls_every_present_variant_in_turn(string flags, params string[] expected)
    {
        // A present variant costs one second: Install at its start, its Active cue at the end, and
        // the next block begins at that same instant. Gazer, Glare and Glare2 therefore end at 1,
        // 2 and 3 s, whatever order the flags string lists them in.
        var h = SceneRig.Open(Scene, flags).Call("VisionDriverController.Install_Impact").Seconds(5);
        Assert.Equal(expected, h.Effects());
    }

    [Theory]
    // Set during Gazer's wait: seen by its own block.
    [InlineData("show", "Glare2_Controller", "Gazer_Controller",
        "0.000 play Install", "1.000 play Gazer_Active", "1.000 play Install", "2.000 play Glare2_Active")]
    // Taken out before its block is reached: skipped.
    [InlineData("hide", "Glare_Controller", "Gazer_Controller Glare_Controller",
        "0.000 play Install", "1.000 play Gazer_Active")]
    public void Install_reads_each_variant_when_its_block_is_reached(string verb, string flag, string flags, params string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call("VisionDriverController.Install_Impact").Seconds(0.5);
        h = (verb == "show" ? h.Show(flag) : h.Hide(flag)).Seconds(4);
        // The test's own show or hide at 0.500 is logged too, so lines ending in the flag's name
        // are dropped before comparing.
        Assert.Equal(expected, h.Effects().Where(l => !l.EndsWith(" " + flag)));
    }

    [Fact]
    public void A_second_press_runs_beside_the_first()
    {
        // The second press comes at 0.500 and keeps its own one-second wait, so its cue falls at
        // 1.500.
        var h = SceneRig.Open(Scene, "Gazer_Controller").Call("VisionDriverController.Install_Impact").Seconds(0.5)
            .Call("VisionDriverController.Install_Impact").Seconds(3);
        Assert.Equal(["0.000 play Install", "0.500 play Install", "1.000 play Gazer_Active", "1.500 play Gazer_Active"], h.Effects());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Gazer_Hacking_UI Glare_Hacking_UI")]
    [InlineData("Gazer_Controller", "0.000 show Gazer_Install_UI")]
    [InlineData("Glare_Controller Glare_Hacking_UI", "0.000 show Glare_Delete_UI")]
    [InlineData("Glare2_Controller Gazer_Hacking_UI", "0.000 show Glare2_Install_UI")]
    // Every delete screen first, then every install screen, each pass in roster order.
    [InlineData("Glare_Controller Glare2_Controller Gazer_Controller Glare2_Hacking_UI Gazer_Hacking_UI",
        "0.000 show Gazer_Delete_UI", "0.000 show Glare2_Delete_UI", "0.000 show Glare_Install_UI")]
    [InlineData("Gazer_Controller Glare_Controller Glare2_Controller",
        "0.000 show Gazer_Install_UI", "0.000 show Glare_Install_UI", "0.000 show Glare2_Install_UI")]
    public void UI_shows_the_delete_screen_of_a_hacked_variant_and_the_install_screen_of_the_others(string flags, params string[] expected)
    {
        // A hacking flag counts only beside its variant's controller flag, which is why the row
        // with two hacking flags alone expects nothing.
        var h = SceneRig.Open(Scene, flags).Call("VisionDriverController.UI_Impact").Seconds(1);
        Assert.Equal(expected, h.Effects());
    }
}
