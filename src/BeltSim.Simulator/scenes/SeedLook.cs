using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// How a lock seed is drawn on every toy that takes one (Sengoku Driver, Genesis Driver, Musou
/// Saber): one colour per family and one caption, so a seed looks the same on each of them.
/// </summary>
internal static class SeedLook
{
    public static string ColourOf(LockSeedFamily family) => family switch
    {
        LockSeedFamily.Numbered => "#2e6da4",
        LockSeedFamily.Named => "#a0522d",
        LockSeedFamily.V => "#7d3c98",
        LockSeedFamily.Character => "#1e8449",
        LockSeedFamily.Kiwami => "#b7950b",
        _ => "#148f77",
    };

    /// <summary>
    /// The seed's name as a person reads it: without the `LS_` prefix but on numbered seeds (so they
    /// do not read as bare numbers), with spaces, and an energy seed with its fruit:
    /// `LS_Wizard_Infinity` is "Wizard Infinity", `LS_07` "LS 07", `ELS_01` "ELS 01 Lemon".
    /// </summary>
    public static string Caption(LockSeed seed)
    {
        string key = seed.Family == LockSeedFamily.Numbered || !seed.Key.StartsWith("LS_", StringComparison.Ordinal) ? seed.Key : seed.Key[3..];
        string text = key.Replace('_', ' ');
        return seed.Fruit is null ? text : $"{text} {seed.Fruit}";
    }
}
