using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// Setting a Laser together with a Boost Mark II in the opposite slot: while neither buckle of
/// the pair is marked as set, the belt's own loop stops and the pair's set loop starts.
/// </summary>
public sealed partial class SetController : Behaviour
{
    // The reference fields are made from SetController.fields and the raise buckle roster when the class is built.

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
