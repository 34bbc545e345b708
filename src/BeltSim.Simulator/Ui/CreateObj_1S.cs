using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows its own object 1 s after <see cref="Cre_obj1S"/>, through a call by name.</summary>
public sealed class CreateObj_1S : Behaviour
{
    public void Cre_obj1S() => Invoke(nameof(ShowDummy), 1);

    private void ShowDummy() => Self.Show();
}
