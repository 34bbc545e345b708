namespace BeltSim.Simulator.DesireDriver;

/// <summary>
/// The raise buckle kinds of the Desire Driver, in the belt's order, with the slots each one
/// fits. A kind with stem X is set in the left slot while the flag <c>L_X</c> is active in the
/// scene, in the right slot while <c>R_X</c> is.
/// </summary>
public static class RaiseBuckleRoster
{
    /// <param name="Stem">The name every field of the kind carries, letter for letter.</param>
    /// <param name="Regular">One of the sixteen kinds that removal and both finishers know.</param>
    public sealed record Kind(string Stem, bool FitsLeft, bool FitsRight, bool Regular)
    {
        public string LeftFlag => "L_" + Stem;
        public string RightFlag => "R_" + Stem;
    }

    public static readonly IReadOnlyList<Kind> Kinds =
    [
        new("Magnum", true, true, true),
        new("Boost", true, true, true),
        new("Zombie", true, true, true),
        new("Hammer", true, true, true),
        new("Arrow", true, true, true),
        new("Water", true, true, true),
        new("Shied", true, true, true),
        new("Ninja", true, true, true),
        new("Chain", true, true, true),
        new("Claw", true, true, true),
        new("Drill", true, true, true),
        new("Propeller", true, true, true),
        new("Monster", true, true, true),
        new("Beat", true, true, true),
        new("BoostMK2", true, true, false),
        new("BoostMK_III", true, false, false),
        new("BoostMK_IX", false, true, false),
        new("Fantasy", true, true, true),
        new("Jet", true, true, true),
        new("Jyamato", true, true, false),
        new("Laser", true, true, false),
        new("Super_Buckle", true, true, false),
    ];

    public static IEnumerable<Kind> LeftKinds => Kinds.Where(k => k.FitsLeft);
    public static IEnumerable<Kind> RightKinds => Kinds.Where(k => k.FitsRight);
}
