using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>The back key returns to the main menu.</summary>
public sealed class Backtomenu : Behaviour
{
    protected override void OnFrame()
    {
        if (BackKeyWentDown)
            LoadScene("Main Menu");
    }
}
