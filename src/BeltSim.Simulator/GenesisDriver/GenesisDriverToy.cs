using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Genesis Driver as the app lists it: its scene, a white belt with a pink light on its menu
/// card, and its cues: the lock-seed rules with the wait of <see cref="GenesisDriverController"/>
/// and the Active button's three calls.
/// </summary>
public static class GenesisDriverToy
{
    /// <summary>The wait from the Genesis Driver's lock-on sound to its standby loop.</summary>
    public static readonly IReadOnlyDictionary<string, double> LockOnWaits =
        new Dictionary<string, double>(StringComparer.Ordinal) { ["ELS_Lock_On"] = GenesisDriverController.StandbyWait.Duration };

    private static readonly CueRules Own = new()
    {
        Named =
        [
            new("Soda", CueRole.Splash, "", 1.1),
            new("Soda_2", CueRole.Splash, "", 1.3),
            new("Liquid", CueRole.Splash, "", 1.5),
        ],
    };

    public static readonly Toy Definition = new(GenesisDriverScene.Name, GenesisDriverScene.Make,
        new(MenuPictureKind.Belt, "#ecf0f1", "#e84393"), CueRules.Join(LockSeedCues.With(LockOnWaits), Own));
}
