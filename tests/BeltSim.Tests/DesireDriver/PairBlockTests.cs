/*
 * Runs each cell of a hand-written table of left and right kinds as its own test case and compares
 * the belt's stop and play lines with the text built for it. Blocks walks Grid, and Expected turns
 * a cell into lines timed from the pair block's first stop. The test shows just the pair's two
 * flags, calls the controller, drops the set cues before the first stop and shifts the remaining
 * times to start from it. Expected and actual times both pass through Seconds, so they are
 * compared as text with three decimals.
 */
using System.Globalization;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>Every pair block of the transformation, each with only its two flags set.</summary>
public class PairBlockTests
{
    private static readonly string[] RightKinds =
        ["Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw", "Drill", "Propeller", "Monster", "Beat", "Jet", "Jyamato", "BoostMK2", "Fantasy"];

    // The variant of each block: "." regular, a combination cue, J for the Jet announced first,
    // i1 to i5 for the irregular blocks; columns in the order of RightKinds.
    private static readonly (string Left, double AnnouncementTime, string Row)[] Grid =
    [
        ("Boost", 8.0, "BM . ZB . . . . NB . . . . MB BB J . . FB"),
        ("Magnum", 6.5, ". BM . . . . . . . . . . . . J . BM ."),
        ("Zombie", 6.0, ". ZB . . . . . . . . . . . . J . ZB ."),
        ("Hammer", 4.1, ". . . . . . . . . . . . . . J . . ."),
        ("Arrow", 6.0, "i1 . . . . . . . . . . . . . J . . ."),
        ("Shied", 4.3, ". . . . . . . . . . . . . . J . . ."),
        ("Water", 4.8, ". . . . . . . . . . . . . . J . . ."),
        ("Ninja", 4.0, ". NB . . . . . . . . . . . . J . NB ."),
        ("Chain", 5.8, ". . . . . . . . . . . . . . J . . ."),
        ("Claw", 4.1, ". . . . . . . . . . . . . . J . . ."),
        ("Drill", 5.2, ". . . . . . . . . . . . . . J . . ."),
        ("Propeller", 4.1, ". . . . . . . . . . . . . . J . . ."),
        ("Monster", 5.7, ". MB . . . . . . . . . . . . J . MB ."),
        ("Beat", 4.4, ". BB . . . . . . . . . . . . i2 . BB ."),
        ("Jet", 0.8, ". i3 . . . . . . . . . . . . . . i4 ."),
        ("BoostMK2", 8.2, "BM . ZB . . . . NB . . . . MB BB i5 . . FB"),
        ("BoostMK_III", 8.0, "BM . ZB . . . . NB . . . . MB BB J . . FB"),
        ("Fantasy", 5.4, ". FB . . . . . . . . . . . . J . FB ."),
    ];

    private static readonly Dictionary<string, string> Combinations = new()
    {
        ["BM"] = "BoostAndMagnum_On", ["ZB"] = "ZombieAndBoost_On", ["NB"] = "NinjaAndBoost_On",
        ["MB"] = "MonsterAndBoost_On", ["BB"] = "BeatAndBoost_On", ["FB"] = "FantasyAndBoost_On",
    };

    // The irregular blocks: first wait, first cue, second wait, second cue.
    private static readonly Dictionary<string, (double, string, double, string)> Irregular = new()
    {
        ["i1"] = (2.3, "L_Magnum_On", 6.0, "R_Arrow_On"),
        ["i2"] = (0.8, "L_Jet_On", 4.4, "R_Beat_On"),
        ["i3"] = (2.3, "L_Jet_On", 0.8, "L_Boost_On"),
        ["i4"] = (2.3, "L_Jet_On", 4.4, "R_BoostMK2_On"),
        ["i5"] = (2.3, "L_Jet_On", 8.2, "R_BoostMK2_On"),
    };

    public static TheoryData<string, string, string> Blocks()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (left, time, row) in Grid)
        {
            string[] cells = row.Split(' ');
            // A row with a missing cell would silently lose its last kind, and a cell left out in
            // the middle would shift the later ones to the wrong column, so a bad row fails here
            // while the cases are built.
            Assert.Equal(RightKinds.Length, cells.Length);
            for (int i = 0; i < cells.Length; i++)
                data.Add(left, RightKinds[i], string.Join(" | ", Expected(left, time, RightKinds[i], cells[i])));
        }
        return data;
    }

    /// <summary>The pair block's lines, times counted from its first stop.</summary>
    private static List<string> Expected(string left, double time, string right, string cell)
    {
        // The BoostMK_III stops its own set cue but is announced with the Boost's cues. With the
        // Hammer that gives stop BoostMK_III_On, then L_Boost_On at 2.300 and R_Hammer_On at
        // 10.300.
        bool markIII = left == "BoostMK_III";
        string leftSet = markIII ? "BoostMK_III_On" : $"{left}_On";
        string leftFirst = markIII ? "L_Boost_On" : $"L_{left}_On";
        string leftSecond = markIII ? "R_Boost_On" : $"R_{left}_On";
        var lines = new List<string> { $"0.000 stop {leftSet}" };
        // With the same kind in both slots the shared set cue is stopped once, so one stop line is
        // expected.
        if (right != left)
            lines.Add($"0.000 stop {right}_On");
        lines.Add("0.000 play Dual_On");

        (double, string, double, string)? steps = cell switch
        {
            "." => (2.3, leftFirst, time, $"R_{right}_On"),
            "J" => (2.3, "L_Jet_On", 0.8, leftSecond),
            _ when Irregular.TryGetValue(cell, out var irregular) => irregular,
            _ => null,
        };
        // The second wait counts from the first cue, so the times add up: Magnum with Zombie gives
        // 2.300 and 8.800, Magnum with Jet 2.300 and 3.100. A combination cell leaves steps null
        // and plays one cue; a cell found in no table throws at the Combinations lookup.
        if (steps is var (firstWait, first, secondWait, second))
        {
            lines.Add($"{Seconds(firstWait)} play {first}");
            lines.Add($"{Seconds(firstWait + secondWait)} play {second}");
        }
        else
            lines.Add($"2.300 play {Combinations[cell]}");
        return lines;
    }

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_pair_block_stops_the_set_cues_opens_and_announces(string left, string right, string expected)
    {
        // The longest pair ends 10.5 s after its first stop (2.3 + 8.2), so 16 s also leaves room
        // for the set cues before it.
        var lines = SceneRig.Open(DesireDriverScene.Name, $"L_{left} R_{right}").Call("DriverSoundController.DesireSoundController").Seconds(16).ToyLines("play", "stop");

        // Stage 1 only plays set cues; the pair block begins with the first stop.
        int start = lines.FindIndex(l => l.Split(' ')[1] == "stop");
        // FindIndex gives -1 when nothing stops, and 0 would mean that no set cue came first; both
        // fail and print the whole run.
        Assert.True(start > 0, string.Join("\n", lines));
        double origin = Time(lines[start]);
        var block = lines.Skip(start).Select(l => $"{Seconds(Time(l) - origin)} {l[(l.IndexOf(' ') + 1)..]}");
        Assert.Equal(expected, string.Join(" | ", block));
    }

    private static double Time(string line) => double.Parse(line[..line.IndexOf(' ')], CultureInfo.InvariantCulture);

    private static string Seconds(double t) => t.ToString("0.000", CultureInfo.InvariantCulture);
}
