/*
 * Tests the five handlers of PoweredBuilderController by switching flags on, calling one handler
 * and comparing the timed trace. Apart from Set_Impact, the handlers run over several seconds:
 * each is a fixed series of blocks, a block whose flags are off is skipped at no cost in time, and
 * the waits of the others add up. The expected times are therefore running sums that depend on
 * which earlier blocks matched. The last two tests look at the waits themselves, first by changing
 * a flag during one and then by starting a second run before the first has ended.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class PoweredBuilderTests
{
    private const string Scene = "Powered Builder";
    /// <summary>
    /// Kept in the order the handlers go through the buckles, so the expected sounds read in the
    /// same order. The flags string itself may name them in any order, as other rows do.
    /// </summary>
    private const string AllGigants =
        "Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle Gigant_Shooter_Buckle Gigant_Dueler_Buckle Gigant_Breaker_Buckle Gigant_Arms_Buckle";

    /// <summary>
    /// Buckle alone decides the branch. With it on, the warning lever is hidden before the creation
    /// lever is shown; with it off, Creation_Lever is left untouched.
    /// </summary>
    [Theory]
    [InlineData("", "0.000 play Set_Warning_Sound", "0.000 show Warning_Lever")]
    [InlineData("Buckle", "0.000 play Set_Creation_Sound", "0.000 hide Warning_Lever", "0.000 show Creation_Lever")]
    public void Set_chooses_the_warning_or_the_creation_lever(string flags, params string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Set_Impact").Seconds(1);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// An announcement needs both a group flag and a buckle. Groups A, B and E take 1.4 seconds for
    /// each buckle, and C and D take 2.5, as 1.4 before the group's name and 1.1 before the
    /// buckle's. With every group on and only Arms set, the Arms sounds come at 1.4, 2.8, 2.8 + 2.5
    /// = 5.3, 7.8 and 9.2.
    /// </summary>
    [Theory]
    // No Gigant buckle, or a group flag without a buckle: only the set sound.
    [InlineData("", "0.000 play Set_Buckle_Sound")]
    [InlineData("PoweredBuilder_FirstBuckle Hybrid_Buckle PoweredBuilder_Hybrid PoweredBuilder_AllMighty Buckle_Creation", "0.000 play Set_Buckle_Sound")]
    // A buckle without a group flag is not announced.
    [InlineData("Gigant_Sword_Buckle", "0.000 play Set_Buckle_Sound")]
    // The seven buckles in Gigant order, group A.
    [InlineData("PoweredBuilder_FirstBuckle " + AllGigants, "0.000 play Set_Buckle_Sound",
        "1.400 play Gigant_Sword_Sound", "2.800 play Gigant_Hammer_Sound", "4.200 play Gigant_Blaster_Sound",
        "5.600 play Gigant_Shooter_Sound", "7.000 play Gigant_Dueler_Sound", "8.400 play Gigant_Breaker_Sound",
        "9.800 play Gigant_Arms_Sound")]
    [InlineData("Hybrid_Buckle Gigant_Blaster_Buckle", "0.000 play Set_Buckle_Sound",
        "0.000 play Warning_Loop_Shot_Sound", "1.400 play Gigant_Blaster_Sound")]
    // Two buckles in group C: each with the group's full steps, in Gigant order (set in the other order).
    [InlineData("PoweredBuilder_Hybrid Gigant_Dueler_Buckle Gigant_Hammer_Buckle", "0.000 play Set_Buckle_Sound",
        "0.000 play Warning_Loop_Sound", "1.400 play Hybrid_Sound", "2.500 play Gigant_Hammer_Sound",
        "2.500 play Warning_Loop_Sound", "3.900 play Hybrid_Sound", "5.000 play Gigant_Dueler_Sound")]
    [InlineData("PoweredBuilder_AllMighty Gigant_Shooter_Buckle", "0.000 play Set_Buckle_Sound",
        "0.000 play Warning_Loop_Sound", "1.400 play AllMighty_Sound", "2.500 play Gigant_Shooter_Sound")]
    [InlineData("Buckle_Creation Gigant_Breaker_Buckle", "0.000 play Set_Buckle_Sound",
        "0.000 play Creation_Loop_Sound", "1.400 play Gigant_Breaker_Sound")]
    // One buckle and every group flag: announced once per group, A to E.
    [InlineData("Buckle_Creation PoweredBuilder_AllMighty PoweredBuilder_Hybrid Hybrid_Buckle PoweredBuilder_FirstBuckle Gigant_Arms_Buckle",
        "0.000 play Set_Buckle_Sound",
        "1.400 play Gigant_Arms_Sound",
        "1.400 play Warning_Loop_Shot_Sound", "2.800 play Gigant_Arms_Sound",
        "2.800 play Warning_Loop_Sound", "4.200 play Hybrid_Sound", "5.300 play Gigant_Arms_Sound",
        "5.300 play Warning_Loop_Sound", "6.700 play AllMighty_Sound", "7.800 play Gigant_Arms_Sound",
        "7.800 play Creation_Loop_Sound", "9.200 play Gigant_Arms_Sound")]
    public void Buckle_announces_every_set_gigant_per_group(string flags, params string[] expected)
    {
        // The run must outlast the longest row, whose last sound comes at 9.8 seconds.
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Buckle_Impact").Seconds(12);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// PoweredBuilder_Fight must be on for any effect. The blocks then run as FirstBuckle, First,
    /// Hybrid and AllMighty, each sound coming after a 2 second wait. FirstBuckle is the one that
    /// also looks at Buckle, and stays silent when it is on. In the last row the selection sound
    /// takes 2.000, Blaster under First follows at 4.000 and AllMighty, which needs no buckle, at
    /// 6.000.
    /// </summary>
    [Theory]
    [InlineData("PoweredBuilder_Fight PoweredBuilder_FirstBuckle", "0.000 show Buckle_Select", "2.000 play WouldYourLikeACustonSelection_Sound")]
    [InlineData("PoweredBuilder_Fight PoweredBuilder_FirstBuckle Buckle")]
    [InlineData("PoweredBuilder_FirstBuckle PoweredBuilder_First PoweredBuilder_Hybrid PoweredBuilder_AllMighty " + AllGigants)]
    [InlineData("PoweredBuilder_Fight PoweredBuilder_First " + AllGigants,
        "2.000 play Active_Gigant_Sword_Sound", "4.000 play Active_Gigant_Hammer_Sound", "6.000 play Active_Gigant_Blaster_Sound",
        "8.000 play Active_Gigant_Shooter_Sound", "10.000 play Active_Gigant_Dueler_Sound", "12.000 play Active_Gigant_Breaker_Sound",
        "14.000 play Active_Gigant_Arms_Sound")]
    [InlineData("PoweredBuilder_Fight PoweredBuilder_Hybrid Gigant_Arms_Buckle Gigant_Sword_Buckle",
        "2.000 play Active_Gigant_Sword_Sound", "4.000 play Active_Gigant_Arms_Sound")]
    // First's blocks (2 to 8) come before Hybrid's (9 to 15).
    [InlineData("PoweredBuilder_Fight PoweredBuilder_Hybrid PoweredBuilder_First Gigant_Dueler_Buckle Gigant_Hammer_Buckle",
        "2.000 play Active_Gigant_Hammer_Sound", "4.000 play Active_Gigant_Dueler_Sound",
        "6.000 play Active_Gigant_Hammer_Sound", "8.000 play Active_Gigant_Dueler_Sound")]
    [InlineData("PoweredBuilder_Fight PoweredBuilder_AllMighty", "2.000 play Gigant_AllMighty_Sound")]
    [InlineData("PoweredBuilder_AllMighty PoweredBuilder_Fight PoweredBuilder_First PoweredBuilder_FirstBuckle Gigant_Blaster_Buckle",
        "0.000 show Buckle_Select", "2.000 play WouldYourLikeACustonSelection_Sound",
        "4.000 play Active_Gigant_Blaster_Sound", "6.000 play Gigant_AllMighty_Sound")]
    public void Warning_announces_the_fight_modes(string flags, params string[] expected)
    {
        // Seven buckles at 2 seconds each end at 14.000, so 16 seconds cover the longest row and
        // leave time for a stray extra sound to appear.
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Warning_Impact").Seconds(16);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// Buckles that are not set take no time: with Shooter and Breaker alone, the sounds fall at
    /// 2.000 and 4.000, not at the 8.000 and 12.000 they have in the full row. Neither the fight
    /// flag nor the buckles have any effect without the other.
    /// </summary>
    [Theory]
    [InlineData("PoweredBuilder_Fight " + AllGigants,
        "2.000 play Deploy_Power_Systems_Gigant_Sword_Sound", "4.000 play Deploy_Power_Systems_Gigant_Hammer_Sound",
        "6.000 play Deploy_Power_Systems_Gigant_Blaster_Sound", "8.000 play Deploy_Power_Systems_Gigant_Shooter_Sound",
        "10.000 play Deploy_Power_Systems_Gigant_Dueler_Sound", "12.000 play Deploy_Power_Systems_Gigant_Breaker_Sound",
        "14.000 play Deploy_Power_Systems_Gigant_Arms_Sound")]
    [InlineData("PoweredBuilder_Fight Gigant_Breaker_Buckle Gigant_Shooter_Buckle",
        "2.000 play Deploy_Power_Systems_Gigant_Shooter_Sound", "4.000 play Deploy_Power_Systems_Gigant_Breaker_Sound")]
    [InlineData(AllGigants)]
    [InlineData("PoweredBuilder_Fight")]
    public void Creation_deploys_every_set_gigant_in_fight_mode(string flags, params string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Creation_Impact").Seconds(16);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// PoweredBuilder_Strike opens the handler but has no sound of its own. Each mode flag then
    /// adds a 2 second wait and one sound: the strike sound for Buckle_Creation, FirstBuckle and
    /// First, victory for Hybrid, finisher for AllMighty. No Gigant buckle is needed.
    /// </summary>
    [Theory]
    [InlineData("PoweredBuilder_Strike Buckle_Creation PoweredBuilder_FirstBuckle PoweredBuilder_First PoweredBuilder_Hybrid PoweredBuilder_AllMighty",
        "2.000 play Gigant_Strike_Sound", "4.000 play Gigant_Strike_Sound", "6.000 play Gigant_Strike_Sound",
        "8.000 play Gigant_Victory_Sound", "10.000 play Gigant_Finisher_Sound")]
    [InlineData("Buckle_Creation PoweredBuilder_FirstBuckle PoweredBuilder_First PoweredBuilder_Hybrid PoweredBuilder_AllMighty")]
    [InlineData("PoweredBuilder_Strike")]
    [InlineData("PoweredBuilder_Strike Buckle_Creation", "2.000 play Gigant_Strike_Sound")]
    [InlineData("PoweredBuilder_Strike PoweredBuilder_Hybrid", "2.000 play Gigant_Victory_Sound")]
    [InlineData("PoweredBuilder_Strike PoweredBuilder_AllMighty PoweredBuilder_First", "2.000 play Gigant_Strike_Sound", "4.000 play Gigant_Finisher_Sound")]
    public void Finisher_strikes_once_per_mode_flag(string flags, params string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Finisher_Impact").Seconds(12);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// These rows pin down that flags are not copied when the handler starts. Reading them all up
    /// front would lose the Hammer sound in the first row and add one in the second.
    /// </summary>
    [Theory]
    // A buckle set during the first block's wait is seen by its own block.
    [InlineData("show", "Gigant_Hammer_Buckle", "PoweredBuilder_Fight PoweredBuilder_First Gigant_Sword_Buckle",
        "2.000 play Active_Gigant_Sword_Sound", "4.000 play Active_Gigant_Hammer_Sound")]
    // Fight switched off during the wait: the matched block still plays, the later ones are skipped.
    [InlineData("hide", "PoweredBuilder_Fight", "PoweredBuilder_Fight PoweredBuilder_First Gigant_Sword_Buckle Gigant_Hammer_Buckle",
        "2.000 play Active_Gigant_Sword_Sound")]
    public void Blocks_read_their_flags_when_they_are_reached(string verb, string flag, string flags, params string[] expected)
    {
        // One second lands in the middle of the first block's 2 second wait, after Sword has
        // matched and before its sound.
        var h = SceneRig.Open(Scene, flags).Call("PoweredBuilderController.Warning_Impact").Seconds(1);
        h = (verb == "show" ? h.Show(flag) : h.Hide(flag)).Seconds(8);
        // Switching the flag leaves its own line in the trace, which is dropped here. The leading
        // space makes the whole last word match, so a longer name that merely ends in the flag's
        // text is kept.
        Assert.Equal(expected, h.Effects().Where(l => !l.EndsWith(" " + flag)));
    }

    /// <summary>
    /// A second press neither restarts nor blocks the first run. The first call, at 0, sounds at 2
    /// and 4 seconds; the second, at 1, sounds at 3 and 5, so the two series alternate.
    /// </summary>
    [Fact]
    public void Presses_start_independent_runs_that_interleave_at_their_waits()
    {
        // The second call comes while the first run is still waiting, and the six seconds after it
        // carry the clock to 7, past the last sound at 5.000.
        var h = SceneRig.Open(Scene, "PoweredBuilder_Fight Gigant_Sword_Buckle Gigant_Hammer_Buckle")
            .Call("PoweredBuilderController.Creation_Impact").Seconds(1)
            .Call("PoweredBuilderController.Creation_Impact").Seconds(6);
        Assert.Equal(
            ["2.000 play Deploy_Power_Systems_Gigant_Sword_Sound", "3.000 play Deploy_Power_Systems_Gigant_Sword_Sound",
             "4.000 play Deploy_Power_Systems_Gigant_Hammer_Sound", "5.000 play Deploy_Power_Systems_Gigant_Hammer_Sound"],
            h.Effects());
    }
}
