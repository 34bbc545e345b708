using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.SengokuDriver.LockseedActive, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.SengokuDriver.LockseedActive, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>Plays the opening sound of every set V seed and character seed, at once, in roster order.</summary>
public sealed partial class LockseedActive : Behaviour
{
    // The reference fields are made from LockseedActive.fields and the lock-seed roster when the class is built.

    public void Lockseed_Impact()
    {
        foreach (var row in Openings)
            if (row.Flag(this)!.ActiveInScene)
                row.Cue(this)!.Play();
    }

    private sealed record OpeningRow(FlagOf Flag, CueOf Cue);

    /// <summary>The V seeds and character seeds, in roster order.</summary>
    private static readonly OpeningRow[] Openings =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasOpeningCue).Select(seed => new OpeningRow(
            FieldGetter.Of<LockseedActive, SceneObject>(seed.Key), FieldGetter.Of<LockseedActive, SoundCue>(seed.OpeningCue))),
    ];
}
