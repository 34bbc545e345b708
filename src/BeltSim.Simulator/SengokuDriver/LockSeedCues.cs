using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The cue rules of every toy that takes lock seeds (the Sengoku and Genesis Drivers, the Musou
/// Saber): lock-on and lock-off, the seeds' finishers, the zip, and the energy seeds said and
/// kinded by their fruit. Each toy gives the waits from its lock-on sounds to their standby loops.
/// </summary>
public static class LockSeedCues
{
    private static readonly LockSeed[] EnergySeeds = [.. LockSeedRoster.OfFamily(LockSeedFamily.Energy)];

    /// <param name="lockOnWaits">The wait from each lock-on cue, by name, to its standby loop.</param>
    public static CueRules With(IReadOnlyDictionary<string, double> lockOnWaits) => new()
    {
        Named = [new("Zip", CueRole.Zip, "", 0.45)],
        Patterns =
        [
            new(@".*Lock_Off", CueRole.LockOff, "", 0.8),
            new(@"(.*Lock_On)", CueRole.LockOn, "Lock on!", 1.2, lockOnWaits),
            new(@"(.+?)_(Squash|Au_Lait|Sparking|Charge|Power)", CueRole.Finisher, "{1} {2}!", 5.0),
        ],
        // The fruit words of the Jinba cues name the same seeds as the `ELS_` keys.
        SameKind = EnergySeeds.ToDictionary(seed => "Jinba_" + seed.Fruit, seed => seed.Key, StringComparer.Ordinal),
        KeysSaidAs = EnergySeeds.ToDictionary(seed => seed.Key, seed => seed.Fruit!, StringComparer.Ordinal),
    };
}
