using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Musou Saber as the app lists it: its scene, a blade on its menu card, and its cues: the
/// lock-seed rules and the charge attacks. Its lock-on sounds are the Sengoku Driver's, the
/// Genesis Driver's (made as those belts make them, to their longer waits) and the DJ Ju's own.
/// </summary>
public static class MusouSaberToy
{
    private static readonly Dictionary<string, double> LockOnWaits = new(StringComparer.Ordinal)
    {
        ["Lock_On"] = SengokuDriverToy.LockOnWaits["Lock_On"],
        ["ELS_Lock_On"] = GenesisDriverToy.LockOnWaits["ELS_Lock_On"],
        ["DJ_Ju_Lock_On"] = MusouSaber.DJJuStandbySeconds,
    };

    private static readonly CueRules Own = new()
    {
        Patterns = [new(@"(?:.+_)?Charge_(Attack|Shoot|Slash)(?:_\d)?", CueRole.Finisher, "Charge {1}!", 5.0)],
    };

    public static readonly Toy Definition = new(MusouSaberScene.Name, MusouSaberScene.Make,
        new(MenuPictureKind.Weapon, "#95a5a6", "#c0392b"), CueRules.Join(LockSeedCues.With(LockOnWaits), Own));
}
