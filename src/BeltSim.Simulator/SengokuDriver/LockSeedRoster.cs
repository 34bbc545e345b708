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
    private const LockSeedFamily Numbered = LockSeedFamily.Numbered;
    private const LockSeedFamily Named = LockSeedFamily.Named;
    private const LockSeedFamily V = LockSeedFamily.V;
    private const LockSeedFamily Character = LockSeedFamily.Character;

    /// <summary>All 93 seeds, in roster order.</summary>
    public static readonly IReadOnlyList<LockSeed> Seeds =
    [
        new("LS_00", Numbered), new("LS_01", Numbered), new("LS_02", Numbered), new("LS_03", Numbered),
        new("LS_04", Numbered), new("LS_05", Numbered), new("LS_06", Numbered), new("LS_07", Numbered),
        new("LS_08", Numbered), new("LS_09", Numbered), new("LS_10", Numbered), new("LS_11", Numbered),
        new("LS_12", Numbered), new("LS_K12", Numbered), new("LS_13", Numbered), new("LS_14", Numbered),

        new("LS_Golden", Named), new("LS_Sliver", Named), new("LS_Darkness", Named), new("LS_Taboo", Named),
        new("LS_Proto", Named), new("LS_99", Named), new("LS_Hell", Named), new("LS_Blood_07", Named),
        new("LS_Messian", Named), new("LS_Yomi", Named), new("LS_Fifteen", Named), new("LS_Maja", Named),
        new("LS_Fake_03", Named), new("LS_Kachidoki", Named), new("LS_Fresh_07", Named), new("LS_Xmas_07", Named),

        new("LS_V1", V), new("LS_V2", V), new("LS_V3", V), new("LS_V4", V), new("LS_V5", V),
        new("LS_V6", V), new("LS_V7", V), new("LS_V8", V), new("LS_V9", V), new("LS_V10", V),

        new("LS_Black", Character), new("LS_Shadow_Moon", Character), new("LS_Black_RX", Character),
        new("LS_Shin", Character), new("LS_Zo", Character), new("LS_J", Character),
        new("LS_Shocker_Rider", Character), new("LS_Shocker_Leader", Character), new("LS_Shocker", Character),
        new("LS_Kuuga", Character), new("LS_Agito", Character), new("LS_Ryuki", Character),
        new("LS_Ryuki_Survive", Character), new("LS_Faiz", Character), new("LS_Faiz_Buster", Character),
        new("LS_Blade", Character), new("LS_Hibiki", Character), new("LS_Kabuto", Character),
        new("LS_Den_O", Character), new("LS_Den_O_Climax", Character), new("LS_New_Den_O", Character),
        new("LS_Momotaros", Character), new("LS_Kiva", Character), new("LS_Decade", Character),
        new("LS_W", Character), new("LS_W_Extream", Character), new("LS_Joker", Character),
        new("LS_Skull", Character), new("LS_OOO", Character), new("LS_OOO_Tajador", Character),
        new("LS_OOO_Putotyra", Character), new("LS_Ankh", Character), new("LS_Fourze", Character),
        new("LS_Fourze_Cosmic", Character), new("LS_Meteor", Character), new("LS_Wizard", Character),
        new("LS_Wizard_Infinity", Character), new("LS_Beast", Character), new("LS_Gaim", Character),
        new("LS_Baron", Character), new("LS_Ryugen", Character), new("LS_Zangetsu", Character),
        new("LS_Drive", Character),

        new("LS_Kiwami", LockSeedFamily.Kiwami),

        new("ELS_01", LockSeedFamily.Energy, "Lemon"),
        new("ELS_02", LockSeedFamily.Energy, "Cherry"),
        new("ELS_03", LockSeedFamily.Energy, "Peach"),
        new("ELS_04", LockSeedFamily.Energy, "Melon"),
        new("ELS_05", LockSeedFamily.Energy, "Matsubokkuri"),
        new("ELS_06", LockSeedFamily.Energy, "Marroon"),
        new("ELS_HEX", LockSeedFamily.Energy, "DragonFruits"),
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
