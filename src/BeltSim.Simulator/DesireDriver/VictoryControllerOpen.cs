using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>Opens the Victory system for 2 s when both data flags are on.</summary>
public sealed class VictoryControllerOpen : Behaviour
{
    public SceneObject? Data_L;
    public SceneObject? Data_R;
    public SceneObject? VictorySystem;

    /// <summary>
    /// Shows the system and hides it again 2 s later. A later press does not cancel an earlier
    /// run, so the system closes 2 s after the first of several presses.
    /// </summary>
    public void VictoryOpen()
    {
        if (Data_L!.ActiveInScene && Data_R!.ActiveInScene)
        {
            VictorySystem!.Show();
            StartSequence(RemoveAfterSeconds(2));
        }
    }

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        yield return Wait.Seconds(seconds);
        VictorySystem!.Hide();
    }
}
