using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows its own object 2 s after <see cref="Cre_fang"/>, through a call by name.</summary>
public sealed class Createfang : Behaviour
{
    public void Cre_fang() => Invoke(nameof(ShowBotton), 2);

    private void ShowBotton() => Self.Show();
}
