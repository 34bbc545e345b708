using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Hides its own object after a fixed delay, one method per delay, each press with a sequence of
/// its own; <see cref="ActivateMe"/> shows the object at once.
/// </summary>
public sealed class DestroyObj : Behaviour
{
    public void ActivateMe() => Self.Show();

    public void Des_obj_0_01() => StartSequence(RemoveAfterSeconds(0.01));

    public void Des_obj_1() => StartSequence(RemoveAfterSeconds(1));

    public void Des_obj_0_5() => StartSequence(RemoveAfterSeconds(0.5));

    public void Des_obj() => StartSequence(RemoveAfterSeconds(3));

    public void Des_obj_3() => StartSequence(RemoveAfterSeconds(3));

    public void Des_4_obj() => StartSequence(RemoveAfterSeconds(4));

    public void Des_4_5obj() => StartSequence(RemoveAfterSeconds(4.5));

    public void Des_PoweredLever() => StartSequence(RemoveAfterSeconds(0.16));

    public void Des_obj7() => StartSequence(RemoveAfterSeconds(7));

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Self.Hide();
    }
}
