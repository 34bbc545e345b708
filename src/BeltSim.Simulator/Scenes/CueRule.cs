using System.Text.RegularExpressions;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// How the cues of some names sound: the names it takes, their role, the words they say and the
/// seconds they fill before the cue the toy plays after them. Where <paramref name="Waits"/> is
/// given, a cue whose name's first group is in it fills that wait instead, less
/// <see cref="GapBeforeNext"/>. In the words, {1} and {2} are the name's groups as they are said.
/// </summary>
public sealed record CueRule(string Pattern, CueRole Role, string Say, double Seconds, IReadOnlyDictionary<string, double>? Waits = null)
{
    /// <summary>The silence left between a clip's end and the cue that follows it.</summary>
    public const double GapBeforeNext = 0.15;

    public Regex Name { get; } = new($"^(?:{Pattern})$", RegexOptions.CultureInvariant);
}
