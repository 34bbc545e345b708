using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows its own object 0.25 s after <see cref="Cre_obj1S"/>, through a call by name.</summary>
public sealed class CreateObj_025S : Behaviour
{
    public void Cre_obj1S() => Invoke(nameof(ShowDummy), 0.25);

    private void ShowDummy() => Self.Show();
}
