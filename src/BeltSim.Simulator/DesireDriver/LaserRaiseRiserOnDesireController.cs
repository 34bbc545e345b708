using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The Laser Raise Riser on the belt beside a Boost Mark II: its set sound, its trigger sound,
/// and the switch of the finisher buttons at Boost Time.
/// </summary>
public sealed class LaserRaiseRiserOnDesireController : Behaviour
{
    public SceneObject? BoostMK2_Buckle;
    public SceneObject? BoostMK2_Set;
    public SceneObject? BoostMK2_GrandVictory_Button;
    public SceneObject? BoostMK2_Hiden_Button;
    public SceneObject? Laser_Buckle;
    public SceneObject? Laser_Set_On_Belt;
    public SceneObject? Laser_Finisher_Button;
    public SoundCue? Laser_First_Set;
    public SoundCue? Laser_After_Set;
    public SoundCue? Laser_Trigger_Set;
    public SoundCue? Laser_TriggerWith_Set;
    // Part of the gadget's data; nothing here plays or stops it.
    public SoundCue? Laser_Finish_Mode_Loop;

    /// <summary>With a Boost Mark II present but not yet set, the Laser sets with its second sound.</summary>
    public void Laser_Set()
    {
        if (BoostMK2_Buckle!.ActiveInScene && !BoostMK2_Set!.ActiveInScene)
        {
            Laser_First_Set!.Stop();
            Laser_After_Set!.Play();
        }
    }

    /// <summary>Unless the Boost Mark II is set, the trigger plays its sound with the pair.</summary>
    public void Laser_Trigger()
    {
        if (BoostMK2_Set!.ActiveInScene)
            return;
        Laser_Trigger_Set!.Stop();
        Laser_TriggerWith_Set!.Play();
    }

    /// <summary>With a Laser present but not set on the belt, Boost Time swaps in the pair's finisher buttons.</summary>
    public void Boost_Time_With_Laser()
    {
        if (Laser_Buckle!.ActiveInScene && !Laser_Set_On_Belt!.ActiveInScene)
        {
            BoostMK2_GrandVictory_Button!.Hide();
            BoostMK2_Hiden_Button!.Show();
            Laser_Finisher_Button!.Show();
        }
    }
}
