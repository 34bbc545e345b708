using System.Text.RegularExpressions;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Sound;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What every shipped cue sounds like, read from its name once when the scene is built: its role,
/// the words it says, the kind whose motif its music plays and the seconds it fills before the cue
/// the toy plays after it. Cues of their own name come first, then the rules in order; the first
/// that matches decides. In a rule's words, {1} and {2} are its name's groups as they are said.
/// A cue that the scene already gave a role keeps what the scene gave it.
/// </summary>
public static class ShippedCueSounds
{
    /// <summary>The silence left between a clip's end and the cue that follows it.</summary>
    private const double GapBeforeNext = 0.15;

    /// <summary>The wait after each kind's first announcement `L_X_On` (the longest where the toy has several).</summary>
    private static readonly Dictionary<string, double> FirstAnnouncementWait = new(StringComparer.Ordinal)
    {
        ["Boost"] = 8.0, ["Magnum"] = 6.5, ["Zombie"] = 6.0, ["Hammer"] = 4.1, ["Arrow"] = 6.0,
        ["Shied"] = 4.3, ["Water"] = 4.8, ["Ninja"] = 4.0, ["Chain"] = 5.8, ["Claw"] = 4.1,
        ["Drill"] = 5.2, ["Propeller"] = 4.1, ["Monster"] = 5.7, ["Beat"] = 4.4, ["Jet"] = 8.2,
        ["BoostMK2"] = 8.2, ["Fantasy"] = 5.4,
    };

    /// <summary>The wait from each lock-on cue to its standby loop (the longest where the toys have several).</summary>
    private static readonly Dictionary<string, double> LockOnWait = new(StringComparer.Ordinal)
    {
        ["Lock_On"] = 3.5, ["ELS_Lock_On"] = 4.3, ["DJ_Ju_Lock_On"] = 3.25,
    };

    /// <summary>A rule: the names it takes, the role, the words and the seconds it fills (by its first group from <paramref name="Waits"/>, less the gap, where given).</summary>
    private sealed record Rule(string Pattern, CueRole Role, string Say, double Seconds, Dictionary<string, double>? Waits = null)
    {
        public Regex Name { get; } = new($"^(?:{Pattern})$", RegexOptions.CultureInvariant);
    }

    private static readonly Dictionary<string, Rule> Named = new Rule[]
    {
        new("Dual_On", CueRole.Opening, "Dual on!", 2.3 - GapBeforeNext),
        new("Mix_Sound", CueRole.Combination, "Mix!", 8.5 - GapBeforeNext),
        new("Hyper", CueRole.Hyper, "", 1.2),
        new("Zip", CueRole.Zip, "", 0.45),
        new("Splash", CueRole.Splash, "", 1.0),
        new("Soda", CueRole.Splash, "", 1.1),
        new("Soda_2", CueRole.Splash, "", 1.3),
        new("Liquid", CueRole.Splash, "", 1.5),
        new("Suiya", CueRole.Call, "Suiya!", 0.8),
        new("Come_On", CueRole.Call, "Come on!", 0.9),
        new("Hai", CueRole.Call, "Hai!", 0.6),
        new("Rock_Guitar", CueRole.Effect, "", 1.6),
        new("Install", CueRole.Set, "", 1.0 - GapBeforeNext),
        new("Set_Buckle_Sound", CueRole.Set, "", 1.4 - GapBeforeNext),
        new("Warning_Loop_Shot_Sound", CueRole.Effect, "", 1.4 - GapBeforeNext),
        new("Hybrid_Sound", CueRole.Announcement, "Hybrid!", 1.1 - GapBeforeNext),
        new("AllMighty_Sound", CueRole.Announcement, "All mighty!", 1.1 - GapBeforeNext),
        new("WouldYourLikeACustonSelection_Sound", CueRole.Announcement, "Would you like a custom selection?", 2.6),
        new("WouldYourLikeACustomSelection", CueRole.Announcement, "Would you like a custom selection?", 2.6),
        new("VicSound", CueRole.Finisher, "Victory!", 4.0),
        new("GVicSound", CueRole.Finisher, "Grand victory!", 4.5),
        new("GrandStrike_Sound", CueRole.Finisher, "Grand strike!", 4.5),
    }.ToDictionary(r => r.Pattern, StringComparer.Ordinal);

    private static readonly Rule[] Rules =
    [
        new(@".*Lock_Off", CueRole.LockOff, "", 0.8),
        new(@"(.*Lock_On)", CueRole.LockOn, "", 1.2, LockOnWait),
        new(@".*_Knife", CueRole.Knife, "", 0.6),
        // Finishers.
        new(@"(?:LS_)?(.+?)_Jinba_(Squash|Au_Lait|Sparking)_Sound", CueRole.Finisher, "Jinba {1} {2}!", 5.0),
        new(@"Jinba_(.+?)_(Squash|Au_Lait|Sparking)_Sound", CueRole.Finisher, "Jinba {1} {2}!", 5.0),
        new(@"(.+?)_(Squash|Au_Lait|Sparking|Charge|Power)", CueRole.Finisher, "{1} {2}!", 5.0),
        // The kinds' parts of the Victory finisher sound with its call ("Victory!"), all at once: they say nothing over it.
        new(@"[LR]_(.+)_V", CueRole.Finisher, "", 3.5),
        new(@"(?:[LR]_)?(.+)_S", CueRole.Finisher, "{1} strike!", 5.0),
        new(@"Gigant_(Strike|Victory|Finisher)(?:_Sound)?", CueRole.Finisher, "Gigant {1}!", 5.0),
        new(@"(?:.+_)?Charge_(Attack|Shoot|Slash)(?:_\d)?", CueRole.Finisher, "Charge {1}!", 5.0),
        new(@".*(?:Victory|Strike|Finisher).*", CueRole.Finisher, "", 5.0),
        // Two kinds together.
        new(@"([A-Z][A-Za-z0-9]*)And([A-Z][A-Za-z0-9]*)_On", CueRole.Combination, "{1} and {2}!", 7.5),
        // Announcements.
        new(@"L_(.+)_Fever_On|R_(.+)_Fever_On", CueRole.Set, "", 0.9),
        new(@"L_(.+)_On", CueRole.Announcement, "{1}", 4.0 - GapBeforeNext, FirstAnnouncementWait),
        new(@"R_(.+)_On", CueRole.Announcement, "{1}", 3.0),
        new(@"Gigant_(Sword|Hammer|Blaster|Shooter|Dueler|Breaker|Arms)_Sound", CueRole.Announcement, "Gigant {1}", 1.4 - GapBeforeNext),
        // Transformations.
        new(@"(?:LS_)?(.+?)_Jinba_Active_Sound", CueRole.Transformation, "Jinba {1}!", 6.0),
        new(@"Jinba_([A-Za-z]+)_Sound", CueRole.Transformation, "Jinba {1}!", 6.0),
        new(@"Active_Gigant_(.+)_Sound", CueRole.Transformation, "Gigant {1}, active!", 4.5),
        new(@"Deploy_Power_Systems_Gigant_(.+)_Sound", CueRole.Transformation, "Deploy power systems, Gigant {1}", 4.5),
        new(@"Gigant_All_?Mighty(?:_Sound)?", CueRole.Transformation, "Gigant all mighty!", 4.5),
        new(@"Gigant_(.+)_Active", CueRole.Transformation, "Gigant {1}!", 4.5),
        new(@"Gigant_(.+)_Creation", CueRole.Transformation, "Gigant {1}, creation!", 4.5),
        new(@".+_Creation", CueRole.Transformation, "Creation!", 4.5),
        new(@"(.+)_Loading", CueRole.Transformation, "{1}, loading!", 4.5),
        new(@"(.+)_Active(?:_Sound)?", CueRole.Transformation, "{1}", 4.5),
        // Openings, sets and reactions.
        new(@"LS_(.+)_On", CueRole.Opening, "{1}!", 1.3),
        new(@".*_On|.*_Set|Set_.*|.*_Set_.*", CueRole.Set, "", 0.9),
        new(@"Magnum|Boost|Zombie|Hammer|Arrow|Water|Shied|Ninja|Chain|Claw|Drill|Propeller|Monster|Beat|Jet|Fantasy", CueRole.Reaction, "", 1.4),
        new(@".*", CueRole.Effect, "", 1.0),
    ];

    /// <summary>Gives every cue of the scene that has no role yet its role, words, kind and fill; returns the scene.</summary>
    public static SceneDef Apply(SceneDef scene)
    {
        foreach (var cue in scene.Cues)
            if (cue.Role is null)
                Fill(cue);
        return scene;
    }

    private static void Fill(CueDef cue)
    {
        string name = cue.Name;
        // A one-shot is never a loop, whatever its name says; a cue named as a loop or standby is one.
        if (name.Contains("_Shot", StringComparison.Ordinal))
            cue.Loop = false;
        else if (cue.Loop || name.Contains("Loop", StringComparison.Ordinal) || name.Contains("Standby", StringComparison.Ordinal))
        {
            cue.Role = CueRole.Loop;
            cue.Kind = OwnKindOrNull(name, CueKind.Of(name));
            return;
        }
        var (rule, match) = Named.TryGetValue(name, out var named)
            ? (named, named.Name.Match(name))
            : Rules.Select(r => (r, r.Name.Match(name))).First(m => m.Item2.Success);
        cue.Role = rule.Role;
        cue.Say = Words(rule.Say, match);
        string kind = rule.Role == CueRole.Combination && match.Groups.Count > 2
            ? $"{CueKind.Of(match.Groups[1].Value)} {CueKind.Of(match.Groups[2].Value)}"
            : CueKind.Of(name);
        cue.Kind = OwnKindOrNull(name, kind);
        double fill = rule.Waits is { } waits && waits.TryGetValue(match.Groups[1].Value, out double wait)
            ? wait - GapBeforeNext
            : rule.Seconds;
        // To the millisecond, as a scene file writes it, so that an exported scene sounds exactly as shipped.
        fill = Math.Round(fill, 3);
        // A clip of its role's own length needs no fill of its own.
        cue.Fill = Math.Abs(fill - RoleSound.Seconds(rule.Role)) < 1e-9 ? null : fill;
    }

    /// <summary>A cue that is a kind of its own needs no kind given.</summary>
    private static string? OwnKindOrNull(string name, string kind) => kind == name ? null : kind;

    private static string Words(string say, Match match) =>
        say.Replace("{1}", Group(match, 1)).Replace("{2}", Group(match, 2));

    private static string Group(Match match, int index) =>
        match.Groups.Count > index && match.Groups[index].Success ? SpokenName.Of(match.Groups[index].Value) : "";
}
