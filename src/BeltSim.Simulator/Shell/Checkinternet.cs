using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>Shows its notice while the network is unreachable and logs the state every frame.</summary>
public sealed class Checkinternet : Behaviour
{
    public SceneObject? Check;

    protected override void OnFrame()
    {
        if (NetworkReachable)
        {
            Check!.Hide();
            Log("internet connection!");
        }
        else
        {
            Check!.Show();
            Log("Error. Check internet connection!");
        }
    }
}
