/*
 * Checks the lock seed roster as plain data, without opening a scene. Sample rows pin the key,
 * family and roles at given positions, totals over the roster catch a role given to too many or
 * too few seeds, and three seeds show how cue and flag names are built. Row order matters here,
 * because the samples are found by index.
 */
using BeltSim.Simulator.SengokuDriver;

namespace BeltSim.Tests.SengokuDriver;

public class LockSeedRosterTests
{
    // Roster rows (1-based) of some keys, with their family and the roles they have:
    // Jinba flag, transformation cue, Jinba transformation cue, finisher cues, Jinba finisher cues, opening cue.
    [Theory]
    [InlineData(1, "LS_00", LockSeedFamily.Numbered, true, true, true, false, false, false)]
    [InlineData(14, "LS_K12", LockSeedFamily.Numbered, true, true, true, true, true, false)]
    [InlineData(18, "LS_Sliver", LockSeedFamily.Named, true, true, true, true, true, false)]
    [InlineData(32, "LS_Xmas_07", LockSeedFamily.Named, true, true, true, true, true, false)]
    [InlineData(33, "LS_V1", LockSeedFamily.V, true, true, true, true, true, true)]
    [InlineData(68, "LS_W_Extream", LockSeedFamily.Character, true, true, true, true, true, true)]
    [InlineData(73, "LS_OOO_Putotyra", LockSeedFamily.Character, true, true, true, true, true, true)]
    [InlineData(85, "LS_Drive", LockSeedFamily.Character, true, true, true, true, true, true)]
    [InlineData(86, "LS_Kiwami", LockSeedFamily.Kiwami, false, false, false, true, false, false)]
    [InlineData(87, "ELS_01", LockSeedFamily.Energy, false, false, true, false, true, false)]
    [InlineData(93, "ELS_HEX", LockSeedFamily.Energy, false, false, true, false, true, false)]
    public void Rows_have_their_family_and_roles(int row, string key, LockSeedFamily family,
        bool jinbaFlag, bool active, bool jinbaActive, bool finishers, bool jinbaFinishers, bool opening)
    {
        var seed = LockSeedRoster.Seeds[row - 1];
        Assert.Equal((key, family), (seed.Key, seed.Family));
        Assert.Equal((jinbaFlag, active, jinbaActive, finishers, jinbaFinishers, opening),
            (seed.HasJinbaFlag, seed.HasTransformationCue, seed.HasJinbaTransformationCue,
             seed.HasFinisherCues, seed.HasJinbaFinisherCues, seed.HasOpeningCue));
    }

    /// <summary>
    /// The totals follow from row ranges. Rows 1 to 85 have a Jinba flag and a transformation cue;
    /// the Jinba transformation adds the 7 energy seeds, making 92. Finisher cues belong to rows 2
    /// to 86, again 85, and Jinba finishers to rows 2 to 85 and the energy seeds, 84 + 7 = 91.
    /// Opening cues belong to rows 33 to 85, which is 53.
    /// </summary>
    [Fact]
    public void Roles_are_held_by_the_counted_seeds()
    {
        var seeds = LockSeedRoster.Seeds;
        Assert.Equal(93, seeds.Select(s => s.Key).Distinct().Count());
        Assert.Equal(85, seeds.Count(s => s.HasJinbaFlag));
        Assert.Equal(85, seeds.Count(s => s.HasTransformationCue));
        Assert.Equal(92, seeds.Count(s => s.HasJinbaTransformationCue));
        Assert.Equal(85, seeds.Count(s => s.HasFinisherCues));
        Assert.Equal(91, seeds.Count(s => s.HasJinbaFinisherCues));
        Assert.Equal(53, seeds.Count(s => s.HasOpeningCue));
        // Enum.GetValues returns the families by ascending value, so this also pins the order of
        // the enum members. The six counts add up to 93, the same as the number of distinct keys
        // above.
        Assert.Equal([16, 16, 10, 43, 1, 7],
            Enum.GetValues<LockSeedFamily>().Select(f => LockSeedRoster.OfFamily(f).Count()));
    }

    /// <summary>
    /// A name is built even where the seed lacks the role: ELS_06 has no Jinba flag, yet its
    /// JinbaFlag still reads ELS_06_Jinba_Control. Code that uses these names therefore has to ask
    /// the matching Has property first. For energy seeds the Jinba cues take the fruit word instead
    /// of the key.
    /// </summary>
    [Theory]
    [InlineData("LS_Gaim", "LS_Gaim_Jinba_Control", "LS_Gaim_Active", "LS_Gaim_Jinba_Active_Sound",
        "LS_Gaim_Au_Lait", "LS_Gaim_Jinba_Au_Lait_Sound", "LS_Gaim_On")]
    [InlineData("ELS_06", "ELS_06_Jinba_Control", "ELS_06_Active", "Jinba_Marroon_Sound",
        "ELS_06_Au_Lait", "Jinba_Marroon_Au_Lait_Sound", "ELS_06_On")]
    [InlineData("ELS_HEX", "ELS_HEX_Jinba_Control", "ELS_HEX_Active", "Jinba_DragonFruits_Sound",
        "ELS_HEX_Au_Lait", "Jinba_DragonFruits_Au_Lait_Sound", "ELS_HEX_On")]
    public void Role_names_follow_the_key_or_the_fruit(string key, string jinbaFlag, string active,
        string jinbaActive, string auLait, string jinbaAuLait, string opening)
    {
        var seed = LockSeedRoster.Find(key);
        Assert.Equal([jinbaFlag, active, jinbaActive, auLait, jinbaAuLait, opening],
            [seed.JinbaFlag, seed.TransformationCue, seed.JinbaTransformationCue,
             seed.FinisherCue(Finisher.AuLait), seed.JinbaFinisherCue(Finisher.AuLait), seed.OpeningCue]);
        // The enum member AuLait is written Au_Lait in cue names, so the suffix cannot be taken
        // from the member's own name.
        Assert.Equal(["Squash", "Au_Lait", "Sparking"], LockSeedRoster.Finishers.Select(LockSeedRoster.Suffix));
    }
}
