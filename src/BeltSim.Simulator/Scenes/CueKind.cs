namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The kind a shipped cue belongs to (its music plays that kind's motif), read from its name by
/// taking off the slot prefixes and the role words: `L_Magnum_On`, `Magnum_S` and `R_Magnum_V` are all `Magnum`; `LS_Gaim_Jinba_Squash_Sound`
/// is `LS_Gaim`. The fruit words of the Jinba cues name the same seeds as the `ELS_` keys.
/// </summary>
public static class CueKind
{
    private static readonly string[] Prefixes = ["L_", "R_", "Active_", "Deploy_Power_Systems_"];

    private static readonly string[] Suffixes =
    [
        "_Sound", "_On", "_V", "_S", "_Active", "_Squash", "_Au_Lait", "_Sparking", "_Jinba", "_Charge",
        "_Power", "_Set", "_Loading", "_Fever", "_Creation",
    ];

    private static readonly Dictionary<string, string> SameKind = new(StringComparer.Ordinal)
    {
        ["ChainArray"] = "Chain",
        ["Jinba_Lemon"] = "ELS_01", ["Jinba_Cherry"] = "ELS_02", ["Jinba_Peach"] = "ELS_03",
        ["Jinba_Melon"] = "ELS_04", ["Jinba_Matsubokkuri"] = "ELS_05", ["Jinba_Marroon"] = "ELS_06",
        ["Jinba_DragonFruits"] = "ELS_HEX",
    };

    public static string Of(string cueName)
    {
        string stem = cueName;
        foreach (string prefix in Prefixes)
            if (stem.StartsWith(prefix, StringComparison.Ordinal) && stem.Length > prefix.Length)
                stem = stem[prefix.Length..];
        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (string suffix in Suffixes)
                if (stem.EndsWith(suffix, StringComparison.Ordinal) && stem.Length > suffix.Length)
                {
                    stem = stem[..^suffix.Length];
                    changed = true;
                }
        }
        return SameKind.GetValueOrDefault(stem, stem);
    }
}
