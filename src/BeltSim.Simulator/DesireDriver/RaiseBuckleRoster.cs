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

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new("Magnum", true, true),
        new("Boost", true, true),
        new("Zombie", true, true),
        new("Hammer", true, true),
        new("Arrow", true, true),
        new("Water", true, true),
        new("Shied", true, true),
        new("Ninja", true, true),
        new("Chain", true, true),
        new("Claw", true, true),
        new("Drill", true, true),
        new("Propeller", true, true),
        new("Monster", true, true),
        new("Beat", true, true),
        new("BoostMK2", true, true),
        new("BoostMK_III", true, false),
        new("BoostMK_IX", false, true),
        new("Fantasy", true, true),
        new("Jet", true, true),
        new("Jyamato", true, true),
        new("Laser", true, true),
        new("Super_Buckle", true, true),
    ];

    public static IEnumerable<Kind> LeftKinds => Kinds.Where(k => k.FitsLeft);
    public static IEnumerable<Kind> RightKinds => Kinds.Where(k => k.FitsRight);
}
