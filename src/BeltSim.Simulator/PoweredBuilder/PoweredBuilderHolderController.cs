using BeltSim.Platform;
using FlagOf = System.Func<BeltSim.Simulator.PoweredBuilder.PoweredBuilderHolderController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.PoweredBuilder;

/// <summary>
/// The Gigant holder: one holder object for each Gigant buckle but Arms. The holder of the buckle
/// that is set goes away and the other five are shown; the holder can also be filled again.
/// </summary>
public sealed class PoweredBuilderHolderController : Behaviour
{
    public SceneObject? Set_Remove;
    public SceneObject? Gigant_Sword_Buckle;
    public SceneObject? Gigant_Hammer_Buckle;
    public SceneObject? Gigant_Blaster_Buckle;
    public SceneObject? Gigant_Shooter_Buckle;
    public SceneObject? Gigant_Dueler_Buckle;
    public SceneObject? Gigant_Breaker_Buckle;
    public SceneObject? Gigant_Sword_Holder;
    public SceneObject? Gigant_Hammer_Holder;
    public SceneObject? Gigant_Blaster_Holder;
    public SceneObject? Gigant_Shooter_Holder;
    public SceneObject? Gigant_Dueler_Holder;
    public SceneObject? Gigant_Breaker_Holder;

    /// <summary>A Gigant buckle's flag and its holder.</summary>
    private sealed record HolderRow(FlagOf Buckle, FlagOf Holder);

    /// <summary>The six Gigant buckles with a holder, Sword first, Breaker last.</summary>
    private static readonly HolderRow[] Holders =
    [
        new(c => c.Gigant_Sword_Buckle, c => c.Gigant_Sword_Holder),
        new(c => c.Gigant_Hammer_Buckle, c => c.Gigant_Hammer_Holder),
        new(c => c.Gigant_Blaster_Buckle, c => c.Gigant_Blaster_Holder),
        new(c => c.Gigant_Shooter_Buckle, c => c.Gigant_Shooter_Holder),
        new(c => c.Gigant_Dueler_Buckle, c => c.Gigant_Dueler_Holder),
        new(c => c.Gigant_Breaker_Buckle, c => c.Gigant_Breaker_Holder),
    ];

    /// <summary>For every buckle that is set, in order, hides its holder and shows the other five; the last one set decides.</summary>
    public void Holder_Impact()
    {
        for (int set = 0; set < Holders.Length; set++)
        {
            if (!Holders[set].Buckle(this)!.ActiveInScene)
                continue;
            for (int holder = 0; holder < Holders.Length; holder++)
                Holders[holder].Holder(this)!.SetActive(holder != set);
        }
    }

    /// <summary>Shows all six holders, unless the buckle is being removed.</summary>
    public void Creat_GigantHolder_Impact()
    {
        if (Set_Remove!.ActiveInScene)
            return;
        foreach (var (_, holder) in Holders)
            holder(this)!.Show();
    }
}
