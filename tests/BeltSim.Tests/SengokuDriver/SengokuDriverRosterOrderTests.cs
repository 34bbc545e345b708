/*
 * Compares the roster, the behaviours' public fields and the timing of the seed sequences with
 * lists built from one key table kept here. The row slices and the ControllerFields,
 * Transformation, Finisher and Jinba methods derive names and times from that table, and the tests
 * compare them in order. The timing test sets the seed and Jinba flags together, calls one
 * handler, and moves the trace times so that the press is at zero. Inserting or moving a key
 * shifts the slices, the field order and the expected times together.
 */
using System.Globalization;
using System.Reflection;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>
/// The whole roster at once, against the key list written out here: the roster's keys and fruit
/// words, the declaration order of the belt's behaviours, and the order and times of every seed
/// sequence with every one of its seeds set together.
/// </summary>
public class SengokuDriverRosterOrderTests
{
    /// <summary>
    /// Position carries meaning, because the slices below cut this table by row number. It is
    /// written out by hand instead of read from the roster, so that a change there cannot change
    /// the expected result with it.
    /// </summary>
    private static readonly string[] Keys =
    [
        "LS_00", "LS_01", "LS_02", "LS_03", "LS_04", "LS_05", "LS_06", "LS_07", "LS_08", "LS_09", "LS_10",
        "LS_11", "LS_12", "LS_K12", "LS_13", "LS_14",
        "LS_Golden", "LS_Sliver", "LS_Darkness", "LS_Taboo", "LS_Proto", "LS_99", "LS_Hell", "LS_Blood_07",
        "LS_Messian", "LS_Yomi", "LS_Fifteen", "LS_Maja", "LS_Fake_03", "LS_Kachidoki", "LS_Fresh_07", "LS_Xmas_07",
        "LS_V1", "LS_V2", "LS_V3", "LS_V4", "LS_V5", "LS_V6", "LS_V7", "LS_V8", "LS_V9", "LS_V10",
        "LS_Black", "LS_Shadow_Moon", "LS_Black_RX", "LS_Shin", "LS_Zo", "LS_J", "LS_Shocker_Rider",
        "LS_Shocker_Leader", "LS_Shocker", "LS_Kuuga", "LS_Agito", "LS_Ryuki", "LS_Ryuki_Survive", "LS_Faiz",
        "LS_Faiz_Buster", "LS_Blade", "LS_Hibiki", "LS_Kabuto", "LS_Den_O", "LS_Den_O_Climax", "LS_New_Den_O",
        "LS_Momotaros", "LS_Kiva", "LS_Decade", "LS_W", "LS_W_Extream", "LS_Joker", "LS_Skull", "LS_OOO",
        "LS_OOO_Tajador", "LS_OOO_Putotyra", "LS_Ankh", "LS_Fourze", "LS_Fourze_Cosmic", "LS_Meteor", "LS_Wizard",
        "LS_Wizard_Infinity", "LS_Beast", "LS_Gaim", "LS_Baron", "LS_Ryugen", "LS_Zangetsu", "LS_Drive",
        "LS_Kiwami",
        "ELS_01", "ELS_02", "ELS_03", "ELS_04", "ELS_05", "ELS_06", "ELS_HEX",
    ];

    private static readonly string[] Fruits = ["Lemon", "Cherry", "Peach", "Melon", "Matsubokkuri", "Marroon", "DragonFruits"];

    private static readonly string[] FinisherWords = ["Squash", "Au_Lait", "Sparking"];

    /// <summary>Rows 1 to 85: `LS_00` to `LS_Drive`.</summary>
    private static IEnumerable<string> LockSeeds => Keys.Take(85);

    /// <summary>Rows 2 to 86: `LS_01` to `LS_Kiwami`.</summary>
    private static IEnumerable<string> FinisherSeeds => Keys.Skip(1).Take(85);

    /// <summary>Rows 33 to 85: the V seeds and the character seeds.</summary>
    private static IEnumerable<string> OpeningSeeds => Keys.Skip(32).Take(53);

    private static IEnumerable<string> EnergySeeds => Keys.Skip(86);

    [Fact]
    public void The_roster_holds_the_93_keys_in_order_with_their_fruit_words()
    {
        Assert.Equal(Keys, LockSeedRoster.Seeds.Select(s => s.Key));
        Assert.Equal(Fruits, LockSeedRoster.Seeds.Skip(86).Select(s => s.Fruit));
        // A fruit word marks an energy seed, so the first 86 rows must have null.
        Assert.All(LockSeedRoster.Seeds.Take(86), s => Assert.Null(s.Fruit));
    }

    /// <summary>
    /// Builds the field list block by block: 37 fixed names, 93 keys, 85 Jinba flags, 85
    /// transformation cues, Mix_Sound with 7 fruit cues, and 85 Jinba transformation cues, which
    /// makes 393. Three Jinba finisher blocks of 7 + 84 bring it to 666, and three finisher blocks
    /// of 85 to 921.
    /// </summary>
    private static IEnumerable<string> ControllerFields()
    {
        string[] head =
        [
            "Loop_1_Control", "Loop_2_Control", "Loop_3_Control", "Loop_4_Control", "Loop_Bank_Control", "Hie_Control",
            "V1_Knife_Control", "W_Knife_Control", "OOO_Knife_Control", "Fourze_Knife_Control", "Wizard_Knife_Control",
            "Lock_On", "Suiya", "Come_On", "Hai", "Rock_Guitar", "Bank_Knife", "Hie_Knife", "V1_Knife", "W_Knife",
            "OOO_Knife", "Fourze_Knife", "Wizard_Knife", "Splash",
            "Kiwami_LS",
            "Sound_Header", "Loop_Header", "Squash_Header", "Au_Lait_Header", "Sparking_Header",
            "Loop_1", "Loop_2", "Loop_3", "Loop_4", "Fake_Loop", "Zakuro_Loop", "Zip",
        ];
        var fields = head.Concat(Keys)
            .Concat(LockSeeds.Select(k => $"{k}_Jinba_Control"))
            .Concat(LockSeeds.Select(k => $"{k}_Active"))
            .Append("Mix_Sound").Concat(Fruits.Select(f => $"Jinba_{f}_Sound"))
            .Concat(LockSeeds.Select(k => $"{k}_Jinba_Active_Sound"));
        // The queries run when the list is read, after the loops have ended. This works because a
        // C# foreach gives each pass its own word variable for the lambdas to capture.
        foreach (string word in FinisherWords)
            fields = fields.Concat(Fruits.Select(f => $"Jinba_{f}_{word}_Sound"))
                .Concat(LockSeeds.Skip(1).Select(k => $"{k}_Jinba_{word}_Sound"));
        foreach (string word in FinisherWords)
            fields = fields.Concat(FinisherSeeds.Select(k => $"{k}_{word}"));
        return fields;
    }

    /// <summary>
    /// Reflection does not promise an order for GetFields, so the fields are sorted by metadata
    /// token, which follows their order of declaration.
    /// </summary>
    private static string[] DeclaredFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name).ToArray();

    [Fact]
    public void Every_field_is_declared_in_its_place()
    {
        Assert.Equal(ControllerFields(), DeclaredFields(typeof(SengokuDriverController)));
        // The 53 flags come first as one block and their cues as a second, not in pairs.
        Assert.Equal(OpeningSeeds.Concat(OpeningSeeds.Select(k => $"{k}_On")), DeclaredFields(typeof(LockseedActive)));
        Assert.Equal(["Lock_On", "Lock_Off"], DeclaredFields(typeof(LockOff)));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so that 1.5 reads 1.500 as in the trace,
    /// whatever the machine's locale.
    /// </summary>
    private static string At(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>The transformation with every seed set: 1.5 s per seed, Zip 0.25 s into the Golden and Darkness steps, Kiwami_LS at once.</summary>
    private static IEnumerable<string> Transformation()
    {
        // Here t is the moment a seed's step begins, and its cue sounds at the end of the step.
        // LS_Golden is row 17, so its step begins at 16 * 1.5 = 24 s, with Zip at 24.250 and its
        // own cue at 25.500. Kiwami_LS is shown at 43.500, as the step of row 30 begins, and
        // LS_Drive ends the sequence at 127.500.
        double t = 0;
        foreach (string key in LockSeeds)
        {
            if (key == "LS_Kachidoki")
                yield return $"{At(t)} show Kiwami_LS";
            if (key is "LS_Golden" or "LS_Darkness")
                yield return $"{At(t + 0.25)} play Zip";
            t += 1.5;
            yield return $"{At(t)} play {key}_Active";
        }
    }

    /// <summary>
    /// The first cue sounds after one full step, hence i + 1: LS_01 at 1.500 and LS_Kiwami, the
    /// 85th, at 127.500.
    /// </summary>
    private static IEnumerable<string> Finisher(string word) =>
        FinisherSeeds.Select((key, i) => $"{At(1.5 * (i + 1))} play {key}_{word}");

    /// <summary>The Jinba transformation with every ELS_ seed and every Jinba flag set.</summary>
    private static IEnumerable<string> JinbaTransformation()
    {
        // Each fruit takes 9.5 s, with Mix_Sound 1 s in: Lemon sounds at 9.500, the next Mix_Sound
        // at 10.500 and Cherry at 19.000. The seven fruits end at 66.5 s, then the lock seeds
        // follow 3 s apart, from LS_00 at 69.500 to LS_Drive at 321.500.
        double t = 0;
        foreach (string fruit in Fruits)
        {
            yield return $"{At(t + 1)} play Mix_Sound";
            t += 9.5;
            yield return $"{At(t)} play Jinba_{fruit}_Sound";
        }
        foreach (string key in LockSeeds)
        {
            t += 3;
            yield return $"{At(t)} play {key}_Jinba_Active_Sound";
        }
    }

    /// <summary>
    /// The seven fruit cues come first, so LS_01 is eighth and sounds at 24.000; the last of the 91
    /// cues sounds at 273.000.
    /// </summary>
    private static IEnumerable<string> JinbaFinisher(string word) =>
        Fruits.Select(f => $"Jinba_{f}_{word}_Sound").Concat(LockSeeds.Skip(1).Select(k => $"{k}_Jinba_{word}_Sound"))
            .Select((cue, i) => $"{At(3 * (i + 1))} play {cue}");

    public static TheoryData<string, string[]> Sequences => new()
    {
        { "SengokuDriverController.Henshin_Impact", Transformation().ToArray() },
        { "SengokuDriverController.Squash_Impact", Finisher("Squash").ToArray() },
        { "SengokuDriverController.Au_Lait_Impact", Finisher("Au_Lait").ToArray() },
        { "SengokuDriverController.Sparking_Impact", Finisher("Sparking").ToArray() },
        { "SengokuDriverController.Jinba_Impact", JinbaTransformation().ToArray() },
        { "SengokuDriverController.Jinba_Squash_Impact", JinbaFinisher("Squash").ToArray() },
        { "SengokuDriverController.Jinba_Au_Lait_Impact", JinbaFinisher("Au_Lait").ToArray() },
        { "SengokuDriverController.Jinba_Sparking_Impact", JinbaFinisher("Sparking").ToArray() },
        { "LockseedActive.Lockseed_Impact", OpeningSeeds.Select(k => $"0.000 play {k}_On").ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void With_every_seed_set_a_sequence_plays_them_in_roster_order(string handler, string[] expected)
    {
        var h = new EngineHarness().Open("Sengoku Driver");
        foreach (string flag in Keys.Concat(LockSeeds.Select(k => $"{k}_Jinba_Control")))
            h.Show(flag);
        int from = h.Trace.Count;
        // Must outlast the longest sequence, the Jinba transformation, whose last cue comes at
        // 321.5 s.
        h.Call(handler).Seconds(330);
        // Keeps the cues, and the lines for Kiwami_LS because showing it is part of the
        // transformation. Times are taken relative to the press, since the trace counts from the
        // opening of the scene.
        var seedLines = h.Trace.Skip(from)
            .Where(l => l.Split(' ') is [_, "play", ..] || l.EndsWith(" Kiwami_LS"))
            .Select(l => l.Split(' ') is [var t, var verb, var name] ? $"{At(double.Parse(t, CultureInfo.InvariantCulture) - StartOf(h, from))} {verb} {name}" : l);
        Assert.Equal(expected, seedLines);
    }

    /// <summary>The time of the press: that of the last flag set, in the same frame.</summary>
    private static double StartOf(EngineHarness h, int from) =>
        double.Parse(h.Trace[from - 1].Split(' ')[0], CultureInfo.InvariantCulture);
}
