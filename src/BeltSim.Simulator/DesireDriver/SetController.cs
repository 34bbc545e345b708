using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// Setting a Laser together with a Boost Mark II in the opposite slot: while neither buckle of
/// the pair is marked as set, the belt's own loop stops and the pair's set loop starts.
/// </summary>
public sealed class SetController : Behaviour
{
    public SceneObject? L_Laser_Buckle;
    public SceneObject? L_BoostMK2_Buckle;
    public SceneObject? R_Laser_Buckle;
    public SceneObject? R_BoostMK2_Buckle;
    public SceneObject? L_Laser_Set;
    public SceneObject? L_BoostMK2_Set;
    public SceneObject? R_Laser_Set;
    public SceneObject? R_BoostMK2_Set;
    public SoundCue? Laser_BoostMK2_Set_Loop;
    // Part of the pair's data; nothing here plays or stops it.
    public SoundCue? Laser_BoostMK2_Finisher_Loop;
    public SoundCue? Desire_Driver_Loop;

    /// <summary>Starts a run of the set action; each press runs on its own.</summary>
    public void Set_Impact() => StartSequence(RemoveAfterSeconds());

    private IEnumerator RemoveAfterSeconds()
    {
        // Laser left, Boost Mark II right.
        if (L_Laser_Buckle!.ActiveInScene && R_BoostMK2_Buckle!.ActiveInScene
            && !L_Laser_Set!.ActiveInScene && !R_BoostMK2_Set!.ActiveInScene)
        {
            Desire_Driver_Loop!.Stop();
            yield return Wait.NextFrame;
            Laser_BoostMK2_Set_Loop!.Play();
        }

        // Laser right, Boost Mark II left.
        if (R_Laser_Buckle!.ActiveInScene && L_BoostMK2_Buckle!.ActiveInScene
            && !R_Laser_Set!.ActiveInScene && !L_BoostMK2_Set!.ActiveInScene)
        {
            Desire_Driver_Loop!.Stop();
            yield return Wait.NextFrame;
            Laser_BoostMK2_Set_Loop!.Play();
        }
    }
}
