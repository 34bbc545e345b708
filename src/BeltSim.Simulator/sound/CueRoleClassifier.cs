/*
 * Turns a cue's name into a profile by matching text, without looking at the scene's sequences.
 * Classify asks RoleOf for a role and a length, then derives the kind stems from the name and
 * replaces a loop's length with that of its motif. RoleOf goes from exact names and narrow
 * patterns to broad ones, so moving a rule can change the role of names that match several.
 * Matching is case-sensitive throughout.
 */
using System.Text.RegularExpressions;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Reads a cue's role and kind stems from its name, and fixes the clip's length: an announcement
/// ends just before the cue that the sequences play after it, the other roles have lengths of
/// their own. The rules are tried in order; the first that matches decides.
/// </summary>
public static class CueRoleClassifier
{
    /// <summary>The gap left between an announcement's end and the cue that follows it.</summary>
    private const double GapBeforeNext = 0.15;

    /// <summary>The pause after each kind's first announcement `L_X_On` (the shortest where it has several).</summary>
    private static readonly Dictionary<string, double> FirstAnnouncementPause = new(StringComparer.Ordinal)
    {
        ["Boost"] = 8.0, ["Magnum"] = 6.0, ["Zombie"] = 6.0, ["Hammer"] = 4.1, ["Arrow"] = 6.0,
        ["Shied"] = 4.3, ["Water"] = 4.8, ["Ninja"] = 4.0, ["Chain"] = 5.8, ["Claw"] = 4.1,
        ["Drill"] = 5.2, ["Propeller"] = 4.1, ["Monster"] = 5.7, ["Beat"] = 4.4, ["Jet"] = 0.8,
        ["BoostMK2"] = 8.2, ["Fantasy"] = 5.4,
    };

    /// <summary>Cues of their own name, with the pause that follows them where a sequence has one.</summary>
    private static readonly Dictionary<string, (CueRole Role, double Seconds)> Named = new(StringComparer.Ordinal)
    {
        ["Dual_On"] = (CueRole.Opening, 2.3 - GapBeforeNext),
        ["Mix_Sound"] = (CueRole.Combination, 8.5 - GapBeforeNext),
        ["Hyper"] = (CueRole.Hyper, 1.2),
        ["Zip"] = (CueRole.Zip, 0.45),
        ["Splash"] = (CueRole.Splash, 1.0),
        ["Soda"] = (CueRole.Splash, 1.1),
        ["Soda_2"] = (CueRole.Splash, 1.3),
        ["Liquid"] = (CueRole.Splash, 1.5),
        ["Suiya"] = (CueRole.Call, 0.8),
        ["Come_On"] = (CueRole.Call, 0.9),
        ["Hai"] = (CueRole.Call, 0.6),
        ["Rock_Guitar"] = (CueRole.Call, 1.6),
        ["Install"] = (CueRole.Set, 1.0 - GapBeforeNext),
        ["Hybrid_Sound"] = (CueRole.Announcement, 1.1 - GapBeforeNext),
        ["AllMighty_Sound"] = (CueRole.Announcement, 1.1 - GapBeforeNext),
        ["WouldYourLikeACustonSelection_Sound"] = (CueRole.Announcement, 2.6),
        ["WouldYourLikeACustomSelection"] = (CueRole.Announcement, 2.6),
        ["VicSound"] = (CueRole.Finisher, 4.0),
        ["GVicSound"] = (CueRole.Finisher, 4.5),
        ["GrandStrike_Sound"] = (CueRole.Finisher, 4.5),
    };

    /// <summary>
    /// Compared with the whole name, so "Magnum" is a reaction while "Magnum_On" has already been
    /// taken as a set.
    /// </summary>
    private static readonly string[] RegularStems =
    [
        "Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw",
        "Drill", "Propeller", "Monster", "Beat", "Jet", "Fantasy",
    ];

    /// <summary>
    /// Neither half may hold an underscore, and both start with a capital: "BoostAndMagnum_On"
    /// gives "Boost" and "Magnum".
    /// </summary>
    private static readonly Regex Combination = new(@"^([A-Z][A-Za-z0-9]*)And([A-Z][A-Za-z0-9]*)_On$", RegexOptions.CultureInvariant);
    /// <summary>
    /// The lookahead refuses names ending in "_Fever_On", so "L_Magnum_Fever_On" falls through to
    /// the set rule. The captured part is the key into the pause table.
    /// </summary>
    private static readonly Regex FirstAnnouncement = new(@"^L_(?!.*_Fever_On$)(.+)_On$", RegexOptions.CultureInvariant);
    private static readonly Regex SecondAnnouncement = new(@"^R_(?!.*_Fever_On$)(.+)_On$", RegexOptions.CultureInvariant);
    /// <summary>
    /// The alternatives with "$" match only at the end of a name; "Victory", "Strike", "Finisher"
    /// and the "Charge_" forms match anywhere in it.
    /// </summary>
    private static readonly Regex FinisherName = new(
        @"(_Squash|_Au_Lait|_Sparking)(_Sound)?$|_V$|_S$|_Charge$|_Power$|Victory|Strike|Finisher|Charge_(Attack|Shoot|Slash)",
        RegexOptions.CultureInvariant);
    private static readonly Regex TransformationName = new(
        @"_Active(_Sound)?$|^Jinba_[A-Za-z]+_Sound$|^Active_Gigant_|^Deploy_Power_Systems_|_Creation$|All_?Mighty|_Loading$",
        RegexOptions.CultureInvariant);
    /// <summary>
    /// "_On$" is broad, so every narrower rule for names ending in "_On" has to be tried before
    /// this one.
    /// </summary>
    private static readonly Regex SetName = new(@"_On$|_Set$|^Set_|_Set_", RegexOptions.CultureInvariant);

    public static CueProfile Classify(string sceneName, string cueName, bool loop)
    {
        var (role, seconds) = RoleOf(cueName, loop);
        // The role alone does not prove there are two kinds: "Mix_Sound" gets Combination from the
        // table of names but does not fit the pattern, so it takes the single stem of its whole
        // name.
        var stems = role == CueRole.Combination && Combination.Match(cueName) is { Success: true } m
            ? new[] { CueStem.Of(m.Groups[1].Value), CueStem.Of(m.Groups[2].Value) }
            : new[] { CueStem.Of(cueName) };
        // RoleOf returns 0 seconds for a loop because the length depends on the scene and stem,
        // known only here.
        if (role == CueRole.Loop)
            seconds = Motif.For(sceneName, stems[0]).LoopSeconds;
        return new CueProfile(sceneName, cueName, role, stems, seconds, loop);
    }

    private static (CueRole Role, double Seconds) RoleOf(string name, bool loop)
    {
        // "&&" binds tighter than "||", so "Shot" cancels only the "Loop" test; a loop flag or
        // "Standby" still makes a loop. This comes before the table, so a looped "Hyper" is a loop
        // too.
        if (loop || name.Contains("Loop", StringComparison.Ordinal) && !name.Contains("Shot", StringComparison.Ordinal)
                 || name.Contains("Standby", StringComparison.Ordinal))
            return (CueRole.Loop, 0);
        // Exact names come before the patterns, which would otherwise claim some of them:
        // "Dual_On" would become a set, and "GrandStrike_Sound" a finisher of 5.0 s instead of 4.5
        // s.
        if (Named.TryGetValue(name, out var named))
            return named;
        if (name.Contains("Lock_Off", StringComparison.Ordinal))
            return (CueRole.LockOff, 0.8);
        if (name.Contains("Lock_On", StringComparison.Ordinal))
            return (CueRole.LockOn, 1.2);
        if (name.EndsWith("_Knife", StringComparison.Ordinal))
            return (CueRole.Knife, 0.6);
        // Tried before the announcements, so an "L_" name containing "Strike" is a finisher even
        // if it ends in "_On". "L_Magnum_V" gets 3.5 s and "LS_Gaim_Squash" 5.0 s.
        if (FinisherName.IsMatch(name))
            return (CueRole.Finisher, name.EndsWith("_V", StringComparison.Ordinal) ? 3.5 : 5.0);
        if (Combination.IsMatch(name))
            return (CueRole.Combination, 7.5);
        // "L_Magnum_On" gives 6.0 - 0.15 = 5.85 s; a kind missing from the table gets 4.0 - 0.15 =
        // 3.85 s.
        if (FirstAnnouncement.Match(name) is { Success: true } first)
            return (CueRole.Announcement, FirstAnnouncementPause.GetValueOrDefault(first.Groups[1].Value, 4.0) - GapBeforeNext);
        if (SecondAnnouncement.IsMatch(name))
            return (CueRole.Announcement, 3.0);
        // A name such as "Gigant_X_Active_Sound" fits both this rule and the transformations; the
        // extra test leaves it to the next rule.
        if (name.StartsWith("Gigant_", StringComparison.Ordinal) && name.EndsWith("_Sound", StringComparison.Ordinal)
            && !TransformationName.IsMatch(name))
            return (CueRole.Announcement, 1.4 - GapBeforeNext);
        if (TransformationName.IsMatch(name))
            return (CueRole.Transformation, name.Contains("Jinba", StringComparison.Ordinal) ? 6.0 : 4.5);
        // Has to precede the set rule, which would also match "LS_Gaim_On" and give it 0.9 s
        // instead of 1.3 s.
        if (name.StartsWith("LS_", StringComparison.Ordinal) && name.EndsWith("_On", StringComparison.Ordinal))
            return (CueRole.Opening, 1.3);
        if (SetName.IsMatch(name))
            return (CueRole.Set, 0.9);
        if (RegularStems.Contains(name))
            return (CueRole.Reaction, 1.4);
        // A name that no rule matches still gets a role, so classifying does not fail on an
        // unknown cue.
        return (CueRole.Effect, 1.0);
    }
}
