using System.Text.RegularExpressions;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Sound;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// What every shipped cue sounds like, read from its name once when the scene is built: its role,
/// the words it says, the kind whose motif its music plays and the seconds it fills before the cue
/// the toy plays after it. The scene's toy gives its rules (<see cref="Toy.Cues"/>): its cues of
/// their own name first, then its patterns in order, then the patterns below that every scene
/// shares; the first that matches decides. A cue that the scene already gave a role keeps what
/// the scene gave it.
/// </summary>
public static class ShippedCueSounds
{
    /// <summary>The rules of every scene, after its toy's own.</summary>
    private static readonly CueRule[] Shared =
    [
        new(@".*(?:Victory|Strike|Finisher).*", CueRole.Finisher, "", 5.0),
        new(@"(.+)_Active(?:_Sound)?", CueRole.Transformation, "{1}", 4.5),
        new(@".*_On|.*_Set|Set_.*|.*_Set_.*", CueRole.Set, "", 0.9),
        new(@".*", CueRole.Effect, "", 1.0),
    ];

    /// <summary>Gives every cue of the scene that has no role yet its role, words, kind and fill; returns the scene.</summary>
    public static SceneDef Apply(SceneDef scene) =>
        Apply(scene, ShippedScenes.Toys.FirstOrDefault(t => t.Name == scene.Name)?.Cues ?? CueRules.None);

    /// <summary>As <see cref="Apply(SceneDef)"/>, by the rules given instead of those of the scene's toy.</summary>
    public static SceneDef Apply(SceneDef scene, CueRules rules)
    {
        var named = rules.Named.ToDictionary(r => r.Pattern, StringComparer.Ordinal);
        CueRule[] patterns = [.. rules.Patterns, .. Shared];
        foreach (var cue in scene.Cues)
            if (cue.Role is null)
                Fill(cue, rules, named, patterns);
        return scene;
    }

    private static void Fill(CueDef cue, CueRules rules, Dictionary<string, CueRule> named, CueRule[] patterns)
    {
        string name = cue.Name;
        // A one-shot is never a loop, whatever its name says; a cue named as a loop or standby is one.
        if (name.Contains("_Shot", StringComparison.Ordinal))
            cue.Loop = false;
        else if (cue.Loop || name.Contains("Loop", StringComparison.Ordinal) || name.Contains("Standby", StringComparison.Ordinal))
        {
            cue.Role = CueRole.Loop;
            cue.Kind = OwnKindOrNull(name, CueKind.Of(name, rules.SameKind));
            return;
        }
        var (rule, match) = named.TryGetValue(name, out var own)
            ? (own, own.Name.Match(name))
            : patterns.Select(r => (r, r.Name.Match(name))).First(m => m.Item2.Success);
        cue.Role = rule.Role;
        cue.Say = Words(rule.Say, match, rules.KeysSaidAs);
        string kind = rule.Role == CueRole.Combination && match.Groups.Count > 2
            ? $"{CueKind.Of(match.Groups[1].Value, rules.SameKind)} {CueKind.Of(match.Groups[2].Value, rules.SameKind)}"
            : CueKind.Of(name, rules.SameKind);
        cue.Kind = OwnKindOrNull(name, kind);
        double fill = rule.Waits is { } waits && waits.TryGetValue(match.Groups[1].Value, out double wait)
            ? wait - CueRule.GapBeforeNext
            : rule.Seconds;
        // To the millisecond, as a scene file writes it, so that an exported scene sounds exactly as shipped.
        fill = Math.Round(fill, 3);
        // A clip of its role's own length needs no fill of its own.
        cue.Fill = Math.Abs(fill - RoleSound.Seconds(rule.Role)) < 1e-9 ? null : fill;
    }

    /// <summary>A cue that is a kind of its own needs no kind given.</summary>
    private static string? OwnKindOrNull(string name, string kind) => kind == name ? null : kind;

    private static string Words(string say, Match match, IReadOnlyDictionary<string, string> keysSaidAs) =>
        say.Replace("{1}", Group(match, 1, keysSaidAs)).Replace("{2}", Group(match, 2, keysSaidAs));

    private static string Group(Match match, int index, IReadOnlyDictionary<string, string> keysSaidAs) =>
        match.Groups.Count > index && match.Groups[index].Success ? SpokenName.Of(match.Groups[index].Value, keysSaidAs) : "";
}
