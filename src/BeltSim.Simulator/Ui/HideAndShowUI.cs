using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Shows or hides the object it is attached to.</summary>
public sealed class HideAndShowUI : Behaviour
{
    public void ShowUI() => Self.Show();

    public void HideUI() => Self.Hide();
}
