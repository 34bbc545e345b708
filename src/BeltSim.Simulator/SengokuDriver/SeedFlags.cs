using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The seeds of a toy that takes one (the Genesis Driver, the Musou Saber), in its slot: every
/// seed's presence flag, drawn as the seed, as the tray draws it.
/// </summary>
internal static class SeedFlags
{
    /// <summary>
    /// Adds every seed's presence flag, hidden and drawn as the seed, to a holder named
    /// <paramref name="holder"/> at <paramref name="at"/> under <paramref name="parent"/>, whose
    /// <see cref="SceneKit.ClearAll"/> takes the seed out. A seed slides down into the slot when it
    /// is set and pulses while one of its own cues sounds.
    /// </summary>
    public static void Add(ObjectDef parent, string holder, LayoutRect at, IEnumerable<LockSeed> seeds, Func<LockSeed, IEnumerable<string>> cuesOf)
    {
        var slot = SceneKit.Holder(parent, holder, at);
        var seedAt = new LayoutRect(at.W * 0.08f, 4, at.W * 0.84f, at.H - 8);
        int emblem = 0;
        foreach (var seed in seeds)
            PartLooks.LockSeed(slot, seed.Key, SeedLook.ColourOf(seed.Family), emblem++, seedAt, SeedLook.Caption(seed), active: false)
                .SlidesIn(0, -seedAt.H * 0.6f, 0.25f).Shows(cuesOf(seed));
    }
}
