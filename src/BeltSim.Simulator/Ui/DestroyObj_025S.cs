using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Hides its own object 0.25 s after <see cref="Des_obj1S"/>; <see cref="ActivateMe"/> shows it at once.</summary>
public sealed class DestroyObj_025S : Behaviour
{
    public void ActivateMe() => Self.Show();

    public void Des_obj1S() => StartSequence(RemoveAfterSeconds(0.25));

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Self.Hide();
    }
}
