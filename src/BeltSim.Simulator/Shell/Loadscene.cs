using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Shell;

/// <summary>Opens a scene by name one second after its button is pressed.</summary>
public sealed class Loadscene : Behaviour
{
    // Hides the platform's LoadScene for bindings; the sequence calls the platform's through base.
    public new void LoadScene(string sceneName) => StartSequence(RemoveAfterSeconds(sceneName));

    private IEnumerator RemoveAfterSeconds(string sceneName)
    {
        yield return Wait.Seconds(1);
        base.LoadScene(sceneName);
    }
}
