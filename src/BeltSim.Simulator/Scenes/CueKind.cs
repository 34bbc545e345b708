namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The kind a shipped cue belongs to (its music plays that kind's motif), read from its name by
/// taking off the slot prefixes and the role words: `L_Magnum_On`, `Magnum_S` and `R_Magnum_V` are all `Magnum`; `LS_Gaim_Jinba_Squash_Sound`
/// is `LS_Gaim`. A toy may say that some names are of another name's kind (its <see cref="CueRules.SameKind"/>).
/// </summary>
public static class CueKind
{
    private static readonly string[] Prefixes = ["L_", "R_", "Active_", "Deploy_Power_Systems_"];

    private static readonly string[] Suffixes =
    [
        "_Sound", "_On", "_V", "_S", "_Active", "_Squash", "_Au_Lait", "_Sparking", "_Jinba", "_Charge",
        "_Power", "_Set", "_Loading", "_Fever", "_Creation",
    ];

    /// <param name="sameKind">The toy's names that belong to another name's kind.</param>
    public static string Of(string cueName, IReadOnlyDictionary<string, string> sameKind)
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
        return sameKind.GetValueOrDefault(stem, stem);
    }
}
