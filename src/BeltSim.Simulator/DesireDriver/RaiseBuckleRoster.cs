using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The raise buckle kinds of the Desire Driver, in the belt's order, with the slots each one
/// fits and whether it is one of the regular kinds that every table lists first. A kind with stem X is set in the left slot while the flag <c>L_X</c> is active in the
/// scene, in the right slot while <c>R_X</c> is.
/// </summary>
public static class RaiseBuckleRoster
{
    /// <param name="Stem">The name every field of the kind carries, letter for letter.</param>
    public sealed record Kind(string Stem, bool FitsLeft, bool FitsRight, bool IsRegular)
    {
        public string LeftFlag => "L_" + Stem;
        public string RightFlag => "R_" + Stem;
    }

    /// <summary>Every kind, as raise-buckles.roster.txt lists them.</summary>
    public static readonly IReadOnlyList<Kind> Kinds =
    [
        .. RosterFile.Lines("raise-buckles.roster.txt").Select(words => KindOf(words[0], words[1].Split(','))),
    ];

    private static Kind KindOf(string stem, string[] groups)
    {
        bool regular = groups.Contains("regular");
        return groups[0] switch
        {
            "both" => new Kind(stem, true, true, regular),
            "left" => new Kind(stem, true, false, regular),
            "right" => new Kind(stem, false, true, regular),
            var slots => throw new InvalidDataException($"raise buckle '{stem}' fits '{slots}': a kind fits both slots, the left or the right"),
        };
    }

    /// <summary>The stems of the regular kinds, in roster order.</summary>
    public static IEnumerable<string> RegularStems => Kinds.Where(k => k.IsRegular).Select(k => k.Stem);

    public static IEnumerable<Kind> LeftKinds => Kinds.Where(k => k.FitsLeft);
    public static IEnumerable<Kind> RightKinds => Kinds.Where(k => k.FitsRight);
}
