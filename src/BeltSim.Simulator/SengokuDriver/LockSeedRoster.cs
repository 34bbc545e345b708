using BeltSim.Simulator.Scenes;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>The groups of lock seed keys, by the shape of their names.</summary>
public enum LockSeedFamily
{
    /// <summary>`LS_00` to `LS_14`, with `LS_K12` between `LS_12` and `LS_13`.</summary>
    Numbered,
    /// <summary>`LS_Golden` to `LS_Xmas_07`.</summary>
    Named,
    /// <summary>`LS_V1` to `LS_V10`.</summary>
    V,
    /// <summary>`LS_Black` to `LS_Drive`.</summary>
    Character,
    /// <summary>`LS_Kiwami` alone: its only cues are finisher cues.</summary>
    Kiwami,
    /// <summary>`ELS_01` to `ELS_06` and `ELS_HEX`, each named in its cues by a fruit word.</summary>
    Energy,
}

/// <summary>The three cutting-blade finishers; each names one cue per seed.</summary>
public enum Finisher
{
    Squash,
    AuLait,
    Sparking,
}

/// <summary>
/// One lock seed: its key (the name of its presence flag), its family and, for an `ELS_` seed,
/// the fruit word that names its cues. The role properties tell which references the seed has;
/// the name helpers give those references' names whether or not the seed has the role.
/// </summary>
public sealed record LockSeed(string Key, LockSeedFamily Family, string? Fruit = null)
{
    /// <summary>A lock seed proper: numbered, named, V or character (the 85 rows `LS_00` to `LS_Drive`).</summary>
    private bool IsLockSeed => Family is LockSeedFamily.Numbered or LockSeedFamily.Named
        or LockSeedFamily.V or LockSeedFamily.Character;

    private bool IsEnergy => Family == LockSeedFamily.Energy;

    /// <summary>Has a Jinba flag `&lt;key&gt;_Jinba_Control` (85 seeds).</summary>
    public bool HasJinbaFlag => IsLockSeed;

    /// <summary>Has a transformation cue `&lt;key&gt;_Active` (85 seeds).</summary>
    public bool HasTransformationCue => IsLockSeed;

    /// <summary>Has a Jinba transformation cue (92 seeds: the lock seeds and the `ELS_` seeds).</summary>
    public bool HasJinbaTransformationCue => IsLockSeed || IsEnergy;

    /// <summary>Has the three finisher cues (85 seeds: `LS_01` to `LS_Kiwami`, not `LS_00`).</summary>
    public bool HasFinisherCues => (IsLockSeed && Key != "LS_00") || Family == LockSeedFamily.Kiwami;

    /// <summary>Has the three Jinba finisher cues (91 seeds: `LS_01` to `LS_Drive` and the `ELS_` seeds).</summary>
    public bool HasJinbaFinisherCues => (IsLockSeed && Key != "LS_00") || IsEnergy;

    /// <summary>Has an opening cue `&lt;key&gt;_On` on the seed-opening behaviour (53 seeds: V and character).</summary>
    public bool HasOpeningCue => Family is LockSeedFamily.V or LockSeedFamily.Character;

    /// <summary>`&lt;key&gt;_Jinba_Control`.</summary>
    public string JinbaFlag => Key + "_Jinba_Control";

    /// <summary>`&lt;key&gt;_Active`.</summary>
    public string TransformationCue => Key + "_Active";

    /// <summary>`&lt;key&gt;_Jinba_Active_Sound`; for an `ELS_` seed `Jinba_&lt;fruit&gt;_Sound`.</summary>
    public string JinbaTransformationCue => Fruit is null ? Key + "_Jinba_Active_Sound" : $"Jinba_{Fruit}_Sound";

    /// <summary>`&lt;key&gt;_Squash`, `&lt;key&gt;_Au_Lait` or `&lt;key&gt;_Sparking`.</summary>
    public string FinisherCue(Finisher finisher) => $"{Key}_{LockSeedRoster.Suffix(finisher)}";

    /// <summary>`&lt;key&gt;_Jinba_&lt;finisher&gt;_Sound`; for an `ELS_` seed `Jinba_&lt;fruit&gt;_&lt;finisher&gt;_Sound`.</summary>
    public string JinbaFinisherCue(Finisher finisher) => Fruit is null
        ? $"{Key}_Jinba_{LockSeedRoster.Suffix(finisher)}_Sound"
        : $"Jinba_{Fruit}_{LockSeedRoster.Suffix(finisher)}_Sound";

    /// <summary>`&lt;key&gt;_On`.</summary>
    public string OpeningCue => Key + "_On";
}

/// <summary>
/// The 93 lock seed keys in roster order. Every sequence that tests seeds tests them in this order,
/// so it is also the order in which the sounds of several set seeds follow each other.
/// </summary>
public static class LockSeedRoster
{
    /// <summary>All 93 seeds, in roster order, as lock-seeds.roster.txt lists them.</summary>
    public static readonly IReadOnlyList<LockSeed> Seeds =
    [
        .. RosterFile.Lines("lock-seeds.roster.txt").Select(words =>
            new LockSeed(words[0], Enum.Parse<LockSeedFamily>(words[1]), words.Length > 2 ? words[2] : null)),
    ];

    /// <summary>The three finishers in the order the belt's field list and buttons use.</summary>
    public static readonly IReadOnlyList<Finisher> Finishers = [Finisher.Squash, Finisher.AuLait, Finisher.Sparking];

    /// <summary>The name part of a finisher: `Squash`, `Au_Lait`, `Sparking`.</summary>
    public static string Suffix(Finisher finisher) => finisher switch
    {
        Finisher.Squash => "Squash",
        Finisher.AuLait => "Au_Lait",
        Finisher.Sparking => "Sparking",
        _ => throw new ArgumentOutOfRangeException(nameof(finisher), finisher, null),
    };

    /// <summary>The seed of a key; throws for a key outside the roster.</summary>
    public static LockSeed Find(string key) =>
        Seeds.FirstOrDefault(seed => seed.Key == key)
        ?? throw new KeyNotFoundException($"no lock seed '{key}'");

    /// <summary>The seeds of one family, in roster order.</summary>
    public static IEnumerable<LockSeed> OfFamily(LockSeedFamily family) => Seeds.Where(seed => seed.Family == family);
}
