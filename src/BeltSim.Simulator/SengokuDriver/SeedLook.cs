using System.Text.RegularExpressions;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// How a lock seed is drawn on every toy that takes one (Sengoku Driver, Genesis Driver, Musou
/// Saber): one colour per family and one caption, so a seed looks the same on each of them.
/// </summary>
internal static partial class SeedLook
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

    /// <summary>The colour of a cue's kind on a stage's effects: its seed's family colour, <paramref name="otherwise"/> for a kind that is no seed.</summary>
    public static string ColourOfKind(string kind, string otherwise) =>
        LockSeedRoster.Seeds.FirstOrDefault(s => s.Key == kind) is { } seed ? ColourOf(seed.Family) : otherwise;

    /// <summary>Words of the keys that a person reads otherwise, in the order they are replaced.</summary>
    private static readonly (string Key, string Read)[] Spellings =
    [
        ("Sliver", "Silver"), ("Extream", "Extreme"), ("Den O", "Den-O"),
    ];

    /// <summary>
    /// The seed's name as a person reads it: a numbered seed is "Lock seed 07", an energy seed is
    /// named by its fruit ("Lemon Energy", "Dragon Fruits Energy"), any other by its key without
    /// the `LS_` prefix and with spaces (`LS_Wizard_Infinity` is "Wizard Infinity").
    /// </summary>
    public static string Caption(LockSeed seed)
    {
        if (seed.Fruit is not null)
            return $"{WordsOf(seed.Fruit)} Energy";
        string text = seed.Key[(seed.Key.IndexOf('_') + 1)..].Replace('_', ' ');
        if (seed.Family == LockSeedFamily.Numbered)
            return $"Lock seed {text}";
        foreach (var (key, read) in Spellings)
            text = text.Replace(key, read, StringComparison.Ordinal);
        return text;
    }

    /// <summary>"DragonFruits" is "Dragon Fruits".</summary>
    private static string WordsOf(string joined) => WordStart().Replace(joined, " $1");

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex WordStart();
}
