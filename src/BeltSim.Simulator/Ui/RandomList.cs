using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Hides the members of an array and shows one of them, drawn at random, at once.</summary>
public sealed class RandomList : Behaviour
{
    public SceneObject[]? ListRandom;

    /// <summary>The member shown may be the one that was showing before.</summary>
    public void RandomImpact()
    {
        foreach (var member in ListRandom!)
            if (member.ActiveSelf)
                member.Hide();
        ListRandom[RandomBelow(ListRandom.Length)].Show();
    }
}
