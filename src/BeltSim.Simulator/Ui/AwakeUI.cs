using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Hides <see cref="UI"/> 4 s after its own object is created (each time the scene opens).</summary>
public sealed class AwakeUI : Behaviour
{
    public SceneObject? UI;

    protected override void OnCreate() => StartSequence(RemoveAfterSeconds(4));

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        yield return Wait.Seconds(seconds);
        UI!.Hide();
    }
}
