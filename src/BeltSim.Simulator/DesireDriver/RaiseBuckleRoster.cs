using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The raise buckle kinds of the Desire Driver, in the belt's order, with the slots each one
/// fits. A kind with stem X is set in the left slot while the flag <c>L_X</c> is active in the
/// scene, in the right slot while <c>R_X</c> is.
/// </summary>
public static class RaiseBuckleRoster
{
    /// <param name="Stem">The name every field of the kind carries, letter for letter.</param>
    public sealed record Kind(string Stem, bool FitsLeft, bool FitsRight)
    {
        public string LeftFlag => "L_" + Stem;
        public string RightFlag => "R_" + Stem;
    }

    /// <summary>Every kind, as raise-buckles.roster.txt lists them.</summary>
    public static readonly IReadOnlyList<Kind> Kinds =
    [
        .. RosterFile.Lines("raise-buckles.roster.txt").Select(words => words[1].Split(',')[0] switch
        {
            "both" => new Kind(words[0], true, true),
            "left" => new Kind(words[0], true, false),
            "right" => new Kind(words[0], false, true),
            var slots => throw new InvalidDataException($"raise buckle '{words[0]}' fits '{slots}': a kind fits both slots, the left or the right"),
        }),
    ];

    public static IEnumerable<Kind> LeftKinds => Kinds.Where(k => k.FitsLeft);
    public static IEnumerable<Kind> RightKinds => Kinds.Where(k => k.FitsRight);
}
