namespace BeltSim.Simulator.Scenes;

/// <summary>
/// A toy's rules for its cues: rules for names of their own, rules by pattern (the first that
/// matches decides), the names that belong to another name's kind, and the keys said as another
/// word (an energy seed is said by its fruit). Toys that share cues share a set, joined with
/// <see cref="Join"/>.
/// </summary>
public sealed class CueRules
{
    private static readonly Dictionary<string, string> NoNames = [];

    public IReadOnlyList<CueRule> Named { get; init; } = [];
    public IReadOnlyList<CueRule> Patterns { get; init; } = [];
    public IReadOnlyDictionary<string, string> SameKind { get; init; } = NoNames;
    public IReadOnlyDictionary<string, string> KeysSaidAs { get; init; } = NoNames;

    public static readonly CueRules None = new();

    /// <summary>The rules of several sets, those of the first set first.</summary>
    public static CueRules Join(params CueRules[] sets) => new()
    {
        Named = [.. sets.SelectMany(s => s.Named)],
        Patterns = [.. sets.SelectMany(s => s.Patterns)],
        SameKind = sets.SelectMany(s => s.SameKind).ToDictionary(StringComparer.Ordinal),
        KeysSaidAs = sets.SelectMany(s => s.KeysSaidAs).ToDictionary(StringComparer.Ordinal),
    };
}
