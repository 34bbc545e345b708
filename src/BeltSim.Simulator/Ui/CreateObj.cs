using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// Shows its own object after a fixed delay, one method per delay. The show is a call by name,
/// so it fires while the object is still hidden. Earlier pending calls are not cancelled.
/// </summary>
public sealed class CreateObj : Behaviour
{
    public void Cre_obj_0_01() => Invoke(nameof(ShowDummy), 0.01);

    public void Cre_obj_0_5() => Invoke(nameof(ShowDummy), 0.5);

    public void Cre_obj() => Invoke(nameof(ShowDummy), 3);

    public void Cre_obj_3() => Invoke(nameof(ShowDummy), 3);

    public void Cre_obj_3_5() => Invoke(nameof(ShowDummy), 3.5);

    public void Cre_obj_4_5() => Invoke(nameof(ShowDummy), 4.5);

    public void Cre_PoweredLever() => Invoke(nameof(ShowDummy), 0.16);

    public void Cre_obj7() => Invoke(nameof(ShowDummy), 7);

    private void ShowDummy() => Self.Show();
}
