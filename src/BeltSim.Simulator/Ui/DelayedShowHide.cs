using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Shows or hides its own object after a fixed delay, one method per delay. A show is a call by
/// name, so it fires while the object is still hidden, and earlier pending calls are not
/// cancelled; each hide is a sequence of its own. <see cref="ActivateMe"/> shows the object at once.
/// Scenes know it by the names of the eight classes it replaces; <see cref="Cre_obj1S"/> and
/// <see cref="Des_obj1S"/> wait as long as the name they know it by says.
/// </summary>
[AlsoNamed(Create), AlsoNamed(Create01S), AlsoNamed(Create025S), AlsoNamed(Create1S), AlsoNamed("Createfang")]
[AlsoNamed(Destroy), AlsoNamed(Destroy025S), AlsoNamed(Destroy1S)]
public sealed class DelayedShowHide : Behaviour
{
    private const string Create = "CreateObj", Create01S = "CreateObj_01S", Create025S = "CreateObj_025S", Create1S = "CreateObj_1S";
    private const string Destroy = "DestroyObj", Destroy025S = "DestroyObj_025S", Destroy1S = "DestroyObj_1S";

    /// <summary>The delay of <see cref="Cre_obj1S"/> and <see cref="Des_obj1S"/> under each name that has one.</summary>
    private static readonly Dictionary<string, double> NamedDelays = new(StringComparer.Ordinal)
    {
        [Create01S] = 0.1, [Create025S] = 0.25, [Create1S] = 1,
        [Destroy025S] = 0.25, [Destroy1S] = 1,
    };

    public void ActivateMe() => Self.Show();

    public void Cre_obj_0_01() => Invoke(nameof(ShowDummy), 0.01);

    public void Cre_obj_0_5() => Invoke(nameof(ShowDummy), 0.5);

    public void Cre_obj() => Invoke(nameof(ShowDummy), 3);

    public void Cre_obj_3() => Invoke(nameof(ShowDummy), 3);

    public void Cre_obj_3_5() => Invoke(nameof(ShowDummy), 3.5);

    public void Cre_obj_4_5() => Invoke(nameof(ShowDummy), 4.5);

    public void Cre_PoweredLever() => Invoke(nameof(ShowDummy), 0.16);

    public void Cre_obj7() => Invoke(nameof(ShowDummy), 7);

    public void Cre_obj1S() => Invoke(nameof(ShowDummy), NamedDelay());

    public void Cre_fang() => Invoke(nameof(ShowDummy), 2);

    public void Des_obj_0_01() => StartSequence(RemoveAfterSeconds(0.01));

    public void Des_obj_1() => StartSequence(RemoveAfterSeconds(1));

    public void Des_obj_0_5() => StartSequence(RemoveAfterSeconds(0.5));

    public void Des_obj() => StartSequence(RemoveAfterSeconds(3));

    public void Des_obj_3() => StartSequence(RemoveAfterSeconds(3));

    public void Des_4_obj() => StartSequence(RemoveAfterSeconds(4));

    public void Des_4_5obj() => StartSequence(RemoveAfterSeconds(4.5));

    public void Des_PoweredLever() => StartSequence(RemoveAfterSeconds(0.16));

    public void Des_obj7() => StartSequence(RemoveAfterSeconds(7));

    public void Des_obj1S() => StartSequence(RemoveAfterSeconds(NamedDelay()));

    private double NamedDelay() => NamedDelays.TryGetValue(ClassName, out double seconds)
        ? seconds
        : throw new InvalidOperationException($"{ClassName} has no delay of its own; its methods say theirs");

    private void ShowDummy() => Self.Show();

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        yield return Wait.Seconds(seconds);
        Self.Hide();
    }
}
