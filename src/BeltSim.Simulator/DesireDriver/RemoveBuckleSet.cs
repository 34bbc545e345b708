using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// Taking the buckles off the belt: one press silences every set cue and loop a buckle or a
/// gadget on the belt may have left playing, hides the finisher objects, fight displays and light
/// effects, opens the buckle cover and puts the Powered Builder back on its first buckle. It tests
/// no flag and leaves the slot flags to the scene's buttons.
/// </summary>
public sealed partial class RemoveBuckleSet : Behaviour
{
    // The reference fields are made from RemoveBuckleSet.fields and the raise buckle roster when the class is built.

    /// <summary>Does every step at once, in this order; a silent cue or a hidden object is simply left so.</summary>
    public void SetRemover()
    {
        // 1. Libraries
        Data_Library!.Hide();
        Fight_Library!.Hide();

        // 2. Loops
        Loop!.Stop();
        Monster_Loop!.Stop();

        // 3. Super and Hyper displays
        Super_Buckle!.Hide();
        Main_Hyper!.Hide();
        Hyper_Grand!.Hide();

        // 4. Buckle cover
        Open_Buckle!.Show();
        Close_Buckle!.Hide();

        // 5. Light effects
        LED!.Hide();
        Hammer_LED!.Hide();
        Arrow_LED!.Hide();
        Water_LED!.Hide();
        Shied_LED!.Hide();
        ChainArray_LED!.Hide();
        Claw_LED!.Hide();
        Drill_LED!.Hide();
        Propeller_LED!.Hide();
        PoweredBuilderHolder_LED!.Hide();
        Magnum40X_LED!.Hide();
        ZombieBreaker_LED!.Hide();
        NinjaDueler_LED!.Hide();

        // 6. Boost
        Boost_On!.Stop();
        Boost_Time_Loop!.Stop();
        Boost_GrandVictory!.Hide();
        Boost_Victory!.Hide();
        Boost_Fight!.Hide();

        // 7. Boost Mark II
        BoostMK2_On!.Stop();
        BoostMK2_Fight!.Hide();

        // 8. Kind groups
        Magnum_On!.Stop();
        Magnum_GrandVictory!.Hide();
        Magnum_Victory!.Hide();
        Magnum_Fight!.Hide();
        Hammer_On!.Stop();
        Hammer_GrandVictory!.Hide();
        Hammer_Victory!.Hide();
        Hammer_Fight!.Hide();
        Arrow_On!.Stop();
        Arrow_GrandVictory!.Hide();
        Arrow_Victory!.Hide();
        Arrow_Fight!.Hide();
        Water_On!.Stop();
        Water_GrandVictory!.Hide();
        Water_Victory!.Hide();
        Water_Fight!.Hide();
        Shied_On!.Stop();
        Shied_GrandVictory!.Hide();
        Shied_Victory!.Hide();
        Shied_Fight!.Hide();
        Zombie_On!.Stop();
        Zombie_GrandVictory!.Hide();
        Zombie_Victory!.Hide();
        Zombie_Fight!.Hide();
        Ninja_On!.Stop();
        Ninja_GrandVictory!.Hide();
        Ninja_Victory!.Hide();
        Ninja_Fight!.Hide();
        ChainArray_On!.Stop();
        ChainArray_GrandVictory!.Hide();
        ChainArray_Victory!.Hide();
        ChainArray_Fight!.Hide();
        Claw_On!.Stop();
        Claw_GrandVictory!.Hide();
        Claw_Victory!.Hide();
        Claw_Fight!.Hide();
        Drill_On!.Stop();
        Drill_GrandVictory!.Hide();
        Drill_Victory!.Hide();
        Drill_Fight!.Hide();
        Propeller_On!.Stop();
        Propeller_GrandVictory!.Hide();
        Propeller_Victory!.Hide();
        Propeller_Fight!.Hide();
        Monster_On!.Stop();
        Monster_GrandVictory!.Hide();
        Monster_Victory!.Hide();
        Monster_Fight!.Hide();

        // 9. Beat
        Beat_On!.Stop();
        Beat_1!.Stop();
        Beat_2!.Stop();
        Beat_3!.Stop();
        Beat_GrandVictory!.Hide();
        Beat_Victory!.Hide();
        Beat_Fight!.Hide();

        // 10. Fever slot
        FeverSlot_Loop!.Stop();
        FeverSlot_Fever!.Stop();
        FeverSlot_Magnum!.Stop();
        FeverSlot_Zombie!.Stop();
        FeverSlot_Ninja!.Stop();
        FeverSlot_Monster!.Stop();
        FeverSlot_Beat!.Stop();

        // 11. Jet
        Jet_On!.Stop();
        Jet_GrandVictory!.Hide();
        Jet_Victory!.Hide();
        Jet_Fight!.Hide();

        // 12. Canon
        Canon_On!.Stop();
        Canon_Loop!.Stop();

        // 13. Jyamato
        Jyamato_On!.Stop();
        Jyamato_GrandVictory!.Hide();
        Jyamato_Victory!.Hide();
        Jyamato_Fight!.Hide();

        // 14. Powered Builder sounds
        Set_Warning!.Stop();
        Set_Creation!.Stop();
        Warning_Loop!.Stop();
        Warning_Loop_Shot!.Stop();
        Creation_Loop!.Stop();
        Charge_Loop!.Stop();

        // 15. Powered Builder displays, back on the first buckle
        PoweredBuilder_Systems!.Hide();
        PoweredBuilder_Fight!.Hide();
        PoweredBuilder_First_Buckle!.Show();
        PoweredBuilder_First!.Hide();
        PoweredBuilder_Hybrid!.Hide();
        PoweredBuilder_All_Might!.Hide();
        PoweredBuilder_Strike!.Hide();
        PoweredBuilder_Buckle!.Show();
        PoweredBuilder_Gigant_Sword!.Hide();
        PoweredBuilder_Gigant_Hammer!.Hide();
        PoweredBuilder_Gigant_Blaster!.Hide();
        PoweredBuilder_Gigant_Shooter!.Hide();
        PoweredBuilder_Gigant_Dualer!.Hide();
        PoweredBuilder_Gigant_Breaker!.Hide();
        PoweredBuilder_Gigant_Arms!.Hide();

        // 16. Gigant sounds
        WouldYourLikeACustomSelection!.Stop();
        Gigant_Sword_Active!.Stop();
        Gigant_Hammer_Active!.Stop();
        Gigant_Blaster_Active!.Stop();
        Gigant_Shooter_Active!.Stop();
        Gigant_Dualer_Active!.Stop();
        Gigant_Breaker_Active!.Stop();
        Gigant_Arms_Active!.Stop();
        Gigant_All_Mighty!.Stop();
        Gigant_Sword_Creation!.Stop();
        Gigant_Hammer_Creation!.Stop();
        Gigant_Blaster_Creation!.Stop();
        Gigant_Shooter_Creation!.Stop();
        Gigant_Dualer_Creation!.Stop();
        Gigant_Breaker_Creation!.Stop();
        Gigant_Arms_Creation!.Stop();
        Gigant_Strike!.Stop();
        Gigant_Victory!.Stop();
        Gigant_Finisher!.Stop();

        // 17. Laser Raise Riser
        LaserRaiseRiser_Fight!.Hide();
        LaserRaiseRiser_Set_Loop!.Stop();
        LaserRaiseRiser_Finish_Loop!.Stop();

        // 18. Fantasy
        Fantasy_On!.Stop();
        Fantasy_GrandVictory!.Hide();
        Fantasy_Victory!.Hide();
        Fantasy_Fight!.Hide();
    }
}
