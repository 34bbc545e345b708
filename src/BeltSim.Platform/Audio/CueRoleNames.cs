namespace BeltSim.Platform.Audio;

/// <summary>The names scene files give the cue roles: lower case, a hyphen between words (`lock-on`, `finisher`).</summary>
public static class CueRoleNames
{
    private static readonly Dictionary<string, CueRole> ByName =
        Enum.GetValues<CueRole>().ToDictionary(NameOf, role => role, StringComparer.Ordinal);

    public static string NameOf(CueRole role) =>
        string.Concat(role.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    public static CueRole? Parse(string name) => ByName.TryGetValue(name, out var role) ? role : null;

    /// <summary>Every name, in the order of the roles, for an error message.</summary>
    public static string All => string.Join(", ", ByName.Keys);
}
