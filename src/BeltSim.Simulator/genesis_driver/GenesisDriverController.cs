/*
 * Runs the belt's buttons as timed sequences of sounds and visuals, driven by one static table
 * with a row for each accepted seed. A row holds accessors instead of objects, so a controller
 * looks up its own flags, liquid and cues when a sequence reaches that row. Lock-on shows the loop
 * header and later starts the standby loop; the transformation stops that loop, shows the liquid
 * and sound headers and walks the table; both finishers switch headers and walk the same table.
 * Active_Impact stands apart, playing up to three sounds at once from its own small table. The
 * methods share only scene state: headers, flags and cues.
 */
using System.Collections;
using BeltSim.Platform;
using BeltSim.Simulator.SengokuDriver;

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
    /// <summary>
    /// Poured by the ELS_02 row alone. The coloured liquids belong to one row each, and those rows
    /// wait 4.7 s before the cue, so a change to one of these visuals touches a single seed.
    /// </summary>
    public SceneObject? ELS_Magenta_Liquid;
    /// <summary>
    /// Poured by ELS_HEX, which comes seventh in the table, so the order of these fields is not the
    /// order of the seeds.
    /// </summary>
    public SceneObject? ELS_Red_Liquid;
    public SceneObject? ELS_Pink_Liquid;
    public SceneObject? ELS_Orange_Liquid;
    /// <summary>
    /// The shared liquid: ELS_05, ELS_06 and all the LS_ rows pour it. These rows wait 3.5 s,
    /// except LS_Golden with 0.75 s, so a change to the length of this visual has to suit both
    /// timings. Nothing in this class hides a liquid again; once shown, it stays until something
    /// else hides it.
    /// </summary>
    public SceneObject? ELS_Liquid;

    // The lock-on sound.
    public SoundCue? ELS_Lock_On;

    // The control flags that Active_Impact reads, then its three sounds in the same order.
    public SceneObject? Soda_Control;
    /// <summary>
    /// Tested on its own, not as an alternative to Soda_Control: with both flags set, one press
    /// plays both Soda and Soda_2.
    /// </summary>
    public SceneObject? Soda_2_Control;
    public SceneObject? Liquid_Control;
    /// <summary>
    /// The link from flag to sound is made in ActiveSounds, not by the position of these fields, so
    /// moving a field changes nothing. A cue is needed only when its flag is set, while all three
    /// flags are read on each press.
    /// </summary>
    public SoundCue? Soda;
    public SoundCue? Soda_2;
    public SoundCue? Liquid;

    // The headers the sequences switch.
    public SceneObject? Sound_Header;
    /// <summary>
    /// Shown by lock-on and hidden by the transformation; the finishers do not touch it.
    /// </summary>
    public SceneObject? Loop_Header;
    /// <summary>
    /// Forms a pair with Sparking_Header: each finisher shows its own header and hides the other,
    /// so one of the two is left showing after either press. Lock-on and the transformation change
    /// neither.
    /// </summary>
    public SceneObject? Squash_Header;
    public SceneObject? Sparking_Header;

    // The standby loop started after lock-on, and the zip heard only in LS_Golden's transformation.
    public SoundCue? Loop_Standby;
    /// <summary>
    /// Read only for a row whose PlaysZip is true, so the field may stay empty until such a seed is
    /// transformed.
    /// </summary>
    public SoundCue? Zip;

    // The key presence flags, in key order.
    public SceneObject? ELS_01;
    /// <summary>
    /// A walk of the table reads the flags row by row, so they must be assigned in the scene even
    /// for seeds that are not in use: the ! only quiets the compiler, and an empty field throws
    /// when its row is tested. A new seed needs a flag here, its cues below, a row in KeyTable and
    /// an entry that LockSeedRoster can find; a flag without a row is never tested.
    /// </summary>
    public SceneObject? ELS_02;
    public SceneObject? ELS_03;
    public SceneObject? ELS_04;
    public SceneObject? ELS_05;
    public SceneObject? ELS_06;
    /// <summary>
    /// Tested after ELS_06 and before the LS_ seeds, yet timed like ELS_01 to ELS_04: its row waits
    /// 4.7 s, where its neighbours ELS_06 and LS_00 wait 3.5 s.
    /// </summary>
    public SceneObject? ELS_HEX;
    /// <summary>
    /// The one seed without finisher cues. Set alone, it transforms as usual, but Squash and
    /// Sparking then only switch headers, with no wait and no sound.
    /// </summary>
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
    /// <summary>
    /// Its transformation takes 0.75 s to the zip and 1 s more to the cue, 1.75 s in all, against
    /// 3.5 s for the other LS_ seeds.
    /// </summary>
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
    /// <summary>
    /// The last row, so when several seeds are set its cue comes after theirs.
    /// </summary>
    public SceneObject? LS_Drive;

    // The transformation cues, in key order.
    public SoundCue? ELS_01_Active;
    /// <summary>
    /// An Active cue is looked up only after its seed has matched and waited. An empty cue field
    /// therefore goes unnoticed while its seed is not set, and when it is set the failure comes
    /// after the liquid has been shown.
    /// </summary>
    public SoundCue? ELS_02_Active;
    public SoundCue? ELS_03_Active;
    public SoundCue? ELS_04_Active;
    public SoundCue? ELS_05_Active;
    public SoundCue? ELS_06_Active;
    public SoundCue? ELS_HEX_Active;
    /// <summary>
    /// The only cue LS_00 has; its row holds null in place of both finisher accessors.
    /// </summary>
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
    /// <summary>
    /// Heard 1.75 s after the liquid appears, 1 s after Zip starts.
    /// </summary>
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
    /// <summary>
    /// As with the Active cues, a Squash cue is looked up only once its seed has matched and the
    /// 1.5 s have passed, so only seeds that are actually used need theirs assigned.
    /// </summary>
    public SoundCue? ELS_02_Squash;
    public SoundCue? ELS_03_Squash;
    public SoundCue? ELS_04_Squash;
    public SoundCue? ELS_05_Squash;
    public SoundCue? ELS_06_Squash;
    public SoundCue? ELS_HEX_Squash;
    /// <summary>
    /// Follows ELS_HEX directly because LS_00 is left out. This list and the Sparking list
    /// therefore have one field fewer than the flags, and the lists must not be matched up by
    /// position; KeyTable pairs them by name.
    /// </summary>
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
    /// <summary>
    /// Each of these pairs with the Squash cue of the same seed: a KeyTable row has either both
    /// finisher accessors or neither.
    /// </summary>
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

    /// <summary>The extra pause after LS_Golden's zip, before its transformation cue.</summary>
    private const double ZipWait = 1;

    /// <summary>The standby loop starts this long after the lock-on sound.</summary>
    private const double StandbyWait = 4.3;

    /// <summary>Each finisher cue follows this long after its seed is found.</summary>
    private const double FinisherWait = 1.5;

    /// <summary>
    /// One accepted seed: its presence flag, the liquid shown and the wait before its transformation
    /// cue (and whether a zip splits that wait), and its cues; LS_00 has no finisher cues.
    /// </summary>
    public sealed record KeyRow(
        LockSeed Seed,
        Func<GenesisDriverController, SceneObject?> Flag,
        Func<GenesisDriverController, SceneObject?> Liquid,
        double Wait,
        bool PlaysZip,
        Func<GenesisDriverController, SoundCue?> Active,
        Func<GenesisDriverController, SoundCue?>? Squash,
        Func<GenesisDriverController, SoundCue?>? Sparking);

    /// <summary>Every accepted seed in the order the sequences test them: the ELS_ seeds first, then the
    /// LS_ seeds in roster order from LS_00 to LS_Drive.</summary>
    public static IReadOnlyList<KeyRow> KeyTable { get; } =
    [
        new(Seed("ELS_01"), c => c.ELS_01, c => c.ELS_Yellow_Liquid, 4.7, false, c => c.ELS_01_Active, c => c.ELS_01_Squash, c => c.ELS_01_Sparking),
        new(Seed("ELS_02"), c => c.ELS_02, c => c.ELS_Magenta_Liquid, 4.7, false, c => c.ELS_02_Active, c => c.ELS_02_Squash, c => c.ELS_02_Sparking),
        new(Seed("ELS_03"), c => c.ELS_03, c => c.ELS_Pink_Liquid, 4.7, false, c => c.ELS_03_Active, c => c.ELS_03_Squash, c => c.ELS_03_Sparking),
        new(Seed("ELS_04"), c => c.ELS_04, c => c.ELS_Orange_Liquid, 4.7, false, c => c.ELS_04_Active, c => c.ELS_04_Squash, c => c.ELS_04_Sparking),
        new(Seed("ELS_05"), c => c.ELS_05, c => c.ELS_Liquid, 3.5, false, c => c.ELS_05_Active, c => c.ELS_05_Squash, c => c.ELS_05_Sparking),
        new(Seed("ELS_06"), c => c.ELS_06, c => c.ELS_Liquid, 3.5, false, c => c.ELS_06_Active, c => c.ELS_06_Squash, c => c.ELS_06_Sparking),
        new(Seed("ELS_HEX"), c => c.ELS_HEX, c => c.ELS_Red_Liquid, 4.7, false, c => c.ELS_HEX_Active, c => c.ELS_HEX_Squash, c => c.ELS_HEX_Sparking),
        new(Seed("LS_00"), c => c.LS_00, c => c.ELS_Liquid, 3.5, false, c => c.LS_00_Active, null, null),
        new(Seed("LS_01"), c => c.LS_01, c => c.ELS_Liquid, 3.5, false, c => c.LS_01_Active, c => c.LS_01_Squash, c => c.LS_01_Sparking),
        new(Seed("LS_02"), c => c.LS_02, c => c.ELS_Liquid, 3.5, false, c => c.LS_02_Active, c => c.LS_02_Squash, c => c.LS_02_Sparking),
        new(Seed("LS_03"), c => c.LS_03, c => c.ELS_Liquid, 3.5, false, c => c.LS_03_Active, c => c.LS_03_Squash, c => c.LS_03_Sparking),
        new(Seed("LS_04"), c => c.LS_04, c => c.ELS_Liquid, 3.5, false, c => c.LS_04_Active, c => c.LS_04_Squash, c => c.LS_04_Sparking),
        new(Seed("LS_05"), c => c.LS_05, c => c.ELS_Liquid, 3.5, false, c => c.LS_05_Active, c => c.LS_05_Squash, c => c.LS_05_Sparking),
        new(Seed("LS_06"), c => c.LS_06, c => c.ELS_Liquid, 3.5, false, c => c.LS_06_Active, c => c.LS_06_Squash, c => c.LS_06_Sparking),
        new(Seed("LS_07"), c => c.LS_07, c => c.ELS_Liquid, 3.5, false, c => c.LS_07_Active, c => c.LS_07_Squash, c => c.LS_07_Sparking),
        new(Seed("LS_08"), c => c.LS_08, c => c.ELS_Liquid, 3.5, false, c => c.LS_08_Active, c => c.LS_08_Squash, c => c.LS_08_Sparking),
        new(Seed("LS_09"), c => c.LS_09, c => c.ELS_Liquid, 3.5, false, c => c.LS_09_Active, c => c.LS_09_Squash, c => c.LS_09_Sparking),
        new(Seed("LS_10"), c => c.LS_10, c => c.ELS_Liquid, 3.5, false, c => c.LS_10_Active, c => c.LS_10_Squash, c => c.LS_10_Sparking),
        new(Seed("LS_11"), c => c.LS_11, c => c.ELS_Liquid, 3.5, false, c => c.LS_11_Active, c => c.LS_11_Squash, c => c.LS_11_Sparking),
        new(Seed("LS_12"), c => c.LS_12, c => c.ELS_Liquid, 3.5, false, c => c.LS_12_Active, c => c.LS_12_Squash, c => c.LS_12_Sparking),
        new(Seed("LS_K12"), c => c.LS_K12, c => c.ELS_Liquid, 3.5, false, c => c.LS_K12_Active, c => c.LS_K12_Squash, c => c.LS_K12_Sparking),
        new(Seed("LS_13"), c => c.LS_13, c => c.ELS_Liquid, 3.5, false, c => c.LS_13_Active, c => c.LS_13_Squash, c => c.LS_13_Sparking),
        new(Seed("LS_14"), c => c.LS_14, c => c.ELS_Liquid, 3.5, false, c => c.LS_14_Active, c => c.LS_14_Squash, c => c.LS_14_Sparking),
        new(Seed("LS_Golden"), c => c.LS_Golden, c => c.ELS_Liquid, 0.75, true, c => c.LS_Golden_Active, c => c.LS_Golden_Squash, c => c.LS_Golden_Sparking),
        new(Seed("LS_Sliver"), c => c.LS_Sliver, c => c.ELS_Liquid, 3.5, false, c => c.LS_Sliver_Active, c => c.LS_Sliver_Squash, c => c.LS_Sliver_Sparking),
        new(Seed("LS_Darkness"), c => c.LS_Darkness, c => c.ELS_Liquid, 3.5, false, c => c.LS_Darkness_Active, c => c.LS_Darkness_Squash, c => c.LS_Darkness_Sparking),
        new(Seed("LS_Taboo"), c => c.LS_Taboo, c => c.ELS_Liquid, 3.5, false, c => c.LS_Taboo_Active, c => c.LS_Taboo_Squash, c => c.LS_Taboo_Sparking),
        new(Seed("LS_Proto"), c => c.LS_Proto, c => c.ELS_Liquid, 3.5, false, c => c.LS_Proto_Active, c => c.LS_Proto_Squash, c => c.LS_Proto_Sparking),
        new(Seed("LS_99"), c => c.LS_99, c => c.ELS_Liquid, 3.5, false, c => c.LS_99_Active, c => c.LS_99_Squash, c => c.LS_99_Sparking),
        new(Seed("LS_Hell"), c => c.LS_Hell, c => c.ELS_Liquid, 3.5, false, c => c.LS_Hell_Active, c => c.LS_Hell_Squash, c => c.LS_Hell_Sparking),
        new(Seed("LS_Blood_07"), c => c.LS_Blood_07, c => c.ELS_Liquid, 3.5, false, c => c.LS_Blood_07_Active, c => c.LS_Blood_07_Squash, c => c.LS_Blood_07_Sparking),
        new(Seed("LS_Messian"), c => c.LS_Messian, c => c.ELS_Liquid, 3.5, false, c => c.LS_Messian_Active, c => c.LS_Messian_Squash, c => c.LS_Messian_Sparking),
        new(Seed("LS_Yomi"), c => c.LS_Yomi, c => c.ELS_Liquid, 3.5, false, c => c.LS_Yomi_Active, c => c.LS_Yomi_Squash, c => c.LS_Yomi_Sparking),
        new(Seed("LS_Fifteen"), c => c.LS_Fifteen, c => c.ELS_Liquid, 3.5, false, c => c.LS_Fifteen_Active, c => c.LS_Fifteen_Squash, c => c.LS_Fifteen_Sparking),
        new(Seed("LS_Maja"), c => c.LS_Maja, c => c.ELS_Liquid, 3.5, false, c => c.LS_Maja_Active, c => c.LS_Maja_Squash, c => c.LS_Maja_Sparking),
        new(Seed("LS_Fake_03"), c => c.LS_Fake_03, c => c.ELS_Liquid, 3.5, false, c => c.LS_Fake_03_Active, c => c.LS_Fake_03_Squash, c => c.LS_Fake_03_Sparking),
        new(Seed("LS_Kachidoki"), c => c.LS_Kachidoki, c => c.ELS_Liquid, 3.5, false, c => c.LS_Kachidoki_Active, c => c.LS_Kachidoki_Squash, c => c.LS_Kachidoki_Sparking),
        new(Seed("LS_Fresh_07"), c => c.LS_Fresh_07, c => c.ELS_Liquid, 3.5, false, c => c.LS_Fresh_07_Active, c => c.LS_Fresh_07_Squash, c => c.LS_Fresh_07_Sparking),
        new(Seed("LS_Xmas_07"), c => c.LS_Xmas_07, c => c.ELS_Liquid, 3.5, false, c => c.LS_Xmas_07_Active, c => c.LS_Xmas_07_Squash, c => c.LS_Xmas_07_Sparking),
        new(Seed("LS_V1"), c => c.LS_V1, c => c.ELS_Liquid, 3.5, false, c => c.LS_V1_Active, c => c.LS_V1_Squash, c => c.LS_V1_Sparking),
        new(Seed("LS_V2"), c => c.LS_V2, c => c.ELS_Liquid, 3.5, false, c => c.LS_V2_Active, c => c.LS_V2_Squash, c => c.LS_V2_Sparking),
        new(Seed("LS_V3"), c => c.LS_V3, c => c.ELS_Liquid, 3.5, false, c => c.LS_V3_Active, c => c.LS_V3_Squash, c => c.LS_V3_Sparking),
        new(Seed("LS_V4"), c => c.LS_V4, c => c.ELS_Liquid, 3.5, false, c => c.LS_V4_Active, c => c.LS_V4_Squash, c => c.LS_V4_Sparking),
        new(Seed("LS_V5"), c => c.LS_V5, c => c.ELS_Liquid, 3.5, false, c => c.LS_V5_Active, c => c.LS_V5_Squash, c => c.LS_V5_Sparking),
        new(Seed("LS_V6"), c => c.LS_V6, c => c.ELS_Liquid, 3.5, false, c => c.LS_V6_Active, c => c.LS_V6_Squash, c => c.LS_V6_Sparking),
        new(Seed("LS_V7"), c => c.LS_V7, c => c.ELS_Liquid, 3.5, false, c => c.LS_V7_Active, c => c.LS_V7_Squash, c => c.LS_V7_Sparking),
        new(Seed("LS_V8"), c => c.LS_V8, c => c.ELS_Liquid, 3.5, false, c => c.LS_V8_Active, c => c.LS_V8_Squash, c => c.LS_V8_Sparking),
        new(Seed("LS_V9"), c => c.LS_V9, c => c.ELS_Liquid, 3.5, false, c => c.LS_V9_Active, c => c.LS_V9_Squash, c => c.LS_V9_Sparking),
        new(Seed("LS_V10"), c => c.LS_V10, c => c.ELS_Liquid, 3.5, false, c => c.LS_V10_Active, c => c.LS_V10_Squash, c => c.LS_V10_Sparking),
        new(Seed("LS_Black"), c => c.LS_Black, c => c.ELS_Liquid, 3.5, false, c => c.LS_Black_Active, c => c.LS_Black_Squash, c => c.LS_Black_Sparking),
        new(Seed("LS_Shadow_Moon"), c => c.LS_Shadow_Moon, c => c.ELS_Liquid, 3.5, false, c => c.LS_Shadow_Moon_Active, c => c.LS_Shadow_Moon_Squash, c => c.LS_Shadow_Moon_Sparking),
        new(Seed("LS_Black_RX"), c => c.LS_Black_RX, c => c.ELS_Liquid, 3.5, false, c => c.LS_Black_RX_Active, c => c.LS_Black_RX_Squash, c => c.LS_Black_RX_Sparking),
        new(Seed("LS_Shin"), c => c.LS_Shin, c => c.ELS_Liquid, 3.5, false, c => c.LS_Shin_Active, c => c.LS_Shin_Squash, c => c.LS_Shin_Sparking),
        new(Seed("LS_Zo"), c => c.LS_Zo, c => c.ELS_Liquid, 3.5, false, c => c.LS_Zo_Active, c => c.LS_Zo_Squash, c => c.LS_Zo_Sparking),
        new(Seed("LS_J"), c => c.LS_J, c => c.ELS_Liquid, 3.5, false, c => c.LS_J_Active, c => c.LS_J_Squash, c => c.LS_J_Sparking),
        new(Seed("LS_Shocker_Rider"), c => c.LS_Shocker_Rider, c => c.ELS_Liquid, 3.5, false, c => c.LS_Shocker_Rider_Active, c => c.LS_Shocker_Rider_Squash, c => c.LS_Shocker_Rider_Sparking),
        new(Seed("LS_Shocker_Leader"), c => c.LS_Shocker_Leader, c => c.ELS_Liquid, 3.5, false, c => c.LS_Shocker_Leader_Active, c => c.LS_Shocker_Leader_Squash, c => c.LS_Shocker_Leader_Sparking),
        new(Seed("LS_Shocker"), c => c.LS_Shocker, c => c.ELS_Liquid, 3.5, false, c => c.LS_Shocker_Active, c => c.LS_Shocker_Squash, c => c.LS_Shocker_Sparking),
        new(Seed("LS_Kuuga"), c => c.LS_Kuuga, c => c.ELS_Liquid, 3.5, false, c => c.LS_Kuuga_Active, c => c.LS_Kuuga_Squash, c => c.LS_Kuuga_Sparking),
        new(Seed("LS_Agito"), c => c.LS_Agito, c => c.ELS_Liquid, 3.5, false, c => c.LS_Agito_Active, c => c.LS_Agito_Squash, c => c.LS_Agito_Sparking),
        new(Seed("LS_Ryuki"), c => c.LS_Ryuki, c => c.ELS_Liquid, 3.5, false, c => c.LS_Ryuki_Active, c => c.LS_Ryuki_Squash, c => c.LS_Ryuki_Sparking),
        new(Seed("LS_Ryuki_Survive"), c => c.LS_Ryuki_Survive, c => c.ELS_Liquid, 3.5, false, c => c.LS_Ryuki_Survive_Active, c => c.LS_Ryuki_Survive_Squash, c => c.LS_Ryuki_Survive_Sparking),
        new(Seed("LS_Faiz"), c => c.LS_Faiz, c => c.ELS_Liquid, 3.5, false, c => c.LS_Faiz_Active, c => c.LS_Faiz_Squash, c => c.LS_Faiz_Sparking),
        new(Seed("LS_Faiz_Buster"), c => c.LS_Faiz_Buster, c => c.ELS_Liquid, 3.5, false, c => c.LS_Faiz_Buster_Active, c => c.LS_Faiz_Buster_Squash, c => c.LS_Faiz_Buster_Sparking),
        new(Seed("LS_Blade"), c => c.LS_Blade, c => c.ELS_Liquid, 3.5, false, c => c.LS_Blade_Active, c => c.LS_Blade_Squash, c => c.LS_Blade_Sparking),
        new(Seed("LS_Hibiki"), c => c.LS_Hibiki, c => c.ELS_Liquid, 3.5, false, c => c.LS_Hibiki_Active, c => c.LS_Hibiki_Squash, c => c.LS_Hibiki_Sparking),
        new(Seed("LS_Kabuto"), c => c.LS_Kabuto, c => c.ELS_Liquid, 3.5, false, c => c.LS_Kabuto_Active, c => c.LS_Kabuto_Squash, c => c.LS_Kabuto_Sparking),
        new(Seed("LS_Den_O"), c => c.LS_Den_O, c => c.ELS_Liquid, 3.5, false, c => c.LS_Den_O_Active, c => c.LS_Den_O_Squash, c => c.LS_Den_O_Sparking),
        new(Seed("LS_Den_O_Climax"), c => c.LS_Den_O_Climax, c => c.ELS_Liquid, 3.5, false, c => c.LS_Den_O_Climax_Active, c => c.LS_Den_O_Climax_Squash, c => c.LS_Den_O_Climax_Sparking),
        new(Seed("LS_New_Den_O"), c => c.LS_New_Den_O, c => c.ELS_Liquid, 3.5, false, c => c.LS_New_Den_O_Active, c => c.LS_New_Den_O_Squash, c => c.LS_New_Den_O_Sparking),
        new(Seed("LS_Momotaros"), c => c.LS_Momotaros, c => c.ELS_Liquid, 3.5, false, c => c.LS_Momotaros_Active, c => c.LS_Momotaros_Squash, c => c.LS_Momotaros_Sparking),
        new(Seed("LS_Kiva"), c => c.LS_Kiva, c => c.ELS_Liquid, 3.5, false, c => c.LS_Kiva_Active, c => c.LS_Kiva_Squash, c => c.LS_Kiva_Sparking),
        new(Seed("LS_Decade"), c => c.LS_Decade, c => c.ELS_Liquid, 3.5, false, c => c.LS_Decade_Active, c => c.LS_Decade_Squash, c => c.LS_Decade_Sparking),
        new(Seed("LS_W"), c => c.LS_W, c => c.ELS_Liquid, 3.5, false, c => c.LS_W_Active, c => c.LS_W_Squash, c => c.LS_W_Sparking),
        new(Seed("LS_W_Extream"), c => c.LS_W_Extream, c => c.ELS_Liquid, 3.5, false, c => c.LS_W_Extream_Active, c => c.LS_W_Extream_Squash, c => c.LS_W_Extream_Sparking),
        new(Seed("LS_Joker"), c => c.LS_Joker, c => c.ELS_Liquid, 3.5, false, c => c.LS_Joker_Active, c => c.LS_Joker_Squash, c => c.LS_Joker_Sparking),
        new(Seed("LS_Skull"), c => c.LS_Skull, c => c.ELS_Liquid, 3.5, false, c => c.LS_Skull_Active, c => c.LS_Skull_Squash, c => c.LS_Skull_Sparking),
        new(Seed("LS_OOO"), c => c.LS_OOO, c => c.ELS_Liquid, 3.5, false, c => c.LS_OOO_Active, c => c.LS_OOO_Squash, c => c.LS_OOO_Sparking),
        new(Seed("LS_OOO_Tajador"), c => c.LS_OOO_Tajador, c => c.ELS_Liquid, 3.5, false, c => c.LS_OOO_Tajador_Active, c => c.LS_OOO_Tajador_Squash, c => c.LS_OOO_Tajador_Sparking),
        new(Seed("LS_OOO_Putotyra"), c => c.LS_OOO_Putotyra, c => c.ELS_Liquid, 3.5, false, c => c.LS_OOO_Putotyra_Active, c => c.LS_OOO_Putotyra_Squash, c => c.LS_OOO_Putotyra_Sparking),
        new(Seed("LS_Ankh"), c => c.LS_Ankh, c => c.ELS_Liquid, 3.5, false, c => c.LS_Ankh_Active, c => c.LS_Ankh_Squash, c => c.LS_Ankh_Sparking),
        new(Seed("LS_Fourze"), c => c.LS_Fourze, c => c.ELS_Liquid, 3.5, false, c => c.LS_Fourze_Active, c => c.LS_Fourze_Squash, c => c.LS_Fourze_Sparking),
        new(Seed("LS_Fourze_Cosmic"), c => c.LS_Fourze_Cosmic, c => c.ELS_Liquid, 3.5, false, c => c.LS_Fourze_Cosmic_Active, c => c.LS_Fourze_Cosmic_Squash, c => c.LS_Fourze_Cosmic_Sparking),
        new(Seed("LS_Meteor"), c => c.LS_Meteor, c => c.ELS_Liquid, 3.5, false, c => c.LS_Meteor_Active, c => c.LS_Meteor_Squash, c => c.LS_Meteor_Sparking),
        new(Seed("LS_Wizard"), c => c.LS_Wizard, c => c.ELS_Liquid, 3.5, false, c => c.LS_Wizard_Active, c => c.LS_Wizard_Squash, c => c.LS_Wizard_Sparking),
        new(Seed("LS_Wizard_Infinity"), c => c.LS_Wizard_Infinity, c => c.ELS_Liquid, 3.5, false, c => c.LS_Wizard_Infinity_Active, c => c.LS_Wizard_Infinity_Squash, c => c.LS_Wizard_Infinity_Sparking),
        new(Seed("LS_Beast"), c => c.LS_Beast, c => c.ELS_Liquid, 3.5, false, c => c.LS_Beast_Active, c => c.LS_Beast_Squash, c => c.LS_Beast_Sparking),
        new(Seed("LS_Gaim"), c => c.LS_Gaim, c => c.ELS_Liquid, 3.5, false, c => c.LS_Gaim_Active, c => c.LS_Gaim_Squash, c => c.LS_Gaim_Sparking),
        new(Seed("LS_Baron"), c => c.LS_Baron, c => c.ELS_Liquid, 3.5, false, c => c.LS_Baron_Active, c => c.LS_Baron_Squash, c => c.LS_Baron_Sparking),
        new(Seed("LS_Ryugen"), c => c.LS_Ryugen, c => c.ELS_Liquid, 3.5, false, c => c.LS_Ryugen_Active, c => c.LS_Ryugen_Squash, c => c.LS_Ryugen_Sparking),
        new(Seed("LS_Zangetsu"), c => c.LS_Zangetsu, c => c.ELS_Liquid, 3.5, false, c => c.LS_Zangetsu_Active, c => c.LS_Zangetsu_Squash, c => c.LS_Zangetsu_Sparking),
        new(Seed("LS_Drive"), c => c.LS_Drive, c => c.ELS_Liquid, 3.5, false, c => c.LS_Drive_Active, c => c.LS_Drive_Squash, c => c.LS_Drive_Sparking),
    ];

    /// <summary>
    /// Shortens the rows of KeyTable. It runs once for each row while the static fields of the
    /// class are set up, so a lookup that throws would surface as a type initialization error at
    /// the first use of the class, not at a button press. The key text is a plain string that the
    /// compiler does not check against the accessors beside it, so a copied row needs all its parts
    /// changed.
    /// </summary>
    private static LockSeed Seed(string key) => LockSeedRoster.Find(key);

    /// <summary>The control flags of Active_Impact with the sound each one plays, in test order.</summary>
    private static readonly (Func<GenesisDriverController, SceneObject?> Flag, Func<GenesisDriverController, SoundCue?> Cue)[] ActiveSounds =
    [
        (c => c.Soda_Control, c => c.Soda),
        (c => c.Soda_2_Control, c => c.Soda_2),
        (c => c.Liquid_Control, c => c.Liquid),
    ];

    /// <summary>Lock-on: the lock-on sound whatever seed is set, or none, then the standby loop.</summary>
    public void LockOn_Impact()
    {
        // Calling the iterator only creates it; its body runs as the sequence is advanced. No
        // handle is kept, so no other method of this class can cancel the sequence once it has
        // started.
        StartSequence(RemoveAfterSeconds());

        // A local function, so the name can be used again in each of the other sequence methods
        // with a different body. It captures this controller, and its code up to the first yield
        // runs as one step.
        IEnumerator RemoveAfterSeconds()
        {
            // No flag is read in this sequence, which is why the sound does not depend on a seed.
            ELS_Lock_On!.Play();
            // Shown together with the lock-on sound, so the header is visible for 4.3 s before the
            // loop itself is heard.
            Loop_Header!.Show();
            // Holds the loop back while the lock-on sound plays. The value is measured from the
            // start of that sound, not from its end, so a longer or shorter lock-on sound calls
            // for a new StandbyWait.
            yield return Wait.Seconds(StandbyWait);
            // Starts without testing anything after the wait. Henshin_Impact is the method that
            // stops this loop and hides its header.
            Loop_Standby!.Play();
        }
    }

    /// <summary>Plays the sound of every control flag that is set, each tested in turn; acts at once.</summary>
    public void Active_Impact()
    {
        // There is no break and no wait, so zero to three sounds start in the same call. With
        // Soda_Control and Liquid_Control set, for example, Soda and Liquid play together and
        // Soda_2 is passed over.
        foreach (var (flag, cue) in ActiveSounds)
            if (flag(this)!.ActiveInScene)
                cue(this)!.Play();
    }

    /// <summary>
    /// The transformation: every set seed pours its liquid and sounds after its wait. A match never
    /// ends the run, and a matched seed's cue plays without its flag being read again.
    /// </summary>
    public void Henshin_Impact()
    {
        // Each press starts a run of its own with its own place in the table. The runs share the
        // flags, headers and cues of the scene, but no progress.
        StartSequence(RemoveAfterSeconds());

        // An iterator, so the walk of the table can pause inside the loop and go on from the next
        // row after a wait. The flags of later rows are thus read at later times than those of
        // earlier rows.
        IEnumerator RemoveAfterSeconds()
        {
            // This and the three calls after it run in one step before any flag is read. They take
            // effect even when no seed is set, in which case the run then ends without a wait or a
            // cue.
            Liquid_Header!.Show();
            // Ends the standby loop here and not at the cue, so the loop is silent during the 1.75
            // to 4.7 s in which the liquid pours.
            Loop_Standby!.Stop();
            Loop_Header!.Hide();
            // Squash_Impact hides this header again; Sparking_Impact does not.
            Sound_Header!.Show();
            // Waits add up when several seeds are set. With ELS_01 and LS_01 set, the yellow
            // liquid shows at 0 s, the ELS_01 cue plays at 4.7 s, ELS_Liquid shows right after it,
            // and the LS_01 cue plays at 8.2 s. The order of the rows is thus part of the
            // behaviour, not just of the layout.
            foreach (var row in KeyTable)
            {
                // Reads the flag when the walk gets here, not when the button was pressed. If
                // ELS_01 is swapped for LS_01 during the 4.7 s wait, the ELS_01 cue still plays
                // and LS_01 is then found as well. In the opposite swap ELS_01 is missed, because
                // its row has already been passed.
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                // Must come before the wait, since the wait is the time the liquid is on view
                // before the cue. Liquids shown for earlier rows stay visible, so two set seeds
                // with different colours leave both showing.
                row.Liquid(this)!.Show();
                // The length comes from the row, so a seed is retimed in KeyTable alone: 4.7 s for
                // the coloured liquids, 3.5 s for the shared one, 0.75 s for LS_Golden.
                yield return Wait.Seconds(row.Wait);
                // True only in the LS_Golden row. The zip divides the time to the cue into two
                // waits, so row.Wait is there the time to the zip, not to the cue.
                if (row.PlaysZip)
                {
                    Zip!.Play();
                    // Added to row.Wait, not taken out of it: 0.75 + 1 = 1.75 s from liquid to
                    // cue. To keep the total when moving the zip, both numbers have to change.
                    yield return Wait.Seconds(ZipWait);
                }
                // Play does not hold up the sequence; the next row is tested in the same step, so
                // the liquid of a second set seed appears as this cue starts.
                row.Active(this)!.Play();
            }
        }
    }

    /// <summary>The Squash finisher: the Squash header, then each set seed's Squash cue.</summary>
    public void Squash_Impact()
    {
        // Does not depend on an earlier transformation: nothing here checks that one was made or
        // has finished. The set seeds are found afresh from their flags.
        StartSequence(RemoveAfterSeconds());

        // Built like the transformation's sequence: headers first in one step, then a walk of the
        // table that pauses only for seeds that match.
        IEnumerator RemoveAfterSeconds()
        {
            // The one step that Sparking_Impact does not mirror. The transformation shows this
            // header, so after a Squash it stays hidden until the next transformation, as far as
            // this class is concerned.
            Sound_Header!.Hide();
            Squash_Header!.Show();
            // Clears what an earlier Sparking left showing. Without it both finisher headers would
            // be visible after a Sparking followed by a Squash.
            Sparking_Header!.Hide();
            // Two set seeds give two cues, spaced by the fixed wait: with ELS_01 and LS_01 set,
            // the Squash cues play at 1.5 s and 3.0 s. A row that does not match costs no time.
            foreach (var row in KeyTable)
            {
                // The pattern does two jobs: it skips a row without a Squash accessor, and
                // otherwise names the accessor as a non-null local for use below. The null test
                // comes first, so for LS_00 the flag is not even read.
                if (row.Squash is not { } squash || !row.Flag(this)!.ActiveInScene)
                    continue;
                // Comes after the match, so the seed is settled before the pause: taking it out
                // during these 1.5 s does not silence its cue.
                yield return Wait.Seconds(FinisherWait);
                squash(this)!.Play();
            }
        }
    }

    /// <summary>The Sparking finisher: like Squash, but it leaves Sound_Header as it is.</summary>
    public void Sparking_Impact()
    {
        // Kept apart from the Squash sequence: starting one does not stop the other here, so cues
        // still waiting in an earlier finisher run are not called off by this method.
        StartSequence(RemoveAfterSeconds());

        // Walks the same table in the same order as Squash, with the row's Sparking accessor in
        // place of its Squash one. A change to the shared timing belongs in FinisherWait, which
        // both use.
        IEnumerator RemoveAfterSeconds()
        {
            // The headers are switched before the table is walked, so the change shows 1.5 s ahead
            // of the first cue, and also when no seed is set.
            Sparking_Header!.Show();
            // The counterpart of the step in Squash_Impact that hides Sparking_Header; the two
            // must stay paired for only one finisher header to show.
            Squash_Header!.Hide();
            foreach (var row in KeyTable)
            {
                // Tests Sparking for null separately from Squash, so a row with only one of the
                // two cues would work in the finisher it has. In the present table only LS_00 is
                // skipped by this test.
                if (row.Sparking is not { } sparking || !row.Flag(this)!.ActiveInScene)
                    continue;
                // The wait is the same for every seed, unlike the per-row waits of the
                // transformation, so LS_Golden gets no shorter lead here.
                yield return Wait.Seconds(FinisherWait);
                // The accessor is called only now, so the cue is the one assigned to the field
                // after the wait. The walk then goes on to later rows, as in the other sequences.
                sparking(this)!.Play();
            }
        }
    }
}
