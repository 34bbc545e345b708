/*
 * Plays the scene through its buttons, so the wiring from a press to the flags and controllers is
 * tested along with the handlers. Pick opens the tray page that holds a buckle and then presses
 * it, and the tests run a frame before they read the flags. The pick cases cover the lists of both
 * slots, one test runs a whole scenario from text, and the others check two gadgets in opposite
 * slots and a mode switch. Results are read from the objects' visibility or from the timed trace.
 */
using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>The scene played as a person plays it: pickers, the belt button, removal.</summary>
public class ScenePlayTests
{
    /// <summary>
    /// A stem is part of several names, such as the flag L_Magnum and the button Pick_L_Magnum, so
    /// it must match the scene's spelling. The two slots' lists differ in one entry: BoostMK_III on
    /// the left, BoostMK_IX on the right.
    /// </summary>
    private static readonly string[] LeftStems =
    [
        "Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw", "Drill", "Propeller",
        "Monster", "Beat", "BoostMK2", "BoostMK_III", "Fantasy", "Jet", "Jyamato", "Laser", "Super_Buckle",
    ];

    private static readonly string[] RightStems =
    [
        "Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw", "Drill", "Propeller",
        "Monster", "Beat", "BoostMK2", "BoostMK_IX", "Fantasy", "Jet", "Jyamato", "Laser", "Super_Buckle",
    ];

    public static TheoryData<string, string> Picks()
    {
        var data = new TheoryData<string, string>();
        foreach (string stem in LeftStems)
            data.Add("L", stem);
        foreach (string stem in RightStems)
            data.Add("R", stem);
        return data;
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_pick_sets_that_kind_in_its_slot_and_clears_the_others(string side, string stem)
    {
        var stems = side == "L" ? LeftStems : RightStems;
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        // Another kind first, so that the pick must also clear it.
        string other = stems.First(s => s != stem);
        Pick(h, side, other).Frames(1);
        Pick(h, side, stem).Frames(1);

        // All the slot's flags are gathered, so the comparison fails both when the picked one is
        // hidden and when the earlier one is still shown.
        var set = stems.Where(s => h.Find($"{side}_{s}").ActiveInScene).ToList();
        Assert.Equal([stem], set);
        Assert.True(h.Find($"Set_{side}").ActiveInScene);
        // These two buckle flags carry no side in their names: a pick in either slot shows them,
        // and a pick of another kind must leave them hidden.
        Assert.Equal(stem == "BoostMK2", h.Find("BoostMK2_Buckle").ActiveInScene);
        Assert.Equal(stem == "Laser", h.Find("Laser_Buckle").ActiveInScene);

        h.Press($"Slot_{side}_Frame").Frames(1);
        Assert.DoesNotContain(stems, s => h.Find($"{side}_{s}").ActiveInScene);
        Assert.False(h.Find($"Set_{side}").ActiveInScene);
    }

    [Fact]
    public void Picking_two_buckles_and_pressing_the_belt_transforms_and_removal_empties_the_belt()
    {
        var (exit, output, errors) = ScenarioHarness.Run("""
            scene Desire Driver
            press Pick_L_Magnum
            press Tab_R1
            press Pick_R_Zombie
            press Press_Belt
            wait 10
            press Remove_Buckles
            frames 1
            """);
        Assert.Equal((0, ""), (exit, errors));
        var lines = output.Lines();
        // TakeWhile ends at the first line stamped 10 s, so the removal's many stops stay out of
        // this comparison.
        Assert.Equal(
            ["0.017 play Magnum_On", "0.033 play Zombie_On", "0.033 stop Magnum_On", "0.033 stop Zombie_On", "0.033 play Dual_On",
             "2.333 play L_Magnum_On", "8.833 play R_Zombie_On"],
            lines.TakeWhile(l => !l.StartsWith("10.")).Where(l => l.Split(' ')[1] is "play" or "stop"));
        Assert.Contains("0.000 show Close_Buckle", lines);
        Assert.Contains("0.000 hide Open_Buckle", lines);
        Assert.Contains("10.000 show Open_Buckle", lines);
        Assert.Contains("10.000 hide L_Magnum", lines);
        Assert.Contains("10.000 hide R_Zombie", lines);
        Assert.Contains("10.000 hide Set_R", lines);
    }

    /// <summary>
    /// The four rows are both slot assignments in both picking orders. The second pick must leave
    /// the first slot's buckle flag shown, although a new pick in the same slot would clear it.
    /// </summary>
    [Theory]
    [InlineData("R", "BoostMK2", "L", "Laser")]
    [InlineData("L", "Laser", "R", "BoostMK2")]
    [InlineData("L", "BoostMK2", "R", "Laser")]
    [InlineData("R", "Laser", "L", "BoostMK2")]
    public void A_Laser_and_a_Boost_Mark_II_picked_into_opposite_slots_are_both_on_the_belt(
        string firstSide, string firstStem, string secondSide, string secondStem)
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        Pick(h, firstSide, firstStem).Frames(1);
        Pick(h, secondSide, secondStem).Frames(1);
        // The gadgets' presses are on the inspector's Gadgets page.
        h.Press("Frame_Inspector_Open").Press("Frame_Inspector_Gadgets_Tab").Frames(1);
        int mark = h.Trace.Count;
        // Laser_After_Set needs BoostMK2_Buckle shown and the button lines need Laser_Buckle
        // shown, so together they prove that both flags survived the second pick.
        h.Press("Laser_Set_Button").Press("Boost_Time_Button").Frames(1);

        // The Laser sets with its sound for the pair, and Boost Time swaps in the pair's buttons.
        Assert.Equal(
            ["stop Laser_First_Set", "play Laser_After_Set",
             "hide BoostMK2_GrandVictory_Button", "show BoostMK2_Hiden_Button", "show Laser_Finisher_Button"],
            h.Trace.Skip(mark).Where(l => ToyEffects.IsToyEffect(l, "play", "stop", "show", "hide"))
                .Select(l => l[(l.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void A_mode_switches_its_flag_on_and_off()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        h.Press("Frame_Inspector_Open").Press("Mode_L_Main_Hyper_On").Frames(1);
        Assert.True(h.Find("L_Main_Hyper").ActiveInScene);
        h.Press("Mode_L_Main_Hyper_Off").Frames(1);
        Assert.False(h.Find("L_Main_Hyper").ActiveInScene);
        // The switch is a separate object from the flag it sets, and it stays shown when the flag
        // is hidden.
        Assert.True(h.Find("Mode_L_Main_Hyper").ActiveInScene);
    }

    /// <summary>A buckle picked as a person picks it: its tray page's tab, then the buckle.</summary>
    private static EngineHarness Pick(EngineHarness h, string side, string stem) =>
        h.Press(DesireDriverScene.TrayTab(side, stem)).Press($"Pick_{side}_{stem}");
}
