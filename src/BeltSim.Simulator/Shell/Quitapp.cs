using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>The back key leaves the app.</summary>
public sealed class Quitapp : Behaviour
{
    protected override void OnFrame()
    {
        if (BackKeyWentDown)
            Quit();
    }
}
