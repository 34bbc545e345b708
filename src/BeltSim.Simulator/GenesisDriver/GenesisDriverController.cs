using System.Collections;
using BeltSim.Platform;
using BeltSim.Simulator.SengokuDriver;
using CueOf = System.Func<BeltSim.Simulator.GenesisDriver.GenesisDriverController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.GenesisDriver.GenesisDriverController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.GenesisDriver;

/// <summary>
/// The Genesis Driver belt: lock-on with its standby loop, the Active sounds, the transformation that
/// pours the set seed's coloured liquid before its sound, and the Squash and Sparking finishers.
/// Which seed is set is read from the key presence flags at the moment each test is reached; the
/// controller keeps nothing of its own between presses.
/// </summary>
public sealed class GenesisDriverController : Behaviour
{
    // Shown when the transformation starts.
    public SceneObject? Liquid_Header;

    // The liquid visuals; the key table says which key pours which.
    public SceneObject? ELS_Yellow_Liquid;
    public SceneObject? ELS_Magenta_Liquid;
    public SceneObject? ELS_Red_Liquid;
    public SceneObject? ELS_Pink_Liquid;
    public SceneObject? ELS_Orange_Liquid;
    public SceneObject? ELS_Liquid;

    // The lock-on sound.
    public SoundCue? ELS_Lock_On;

    // The control flags that Active_Impact reads, then its three sounds in the same order.
    public SceneObject? Soda_Control;
    public SceneObject? Soda_2_Control;
    public SceneObject? Liquid_Control;
    public SoundCue? Soda;
    public SoundCue? Soda_2;
    public SoundCue? Liquid;

    // The headers the sequences switch.
    public SceneObject? Sound_Header;
    public SceneObject? Loop_Header;
    public SceneObject? Squash_Header;
    public SceneObject? Sparking_Header;

    // The standby loop started after lock-on, and the zip heard only in LS_Golden's transformation.
    public SoundCue? Loop_Standby;
    public SoundCue? Zip;

    // The key presence flags, in key order.
    public SceneObject? ELS_01;
    public SceneObject? ELS_02;
    public SceneObject? ELS_03;
    public SceneObject? ELS_04;
    public SceneObject? ELS_05;
    public SceneObject? ELS_06;
    public SceneObject? ELS_HEX;
    public SceneObject? LS_00;
    public SceneObject? LS_01;
    public SceneObject? LS_02;
    public SceneObject? LS_03;
    public SceneObject? LS_04;
    public SceneObject? LS_05;
    public SceneObject? LS_06;
    public SceneObject? LS_07;
    public SceneObject? LS_08;
    public SceneObject? LS_09;
    public SceneObject? LS_10;
    public SceneObject? LS_11;
    public SceneObject? LS_12;
    public SceneObject? LS_K12;
    public SceneObject? LS_13;
    public SceneObject? LS_14;
    public SceneObject? LS_Golden;
    public SceneObject? LS_Sliver;
    public SceneObject? LS_Darkness;
    public SceneObject? LS_Taboo;
    public SceneObject? LS_Proto;
    public SceneObject? LS_99;
    public SceneObject? LS_Hell;
    public SceneObject? LS_Blood_07;
    public SceneObject? LS_Messian;
    public SceneObject? LS_Yomi;
    public SceneObject? LS_Fifteen;
    public SceneObject? LS_Maja;
    public SceneObject? LS_Fake_03;
    public SceneObject? LS_Kachidoki;
    public SceneObject? LS_Fresh_07;
    public SceneObject? LS_Xmas_07;
    public SceneObject? LS_V1;
    public SceneObject? LS_V2;
    public SceneObject? LS_V3;
    public SceneObject? LS_V4;
    public SceneObject? LS_V5;
    public SceneObject? LS_V6;
    public SceneObject? LS_V7;
    public SceneObject? LS_V8;
    public SceneObject? LS_V9;
    public SceneObject? LS_V10;
    public SceneObject? LS_Black;
    public SceneObject? LS_Shadow_Moon;
    public SceneObject? LS_Black_RX;
    public SceneObject? LS_Shin;
    public SceneObject? LS_Zo;
    public SceneObject? LS_J;
    public SceneObject? LS_Shocker_Rider;
    public SceneObject? LS_Shocker_Leader;
    public SceneObject? LS_Shocker;
    public SceneObject? LS_Kuuga;
    public SceneObject? LS_Agito;
    public SceneObject? LS_Ryuki;
    public SceneObject? LS_Ryuki_Survive;
    public SceneObject? LS_Faiz;
    public SceneObject? LS_Faiz_Buster;
    public SceneObject? LS_Blade;
    public SceneObject? LS_Hibiki;
    public SceneObject? LS_Kabuto;
    public SceneObject? LS_Den_O;
    public SceneObject? LS_Den_O_Climax;
    public SceneObject? LS_New_Den_O;
    public SceneObject? LS_Momotaros;
    public SceneObject? LS_Kiva;
    public SceneObject? LS_Decade;
    public SceneObject? LS_W;
    public SceneObject? LS_W_Extream;
    public SceneObject? LS_Joker;
    public SceneObject? LS_Skull;
    public SceneObject? LS_OOO;
    public SceneObject? LS_OOO_Tajador;
    public SceneObject? LS_OOO_Putotyra;
    public SceneObject? LS_Ankh;
    public SceneObject? LS_Fourze;
    public SceneObject? LS_Fourze_Cosmic;
    public SceneObject? LS_Meteor;
    public SceneObject? LS_Wizard;
    public SceneObject? LS_Wizard_Infinity;
    public SceneObject? LS_Beast;
    public SceneObject? LS_Gaim;
    public SceneObject? LS_Baron;
    public SceneObject? LS_Ryugen;
    public SceneObject? LS_Zangetsu;
    public SceneObject? LS_Drive;

    // The transformation cues, in key order.
    public SoundCue? ELS_01_Active;
    public SoundCue? ELS_02_Active;
    public SoundCue? ELS_03_Active;
    public SoundCue? ELS_04_Active;
    public SoundCue? ELS_05_Active;
    public SoundCue? ELS_06_Active;
    public SoundCue? ELS_HEX_Active;
    public SoundCue? LS_00_Active;
    public SoundCue? LS_01_Active;
    public SoundCue? LS_02_Active;
    public SoundCue? LS_03_Active;
    public SoundCue? LS_04_Active;
    public SoundCue? LS_05_Active;
    public SoundCue? LS_06_Active;
    public SoundCue? LS_07_Active;
    public SoundCue? LS_08_Active;
    public SoundCue? LS_09_Active;
    public SoundCue? LS_10_Active;
    public SoundCue? LS_11_Active;
    public SoundCue? LS_12_Active;
    public SoundCue? LS_K12_Active;
    public SoundCue? LS_13_Active;
    public SoundCue? LS_14_Active;
    public SoundCue? LS_Golden_Active;
    public SoundCue? LS_Sliver_Active;
    public SoundCue? LS_Darkness_Active;
    public SoundCue? LS_Taboo_Active;
    public SoundCue? LS_Proto_Active;
    public SoundCue? LS_99_Active;
    public SoundCue? LS_Hell_Active;
    public SoundCue? LS_Blood_07_Active;
    public SoundCue? LS_Messian_Active;
    public SoundCue? LS_Yomi_Active;
    public SoundCue? LS_Fifteen_Active;
    public SoundCue? LS_Maja_Active;
    public SoundCue? LS_Fake_03_Active;
    public SoundCue? LS_Kachidoki_Active;
    public SoundCue? LS_Fresh_07_Active;
    public SoundCue? LS_Xmas_07_Active;
    public SoundCue? LS_V1_Active;
    public SoundCue? LS_V2_Active;
    public SoundCue? LS_V3_Active;
    public SoundCue? LS_V4_Active;
    public SoundCue? LS_V5_Active;
    public SoundCue? LS_V6_Active;
    public SoundCue? LS_V7_Active;
    public SoundCue? LS_V8_Active;
    public SoundCue? LS_V9_Active;
    public SoundCue? LS_V10_Active;
    public SoundCue? LS_Black_Active;
    public SoundCue? LS_Shadow_Moon_Active;
    public SoundCue? LS_Black_RX_Active;
    public SoundCue? LS_Shin_Active;
    public SoundCue? LS_Zo_Active;
    public SoundCue? LS_J_Active;
    public SoundCue? LS_Shocker_Rider_Active;
    public SoundCue? LS_Shocker_Leader_Active;
    public SoundCue? LS_Shocker_Active;
    public SoundCue? LS_Kuuga_Active;
    public SoundCue? LS_Agito_Active;
    public SoundCue? LS_Ryuki_Active;
    public SoundCue? LS_Ryuki_Survive_Active;
    public SoundCue? LS_Faiz_Active;
    public SoundCue? LS_Faiz_Buster_Active;
    public SoundCue? LS_Blade_Active;
    public SoundCue? LS_Hibiki_Active;
    public SoundCue? LS_Kabuto_Active;
    public SoundCue? LS_Den_O_Active;
    public SoundCue? LS_Den_O_Climax_Active;
    public SoundCue? LS_New_Den_O_Active;
    public SoundCue? LS_Momotaros_Active;
    public SoundCue? LS_Kiva_Active;
    public SoundCue? LS_Decade_Active;
    public SoundCue? LS_W_Active;
    public SoundCue? LS_W_Extream_Active;
    public SoundCue? LS_Joker_Active;
    public SoundCue? LS_Skull_Active;
    public SoundCue? LS_OOO_Active;
    public SoundCue? LS_OOO_Tajador_Active;
    public SoundCue? LS_OOO_Putotyra_Active;
    public SoundCue? LS_Ankh_Active;
    public SoundCue? LS_Fourze_Active;
    public SoundCue? LS_Fourze_Cosmic_Active;
    public SoundCue? LS_Meteor_Active;
    public SoundCue? LS_Wizard_Active;
    public SoundCue? LS_Wizard_Infinity_Active;
    public SoundCue? LS_Beast_Active;
    public SoundCue? LS_Gaim_Active;
    public SoundCue? LS_Baron_Active;
    public SoundCue? LS_Ryugen_Active;
    public SoundCue? LS_Zangetsu_Active;
    public SoundCue? LS_Drive_Active;

    // The Squash cues, in key order; LS_00 has none.
    public SoundCue? ELS_01_Squash;
    public SoundCue? ELS_02_Squash;
    public SoundCue? ELS_03_Squash;
    public SoundCue? ELS_04_Squash;
    public SoundCue? ELS_05_Squash;
    public SoundCue? ELS_06_Squash;
    public SoundCue? ELS_HEX_Squash;
    public SoundCue? LS_01_Squash;
    public SoundCue? LS_02_Squash;
    public SoundCue? LS_03_Squash;
    public SoundCue? LS_04_Squash;
    public SoundCue? LS_05_Squash;
    public SoundCue? LS_06_Squash;
    public SoundCue? LS_07_Squash;
    public SoundCue? LS_08_Squash;
    public SoundCue? LS_09_Squash;
    public SoundCue? LS_10_Squash;
    public SoundCue? LS_11_Squash;
    public SoundCue? LS_12_Squash;
    public SoundCue? LS_K12_Squash;
    public SoundCue? LS_13_Squash;
    public SoundCue? LS_14_Squash;
    public SoundCue? LS_Golden_Squash;
    public SoundCue? LS_Sliver_Squash;
    public SoundCue? LS_Darkness_Squash;
    public SoundCue? LS_Taboo_Squash;
    public SoundCue? LS_Proto_Squash;
    public SoundCue? LS_99_Squash;
    public SoundCue? LS_Hell_Squash;
    public SoundCue? LS_Blood_07_Squash;
    public SoundCue? LS_Messian_Squash;
    public SoundCue? LS_Yomi_Squash;
    public SoundCue? LS_Fifteen_Squash;
    public SoundCue? LS_Maja_Squash;
    public SoundCue? LS_Fake_03_Squash;
    public SoundCue? LS_Kachidoki_Squash;
    public SoundCue? LS_Fresh_07_Squash;
    public SoundCue? LS_Xmas_07_Squash;
    public SoundCue? LS_V1_Squash;
    public SoundCue? LS_V2_Squash;
    public SoundCue? LS_V3_Squash;
    public SoundCue? LS_V4_Squash;
    public SoundCue? LS_V5_Squash;
    public SoundCue? LS_V6_Squash;
    public SoundCue? LS_V7_Squash;
    public SoundCue? LS_V8_Squash;
    public SoundCue? LS_V9_Squash;
    public SoundCue? LS_V10_Squash;
    public SoundCue? LS_Black_Squash;
    public SoundCue? LS_Shadow_Moon_Squash;
    public SoundCue? LS_Black_RX_Squash;
    public SoundCue? LS_Shin_Squash;
    public SoundCue? LS_Zo_Squash;
    public SoundCue? LS_J_Squash;
    public SoundCue? LS_Shocker_Rider_Squash;
    public SoundCue? LS_Shocker_Leader_Squash;
    public SoundCue? LS_Shocker_Squash;
    public SoundCue? LS_Kuuga_Squash;
    public SoundCue? LS_Agito_Squash;
    public SoundCue? LS_Ryuki_Squash;
    public SoundCue? LS_Ryuki_Survive_Squash;
    public SoundCue? LS_Faiz_Squash;
    public SoundCue? LS_Faiz_Buster_Squash;
    public SoundCue? LS_Blade_Squash;
    public SoundCue? LS_Hibiki_Squash;
    public SoundCue? LS_Kabuto_Squash;
    public SoundCue? LS_Den_O_Squash;
    public SoundCue? LS_Den_O_Climax_Squash;
    public SoundCue? LS_New_Den_O_Squash;
    public SoundCue? LS_Momotaros_Squash;
    public SoundCue? LS_Kiva_Squash;
    public SoundCue? LS_Decade_Squash;
    public SoundCue? LS_W_Squash;
    public SoundCue? LS_W_Extream_Squash;
    public SoundCue? LS_Joker_Squash;
    public SoundCue? LS_Skull_Squash;
    public SoundCue? LS_OOO_Squash;
    public SoundCue? LS_OOO_Tajador_Squash;
    public SoundCue? LS_OOO_Putotyra_Squash;
    public SoundCue? LS_Ankh_Squash;
    public SoundCue? LS_Fourze_Squash;
    public SoundCue? LS_Fourze_Cosmic_Squash;
    public SoundCue? LS_Meteor_Squash;
    public SoundCue? LS_Wizard_Squash;
    public SoundCue? LS_Wizard_Infinity_Squash;
    public SoundCue? LS_Beast_Squash;
    public SoundCue? LS_Gaim_Squash;
    public SoundCue? LS_Baron_Squash;
    public SoundCue? LS_Ryugen_Squash;
    public SoundCue? LS_Zangetsu_Squash;
    public SoundCue? LS_Drive_Squash;

    // The Sparking cues, in key order; LS_00 has none.
    public SoundCue? ELS_01_Sparking;
    public SoundCue? ELS_02_Sparking;
    public SoundCue? ELS_03_Sparking;
    public SoundCue? ELS_04_Sparking;
    public SoundCue? ELS_05_Sparking;
    public SoundCue? ELS_06_Sparking;
    public SoundCue? ELS_HEX_Sparking;
    public SoundCue? LS_01_Sparking;
    public SoundCue? LS_02_Sparking;
    public SoundCue? LS_03_Sparking;
    public SoundCue? LS_04_Sparking;
    public SoundCue? LS_05_Sparking;
    public SoundCue? LS_06_Sparking;
    public SoundCue? LS_07_Sparking;
    public SoundCue? LS_08_Sparking;
    public SoundCue? LS_09_Sparking;
    public SoundCue? LS_10_Sparking;
    public SoundCue? LS_11_Sparking;
    public SoundCue? LS_12_Sparking;
    public SoundCue? LS_K12_Sparking;
    public SoundCue? LS_13_Sparking;
    public SoundCue? LS_14_Sparking;
    public SoundCue? LS_Golden_Sparking;
    public SoundCue? LS_Sliver_Sparking;
    public SoundCue? LS_Darkness_Sparking;
    public SoundCue? LS_Taboo_Sparking;
    public SoundCue? LS_Proto_Sparking;
    public SoundCue? LS_99_Sparking;
    public SoundCue? LS_Hell_Sparking;
    public SoundCue? LS_Blood_07_Sparking;
    public SoundCue? LS_Messian_Sparking;
    public SoundCue? LS_Yomi_Sparking;
    public SoundCue? LS_Fifteen_Sparking;
    public SoundCue? LS_Maja_Sparking;
    public SoundCue? LS_Fake_03_Sparking;
    public SoundCue? LS_Kachidoki_Sparking;
    public SoundCue? LS_Fresh_07_Sparking;
    public SoundCue? LS_Xmas_07_Sparking;
    public SoundCue? LS_V1_Sparking;
    public SoundCue? LS_V2_Sparking;
    public SoundCue? LS_V3_Sparking;
    public SoundCue? LS_V4_Sparking;
    public SoundCue? LS_V5_Sparking;
    public SoundCue? LS_V6_Sparking;
    public SoundCue? LS_V7_Sparking;
    public SoundCue? LS_V8_Sparking;
    public SoundCue? LS_V9_Sparking;
    public SoundCue? LS_V10_Sparking;
    public SoundCue? LS_Black_Sparking;
    public SoundCue? LS_Shadow_Moon_Sparking;
    public SoundCue? LS_Black_RX_Sparking;
    public SoundCue? LS_Shin_Sparking;
    public SoundCue? LS_Zo_Sparking;
    public SoundCue? LS_J_Sparking;
    public SoundCue? LS_Shocker_Rider_Sparking;
    public SoundCue? LS_Shocker_Leader_Sparking;
    public SoundCue? LS_Shocker_Sparking;
    public SoundCue? LS_Kuuga_Sparking;
    public SoundCue? LS_Agito_Sparking;
    public SoundCue? LS_Ryuki_Sparking;
    public SoundCue? LS_Ryuki_Survive_Sparking;
    public SoundCue? LS_Faiz_Sparking;
    public SoundCue? LS_Faiz_Buster_Sparking;
    public SoundCue? LS_Blade_Sparking;
    public SoundCue? LS_Hibiki_Sparking;
    public SoundCue? LS_Kabuto_Sparking;
    public SoundCue? LS_Den_O_Sparking;
    public SoundCue? LS_Den_O_Climax_Sparking;
    public SoundCue? LS_New_Den_O_Sparking;
    public SoundCue? LS_Momotaros_Sparking;
    public SoundCue? LS_Kiva_Sparking;
    public SoundCue? LS_Decade_Sparking;
    public SoundCue? LS_W_Sparking;
    public SoundCue? LS_W_Extream_Sparking;
    public SoundCue? LS_Joker_Sparking;
    public SoundCue? LS_Skull_Sparking;
    public SoundCue? LS_OOO_Sparking;
    public SoundCue? LS_OOO_Tajador_Sparking;
    public SoundCue? LS_OOO_Putotyra_Sparking;
    public SoundCue? LS_Ankh_Sparking;
    public SoundCue? LS_Fourze_Sparking;
    public SoundCue? LS_Fourze_Cosmic_Sparking;
    public SoundCue? LS_Meteor_Sparking;
    public SoundCue? LS_Wizard_Sparking;
    public SoundCue? LS_Wizard_Infinity_Sparking;
    public SoundCue? LS_Beast_Sparking;
    public SoundCue? LS_Gaim_Sparking;
    public SoundCue? LS_Baron_Sparking;
    public SoundCue? LS_Ryugen_Sparking;
    public SoundCue? LS_Zangetsu_Sparking;
    public SoundCue? LS_Drive_Sparking;

    private static readonly Wait ZipWait = Wait.Seconds(1);
    /// <summary>The wait from the lock-on sound to the standby loop.</summary>
    public static Wait StandbyWait { get; } = Wait.Seconds(4.3);
    private static readonly Wait FinisherWait = Wait.Seconds(1.5);

    /// <summary>
    /// One accepted seed: its presence flag, the liquid shown and the wait before its transformation
    /// cue (and whether a zip, with its extra pause, follows that wait), and its cues; LS_00 has no
    /// finisher cues.
    /// </summary>
    public sealed record KeyRow(
        LockSeed Seed,
        FlagOf Flag,
        FlagOf Liquid,
        Wait Wait,
        bool PlaysZip,
        CueOf Active,
        CueOf? Squash,
        CueOf? Sparking);

    /// <summary>How a seed's transformation pours: the liquid it shows, the wait before its cue, and the zip.</summary>
    private sealed record Pour(string Liquid, double Wait, bool PlaysZip = false);

    /// <summary>Every seed but those below pours the clear liquid and sounds 3.5 s later.</summary>
    private static readonly Pour ClearPour = new("ELS_Liquid", 3.5);

    /// <summary>The seeds that pour otherwise: the energy seeds of their own colour, LS_Golden early with its zip.</summary>
    private static readonly Dictionary<string, Pour> OwnPours = new()
    {
        ["ELS_01"] = new("ELS_Yellow_Liquid", 4.7),
        ["ELS_02"] = new("ELS_Magenta_Liquid", 4.7),
        ["ELS_03"] = new("ELS_Pink_Liquid", 4.7),
        ["ELS_04"] = new("ELS_Orange_Liquid", 4.7),
        ["ELS_HEX"] = new("ELS_Red_Liquid", 4.7),
        ["LS_Golden"] = new("ELS_Liquid", 0.75, PlaysZip: true),
    };

    /// <summary>
    /// The seconds a liquid takes to pour before the transformation sound: the wait of the pours
    /// that show it, the clear pour's for the clear liquid that LS_Golden pours early too.
    /// </summary>
    public static double PourSeconds(string liquid) =>
        liquid == ClearPour.Liquid ? ClearPour.Wait : OwnPours.Values.First(pour => pour.Liquid == liquid).Wait;

    /// <summary>The one accepted seed without finisher cues.</summary>
    private const string SeedWithoutFinishers = "LS_00";

    /// <summary>Every accepted seed in the order the sequences test them: the ELS_ seeds first, then the
    /// LS_ seeds in roster order from LS_00 to LS_Drive. The sequences walk the array itself, which
    /// takes no enumerator.</summary>
    private static readonly KeyRow[] Keys =
    [
        .. LockSeedRoster.OfFamily(LockSeedFamily.Energy)
            .Concat(LockSeedRoster.Seeds.Where(seed => seed.HasTransformationCue))
            .Select(KeyRowOf),
    ];

    /// <summary>The accepted seeds, for the scene that shows them.</summary>
    public static IReadOnlyList<KeyRow> KeyTable { get; } = Array.AsReadOnly(Keys);

    private static KeyRow KeyRowOf(LockSeed seed)
    {
        var pour = OwnPours.GetValueOrDefault(seed.Key, ClearPour);
        bool hasFinishers = seed.Key != SeedWithoutFinishers;
        return new KeyRow(seed, Flag(seed.Key), Flag(pour.Liquid), Wait.Seconds(pour.Wait), pour.PlaysZip,
            Cue(seed.TransformationCue),
            hasFinishers ? Cue(seed.FinisherCue(Finisher.Squash)) : null,
            hasFinishers ? Cue(seed.FinisherCue(Finisher.Sparking)) : null);
    }

    private static FlagOf Flag(string name) => FieldGetter.Of<GenesisDriverController, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<GenesisDriverController, SoundCue>(name);

    /// <summary>A control flag of Active_Impact with the sound it plays.</summary>
    private sealed record ActiveRow(FlagOf Flag, CueOf Sound);

    /// <summary>The control flags of Active_Impact with the sound each one plays, in test order.</summary>
    private static readonly ActiveRow[] ActiveSounds =
    [
        new(c => c.Soda_Control, c => c.Soda),
        new(c => c.Soda_2_Control, c => c.Soda_2),
        new(c => c.Liquid_Control, c => c.Liquid),
    ];

    /// <summary>Lock-on: the lock-on sound whatever seed is set, or none, then the standby loop.</summary>
    public void LockOn_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            ELS_Lock_On!.Play();
            Loop_Header!.Show();
            yield return StandbyWait;
            Loop_Standby!.Play();
        }
    }

    /// <summary>Plays the sound of every control flag that is set, each tested in turn; acts at once.</summary>
    public void Active_Impact()
    {
        foreach (var row in ActiveSounds)
            if (row.Flag(this)!.ActiveInScene)
                row.Sound(this)!.Play();
    }

    /// <summary>
    /// The transformation: every set seed pours its liquid and sounds after its wait. A match never
    /// ends the run, and a matched seed's cue plays without its flag being read again.
    /// </summary>
    public void Henshin_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Liquid_Header!.Show();
            Loop_Standby!.Stop();
            Loop_Header!.Hide();
            Sound_Header!.Show();
            foreach (var row in Keys)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                row.Liquid(this)!.Show();
                yield return row.Wait;
                if (row.PlaysZip)
                {
                    Zip!.Play();
                    yield return ZipWait;
                }
                row.Active(this)!.Play();
            }
        }
    }

    /// <summary>The Squash finisher: the Squash header, then each set seed's Squash cue.</summary>
    public void Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sound_Header!.Hide();
            Squash_Header!.Show();
            Sparking_Header!.Hide();
            foreach (var row in Keys)
            {
                if (row.Squash is not { } squash || !row.Flag(this)!.ActiveInScene)
                    continue;
                yield return FinisherWait;
                squash(this)!.Play();
            }
        }
    }

    /// <summary>The Sparking finisher: like Squash, but it leaves Sound_Header as it is.</summary>
    public void Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sparking_Header!.Show();
            Squash_Header!.Hide();
            foreach (var row in Keys)
            {
                if (row.Sparking is not { } sparking || !row.Flag(this)!.ActiveInScene)
                    continue;
                yield return FinisherWait;
                sparking(this)!.Play();
            }
        }
    }
}
