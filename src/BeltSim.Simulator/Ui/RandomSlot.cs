using System.Collections;
using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Hides six objects, then shows one of them, drawn at random, 3 s later.</summary>
public sealed class RandomSlot : Behaviour
{
    public SceneObject? object1;
    public SceneObject? object2;
    public SceneObject? object3;
    public SceneObject? object4;
    public SceneObject? object5;
    public SceneObject? object6;

    // The group of the latest press; each press's sequence keeps its own.
    private SceneObject?[] gb = [];

    public void SlotRandom()
    {
        gb = [object1, object2, object3, object4, object5, object6];
        foreach (var member in gb)
            if (member!.ActiveSelf)
                member.Hide();
        StartSequence(RemoveAfterSeconds(3));
    }

    private IEnumerator RemoveAfterSeconds(double seconds)
    {
        var group = gb;
        yield return Wait.Seconds(seconds);
        group[RandomBelow(group.Length)]!.Show();
    }
}
