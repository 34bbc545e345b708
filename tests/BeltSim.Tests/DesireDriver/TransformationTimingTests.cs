using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>Whole runs of the belt: the three stages in order, with the times the press leads to.</summary>
public class TransformationTimingTests
{
    private const string Press = "DriverSoundController.DesireSoundController";

    [Theory]
    // Nothing set: every block is tested and nothing plays.
    [InlineData("", "")]
    // One frame per set cue, then the pair at once: the Magnum with the Zombie.
    [InlineData("L_Magnum R_Zombie",
        "0.017 play Magnum_On|0.033 play Zombie_On|0.033 stop Magnum_On|0.033 stop Zombie_On|0.033 play Dual_On|2.333 play L_Magnum_On|8.833 play R_Zombie_On")]
    // The same kind in both slots: right then left, one frame apart, stopped once.
    [InlineData("L_Hammer R_Hammer",
        "0.017 play Hammer_On|0.033 play Hammer_On|0.033 stop Hammer_On|0.033 play Dual_On|2.333 play L_Hammer_On|6.433 play R_Hammer_On")]
    // The Boost Mark II takes a second for each of its set cues.
    [InlineData("R_BoostMK2", "1.000 play BoostMK2_On")]
    [InlineData("L_BoostMK2 R_BoostMK2",
        "1.000 play BoostMK2_On|2.000 play BoostMK2_On|2.000 stop BoostMK2_On|2.000 play Dual_On|4.300 play L_BoostMK2_On|12.500 play R_BoostMK2_On")]
    // The Mark III plays at once and announces with the Boost's combination.
    [InlineData("L_BoostMK_III R_Magnum",
        "0.017 play Magnum_On|0.017 play BoostMK_III_On|0.017 stop BoostMK_III_On|0.017 stop Magnum_On|0.017 play Dual_On|2.317 play BoostAndMagnum_On")]
    // The Mark IX pushes the Mark III out at once; no Mark III block runs after it.
    [InlineData("L_BoostMK_III R_BoostMK_IX", "0.000 hide L_BoostMK_III|0.000 play BoostMK_IX_On|0.000 stop BoostMK_III_On")]
    // The Laser with a Boost Mark II: no opening cue, the pair's cue 2 s after the press.
    [InlineData("L_Laser R_BoostMK2",
        "1.000 play BoostMK2_On|1.000 stop Laser_BoostMK2_Set_Loop|1.000 stop BoostMK2_On|2.000 play LaserAndBoost_On")]
    [InlineData("R_Laser L_BoostMK2",
        "1.000 play BoostMK2_On|1.000 stop Laser_BoostMK2_Set_Loop|1.000 stop BoostMK2_On|2.000 play LaserAndBoost_On")]
    // The Laser blocks come after the Jet family and before the Boost Mark II family.
    [InlineData("L_Jet L_Laser R_BoostMK2",
        "0.017 play Jet_On|1.017 play BoostMK2_On"
        + "|1.017 stop Jet_On|1.017 stop BoostMK2_On|1.017 play Dual_On|3.317 play L_Jet_On|7.717 play R_BoostMK2_On"
        + "|7.717 stop Laser_BoostMK2_Set_Loop|7.717 stop BoostMK2_On|8.717 play LaserAndBoost_On")]
    [InlineData("R_Laser L_BoostMK2 R_Magnum",
        "0.017 play Magnum_On|1.017 play BoostMK2_On"
        + "|1.017 stop Laser_BoostMK2_Set_Loop|1.017 stop BoostMK2_On|2.017 play LaserAndBoost_On"
        + "|2.017 stop BoostMK2_On|2.017 stop Magnum_On|2.017 play Dual_On|4.317 play BoostAndMagnum_On")]
    // The Mark III's set cue comes after the Boost Mark II's second and before the Fantasy's frame.
    [InlineData("L_BoostMK_III R_BoostMK2 R_Fantasy",
        "1.000 play BoostMK2_On|1.000 play BoostMK_III_On|1.017 play Fantasy_On"
        + "|1.017 stop BoostMK_III_On|1.017 stop BoostMK2_On|1.017 play Dual_On|3.317 play L_Boost_On|11.317 play R_BoostMK2_On"
        + "|11.317 stop BoostMK_III_On|11.317 stop Fantasy_On|11.317 play Dual_On|13.617 play FantasyAndBoost_On")]
    // The Super buckle reactions take the Boost before the Magnum.
    [InlineData("L_Magnum L_Boost R_Super_Buckle",
        "0.017 play Magnum_On|0.033 play Boost_On|0.033 play Boost|0.033 stop Boost_On|0.033 play Magnum|0.033 stop Magnum_On")]
    // A Super buckle beside a regular kind: its bare cue, its set cue stopped, no transformation.
    [InlineData("L_Magnum R_Super_Buckle", "0.017 play Magnum_On|0.017 play Magnum|0.017 stop Magnum_On")]
    [InlineData("L_Super_Buckle R_Beat", "0.017 play Beat_On|0.017 play Beat|0.017 stop Beat_On")]
    // Beside a Jyamato or a Boost Mark II the Super buckle does nothing.
    [InlineData("L_Jyamato R_Super_Buckle", "0.017 play Jyamato_On")]
    [InlineData("L_Super_Buckle R_BoostMK2", "1.000 play BoostMK2_On")]
    // A Jyamato on the left transforms with nobody.
    [InlineData("L_Jyamato R_Magnum", "0.017 play Magnum_On|0.033 play Jyamato_On")]
    // Two kinds in one slot: every matching block runs with its full waits, the families in order.
    [InlineData("L_Magnum L_Zombie R_Hammer",
        "0.017 play Magnum_On|0.033 play Zombie_On|0.050 play Hammer_On"
        + "|0.050 stop Magnum_On|0.050 stop Hammer_On|0.050 play Dual_On|2.350 play L_Magnum_On|8.850 play R_Hammer_On"
        + "|8.850 stop Zombie_On|8.850 stop Hammer_On|8.850 play Dual_On|11.150 play L_Zombie_On|17.150 play R_Hammer_On")]
    // The Boost family comes before the Magnum family although the Magnum's set cue is first.
    [InlineData("L_Boost L_Magnum R_Hammer",
        "0.017 play Magnum_On|0.033 play Boost_On|0.050 play Hammer_On"
        + "|0.050 stop Boost_On|0.050 stop Hammer_On|0.050 play Dual_On|2.350 play L_Boost_On|10.350 play R_Hammer_On"
        + "|10.350 stop Magnum_On|10.350 stop Hammer_On|10.350 play Dual_On|12.650 play L_Magnum_On|19.150 play R_Hammer_On")]
    // The left Boost Mark II tests the Shied before the Zombie.
    [InlineData("L_BoostMK2 R_Zombie R_Shied",
        "0.017 play Zombie_On|0.033 play Shied_On|1.033 play BoostMK2_On"
        + "|1.033 stop BoostMK2_On|1.033 stop Shied_On|1.033 play Dual_On|3.333 play L_BoostMK2_On|11.533 play R_Shied_On"
        + "|11.533 stop BoostMK2_On|11.533 stop Zombie_On|11.533 play Dual_On|13.833 play ZombieAndBoost_On")]
    public void A_press_runs_the_three_stages_in_order(string flags, string expected)
    {
        var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call(Press).Seconds(22).ToyLines("play", "stop", "hide");
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Fact]
    public void Flags_changed_during_a_wait_reach_only_the_later_blocks()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        h.Show("L_Magnum").Show("R_Zombie").Call(Press).Seconds(1);
        // The Magnum and Zombie block is waiting: it still announces the Zombie.
        h.Hide("R_Zombie").Show("R_Super_Buckle").Seconds(10);
        Assert.Equal(
            ["0.017 play Magnum_On", "0.033 play Zombie_On", "0.033 stop Magnum_On", "0.033 stop Zombie_On", "0.033 play Dual_On",
             "2.333 play L_Magnum_On", "8.833 play R_Zombie_On", "8.833 play Magnum", "8.833 stop Magnum_On"],
            h.Lines("play", "stop"));
    }

    [Fact]
    public void A_second_press_during_the_pause_runs_beside_the_first()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        h.Show("L_Boost").Show("R_Water").Call(Press).Seconds(1).Call(Press).Seconds(12);
        Assert.Equal(
            ["0.017 play Boost_On", "0.033 play Water_On", "0.033 stop Boost_On", "0.033 stop Water_On", "0.033 play Dual_On",
             "1.017 play Boost_On", "1.033 play Water_On", "1.033 stop Boost_On", "1.033 stop Water_On", "1.033 play Dual_On",
             "2.333 play L_Boost_On", "3.333 play L_Boost_On", "10.333 play R_Water_On", "11.333 play R_Water_On"],
            h.Lines("play", "stop"));
    }
}
