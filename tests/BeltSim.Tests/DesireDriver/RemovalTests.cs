/*
 * Pins what the belt's removal does and what it leaves alone. The first test calls SetRemover on
 * an empty belt and on one with flags and displays shown, and expects the whole of RemovalOrder at
 * time zero in both. The second calls it in the middle of a transformation and checks that the
 * slot flags stay shown and the waiting cues still play. Each run opens its own scene, so the runs
 * do not depend on one another.
 */
using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

public class RemovalTests
{
    // Every step of the removal in its order; the Chain's set cue and the Laser Raise Riser's set
    // loop are the scene's Chain_On and Laser_BoostMK2_Set_Loop.
    private static readonly string[] RemovalOrder =
    [
        "hide Data_Library", "hide Fight_Library",
        "stop Loop", "stop Monster_Loop",
        "hide Super_Buckle", "hide Main_Hyper", "hide Hyper_Grand",
        "show Open_Buckle", "hide Close_Buckle",
        "hide LED", "hide Hammer_LED", "hide Arrow_LED", "hide Water_LED", "hide Shied_LED", "hide ChainArray_LED", "hide Claw_LED",
        "hide Drill_LED", "hide Propeller_LED", "hide PoweredBuilderHolder_LED", "hide Magnum40X_LED", "hide ZombieBreaker_LED", "hide NinjaDueler_LED",
        "stop Boost_On", "stop Boost_Time_Loop", "hide Boost_GrandVictory", "hide Boost_Victory", "hide Boost_Fight",
        "stop BoostMK2_On", "hide BoostMK2_Fight",
        "stop Magnum_On", "hide Magnum_GrandVictory", "hide Magnum_Victory", "hide Magnum_Fight",
        "stop Hammer_On", "hide Hammer_GrandVictory", "hide Hammer_Victory", "hide Hammer_Fight",
        "stop Arrow_On", "hide Arrow_GrandVictory", "hide Arrow_Victory", "hide Arrow_Fight",
        "stop Water_On", "hide Water_GrandVictory", "hide Water_Victory", "hide Water_Fight",
        "stop Shied_On", "hide Shied_GrandVictory", "hide Shied_Victory", "hide Shied_Fight",
        "stop Zombie_On", "hide Zombie_GrandVictory", "hide Zombie_Victory", "hide Zombie_Fight",
        "stop Ninja_On", "hide Ninja_GrandVictory", "hide Ninja_Victory", "hide Ninja_Fight",
        "stop Chain_On", "hide ChainArray_GrandVictory", "hide ChainArray_Victory", "hide ChainArray_Fight",
        "stop Claw_On", "hide Claw_GrandVictory", "hide Claw_Victory", "hide Claw_Fight",
        "stop Drill_On", "hide Drill_GrandVictory", "hide Drill_Victory", "hide Drill_Fight",
        "stop Propeller_On", "hide Propeller_GrandVictory", "hide Propeller_Victory", "hide Propeller_Fight",
        "stop Monster_On", "hide Monster_GrandVictory", "hide Monster_Victory", "hide Monster_Fight",
        "stop Beat_On", "stop Beat_1", "stop Beat_2", "stop Beat_3", "hide Beat_GrandVictory", "hide Beat_Victory", "hide Beat_Fight",
        "stop FeverSlot_Loop", "stop FeverSlot_Fever", "stop FeverSlot_Magnum", "stop FeverSlot_Zombie", "stop FeverSlot_Ninja",
        "stop FeverSlot_Monster", "stop FeverSlot_Beat",
        "stop Jet_On", "hide Jet_GrandVictory", "hide Jet_Victory", "hide Jet_Fight",
        "stop Canon_On", "stop Canon_Loop",
        "stop Jyamato_On", "hide Jyamato_GrandVictory", "hide Jyamato_Victory", "hide Jyamato_Fight",
        "stop Set_Warning", "stop Set_Creation", "stop Warning_Loop", "stop Warning_Loop_Shot", "stop Creation_Loop", "stop Charge_Loop",
        "hide PoweredBuilder_Systems", "hide PoweredBuilder_Fight", "show PoweredBuilder_First_Buckle",
        "hide PoweredBuilder_First", "hide PoweredBuilder_Hybrid", "hide PoweredBuilder_All_Might", "hide PoweredBuilder_Strike",
        "show PoweredBuilder_Buckle",
        "hide PoweredBuilder_Gigant_Sword", "hide PoweredBuilder_Gigant_Hammer", "hide PoweredBuilder_Gigant_Blaster",
        "hide PoweredBuilder_Gigant_Shooter", "hide PoweredBuilder_Gigant_Dualer", "hide PoweredBuilder_Gigant_Breaker",
        "hide PoweredBuilder_Gigant_Arms",
        "stop WouldYourLikeACustomSelection",
        "stop Gigant_Sword_Active", "stop Gigant_Hammer_Active", "stop Gigant_Blaster_Active", "stop Gigant_Shooter_Active",
        "stop Gigant_Dualer_Active", "stop Gigant_Breaker_Active", "stop Gigant_Arms_Active", "stop Gigant_All_Mighty",
        "stop Gigant_Sword_Creation", "stop Gigant_Hammer_Creation", "stop Gigant_Blaster_Creation", "stop Gigant_Shooter_Creation",
        "stop Gigant_Dualer_Creation", "stop Gigant_Breaker_Creation", "stop Gigant_Arms_Creation",
        "stop Gigant_Strike", "stop Gigant_Victory", "stop Gigant_Finisher",
        "hide LaserRaiseRiser_Fight", "stop Laser_BoostMK2_Set_Loop", "stop LaserRaiseRiser_Finish_Loop",
        "stop Fantasy_On", "hide Fantasy_GrandVictory", "hide Fantasy_Victory", "hide Fantasy_Fight",
    ];

    /// <summary>
    /// The steps are unconditional: a display that is already hidden is hidden again and a silent
    /// cue is stopped again, and each still writes its line. That is why one list fits both flag
    /// sets.
    /// </summary>
    [Fact]
    public void Removal_does_every_step_at_once_in_its_order_whatever_is_set()
    {
        foreach (string flags in new[] { "", "L_Magnum R_Zombie Magnum_Victory LED" })
        {
            // The list has no play line, but play is in the filter so that a cue started by the
            // removal would fail the test. The 0.1 s after the call lets a step that slipped to a
            // later frame show up with a time other than 0.000.
            var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call("RemoveBuckleSet.SetRemover").Seconds(0.1).ToyLines("play", "stop", "show", "hide");
            // The sequences are compared item by item, so a missing, repeated or swapped step
            // fails. A new step in the remover needs its line at the same place in RemovalOrder.
            Assert.Equal(RemovalOrder.Select(l => "0.000 " + l), lines);
        }
    }

    [Fact]
    public void Removal_leaves_the_slot_flags_and_a_running_transformation_alone()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        // The removal comes at 1.000, inside the 2.3 s wait that starts with Dual_On at 0.033, so
        // neither announcement has played yet.
        h.Show("L_Magnum").Show("R_Zombie").Call("DriverSoundController.DesireSoundController").Seconds(1);
        h.Call("RemoveBuckleSet.SetRemover").Seconds(9);
        // SetRemover itself does not hide the slot flags; in the scene a press of Remove_Buckles
        // does, as ScenePlayTests checks.
        Assert.True(h.Find("L_Magnum").ActiveInScene && h.Find("R_Zombie").ActiveInScene);
        // The waits go on unchanged: 0.033 + 2.3 gives 2.333, and 6.5 more gives 8.833. The L_ and
        // R_ prefixes keep the set cues Magnum_On and Zombie_On out of the filter.
        Assert.Equal(["2.333 play L_Magnum_On", "8.833 play R_Zombie_On"],
            h.Lines("play").Where(l => l.Contains("L_Magnum_On") || l.Contains("R_Zombie_On")));
    }
}
