using System.Collections;
using BeltSim.Platform;
using CueOf = System.Func<BeltSim.Simulator.SengokuDriver.SengokuDriverController, BeltSim.Platform.Scenes.SoundCue?>;
using FlagOf = System.Func<BeltSim.Simulator.SengokuDriver.SengokuDriverController, BeltSim.Platform.Scenes.SceneObject?>;

namespace BeltSim.Simulator.SengokuDriver;

/// <summary>
/// The Sengoku Driver belt: lock-on with its standby loops, the transformation, the Active sounds,
/// the three cutting-blade finishers and Jinba mode. Every test reads its flag from the scene when
/// it is reached; the controller keeps nothing of its own beyond its references. Each press starts
/// a run of its own that nothing cancels, and no run stops the special loops or hides Kiwami_LS.
/// </summary>
public sealed class SengokuDriverController : Behaviour
{
    // Loop and knife flags, read by lock-on and by the Active action.
    public SceneObject? Loop_1_Control;
    public SceneObject? Loop_2_Control;
    public SceneObject? Loop_3_Control;
    public SceneObject? Loop_4_Control;
    public SceneObject? Loop_Bank_Control;
    public SceneObject? Hie_Control;
    public SceneObject? V1_Knife_Control;
    public SceneObject? W_Knife_Control;
    public SceneObject? OOO_Knife_Control;
    public SceneObject? Fourze_Knife_Control;
    public SceneObject? Wizard_Knife_Control;

    // The lock-on sound, then the Active action's sounds.
    public SoundCue? Lock_On;
    public SoundCue? Suiya;
    public SoundCue? Come_On;
    public SoundCue? Hai;
    public SoundCue? Rock_Guitar;
    public SoundCue? Bank_Knife;
    public SoundCue? Hie_Knife;
    public SoundCue? V1_Knife;
    public SoundCue? W_Knife;
    public SoundCue? OOO_Knife;
    public SoundCue? Fourze_Knife;
    public SoundCue? Wizard_Knife;
    public SoundCue? Splash;

    // Shown by the transformation when LS_Kachidoki is set.
    public SceneObject? Kiwami_LS;

    // Headers, shown and hidden by the sequences.
    public SceneObject? Sound_Header;
    public SceneObject? Loop_Header;
    public SceneObject? Squash_Header;
    public SceneObject? Au_Lait_Header;
    public SceneObject? Sparking_Header;

    // Standby loops, the two special loops and the zip sound.
    public SoundCue? Loop_1;
    public SoundCue? Loop_2;
    public SoundCue? Loop_3;
    public SoundCue? Loop_4;
    public SoundCue? Fake_Loop;
    public SoundCue? Zakuro_Loop;
    public SoundCue? Zip;

    // Presence flags, in roster order.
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
    public SceneObject? LS_Kiwami;
    public SceneObject? ELS_01;
    public SceneObject? ELS_02;
    public SceneObject? ELS_03;
    public SceneObject? ELS_04;
    public SceneObject? ELS_05;
    public SceneObject? ELS_06;
    public SceneObject? ELS_HEX;

    // Jinba flags.
    public SceneObject? LS_00_Jinba_Control;
    public SceneObject? LS_01_Jinba_Control;
    public SceneObject? LS_02_Jinba_Control;
    public SceneObject? LS_03_Jinba_Control;
    public SceneObject? LS_04_Jinba_Control;
    public SceneObject? LS_05_Jinba_Control;
    public SceneObject? LS_06_Jinba_Control;
    public SceneObject? LS_07_Jinba_Control;
    public SceneObject? LS_08_Jinba_Control;
    public SceneObject? LS_09_Jinba_Control;
    public SceneObject? LS_10_Jinba_Control;
    public SceneObject? LS_11_Jinba_Control;
    public SceneObject? LS_12_Jinba_Control;
    public SceneObject? LS_K12_Jinba_Control;
    public SceneObject? LS_13_Jinba_Control;
    public SceneObject? LS_14_Jinba_Control;
    public SceneObject? LS_Golden_Jinba_Control;
    public SceneObject? LS_Sliver_Jinba_Control;
    public SceneObject? LS_Darkness_Jinba_Control;
    public SceneObject? LS_Taboo_Jinba_Control;
    public SceneObject? LS_Proto_Jinba_Control;
    public SceneObject? LS_99_Jinba_Control;
    public SceneObject? LS_Hell_Jinba_Control;
    public SceneObject? LS_Blood_07_Jinba_Control;
    public SceneObject? LS_Messian_Jinba_Control;
    public SceneObject? LS_Yomi_Jinba_Control;
    public SceneObject? LS_Fifteen_Jinba_Control;
    public SceneObject? LS_Maja_Jinba_Control;
    public SceneObject? LS_Fake_03_Jinba_Control;
    public SceneObject? LS_Kachidoki_Jinba_Control;
    public SceneObject? LS_Fresh_07_Jinba_Control;
    public SceneObject? LS_Xmas_07_Jinba_Control;
    public SceneObject? LS_V1_Jinba_Control;
    public SceneObject? LS_V2_Jinba_Control;
    public SceneObject? LS_V3_Jinba_Control;
    public SceneObject? LS_V4_Jinba_Control;
    public SceneObject? LS_V5_Jinba_Control;
    public SceneObject? LS_V6_Jinba_Control;
    public SceneObject? LS_V7_Jinba_Control;
    public SceneObject? LS_V8_Jinba_Control;
    public SceneObject? LS_V9_Jinba_Control;
    public SceneObject? LS_V10_Jinba_Control;
    public SceneObject? LS_Black_Jinba_Control;
    public SceneObject? LS_Shadow_Moon_Jinba_Control;
    public SceneObject? LS_Black_RX_Jinba_Control;
    public SceneObject? LS_Shin_Jinba_Control;
    public SceneObject? LS_Zo_Jinba_Control;
    public SceneObject? LS_J_Jinba_Control;
    public SceneObject? LS_Shocker_Rider_Jinba_Control;
    public SceneObject? LS_Shocker_Leader_Jinba_Control;
    public SceneObject? LS_Shocker_Jinba_Control;
    public SceneObject? LS_Kuuga_Jinba_Control;
    public SceneObject? LS_Agito_Jinba_Control;
    public SceneObject? LS_Ryuki_Jinba_Control;
    public SceneObject? LS_Ryuki_Survive_Jinba_Control;
    public SceneObject? LS_Faiz_Jinba_Control;
    public SceneObject? LS_Faiz_Buster_Jinba_Control;
    public SceneObject? LS_Blade_Jinba_Control;
    public SceneObject? LS_Hibiki_Jinba_Control;
    public SceneObject? LS_Kabuto_Jinba_Control;
    public SceneObject? LS_Den_O_Jinba_Control;
    public SceneObject? LS_Den_O_Climax_Jinba_Control;
    public SceneObject? LS_New_Den_O_Jinba_Control;
    public SceneObject? LS_Momotaros_Jinba_Control;
    public SceneObject? LS_Kiva_Jinba_Control;
    public SceneObject? LS_Decade_Jinba_Control;
    public SceneObject? LS_W_Jinba_Control;
    public SceneObject? LS_W_Extream_Jinba_Control;
    public SceneObject? LS_Joker_Jinba_Control;
    public SceneObject? LS_Skull_Jinba_Control;
    public SceneObject? LS_OOO_Jinba_Control;
    public SceneObject? LS_OOO_Tajador_Jinba_Control;
    public SceneObject? LS_OOO_Putotyra_Jinba_Control;
    public SceneObject? LS_Ankh_Jinba_Control;
    public SceneObject? LS_Fourze_Jinba_Control;
    public SceneObject? LS_Fourze_Cosmic_Jinba_Control;
    public SceneObject? LS_Meteor_Jinba_Control;
    public SceneObject? LS_Wizard_Jinba_Control;
    public SceneObject? LS_Wizard_Infinity_Jinba_Control;
    public SceneObject? LS_Beast_Jinba_Control;
    public SceneObject? LS_Gaim_Jinba_Control;
    public SceneObject? LS_Baron_Jinba_Control;
    public SceneObject? LS_Ryugen_Jinba_Control;
    public SceneObject? LS_Zangetsu_Jinba_Control;
    public SceneObject? LS_Drive_Jinba_Control;

    // Transformation cues.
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

    // Jinba mode: the mixing sound and the fruit transformation cues.
    public SoundCue? Mix_Sound;
    public SoundCue? Jinba_Lemon_Sound;
    public SoundCue? Jinba_Cherry_Sound;
    public SoundCue? Jinba_Peach_Sound;
    public SoundCue? Jinba_Melon_Sound;
    public SoundCue? Jinba_Matsubokkuri_Sound;
    public SoundCue? Jinba_Marroon_Sound;
    public SoundCue? Jinba_DragonFruits_Sound;

    // Jinba transformation cues of the lock seeds.
    public SoundCue? LS_00_Jinba_Active_Sound;
    public SoundCue? LS_01_Jinba_Active_Sound;
    public SoundCue? LS_02_Jinba_Active_Sound;
    public SoundCue? LS_03_Jinba_Active_Sound;
    public SoundCue? LS_04_Jinba_Active_Sound;
    public SoundCue? LS_05_Jinba_Active_Sound;
    public SoundCue? LS_06_Jinba_Active_Sound;
    public SoundCue? LS_07_Jinba_Active_Sound;
    public SoundCue? LS_08_Jinba_Active_Sound;
    public SoundCue? LS_09_Jinba_Active_Sound;
    public SoundCue? LS_10_Jinba_Active_Sound;
    public SoundCue? LS_11_Jinba_Active_Sound;
    public SoundCue? LS_12_Jinba_Active_Sound;
    public SoundCue? LS_K12_Jinba_Active_Sound;
    public SoundCue? LS_13_Jinba_Active_Sound;
    public SoundCue? LS_14_Jinba_Active_Sound;
    public SoundCue? LS_Golden_Jinba_Active_Sound;
    public SoundCue? LS_Sliver_Jinba_Active_Sound;
    public SoundCue? LS_Darkness_Jinba_Active_Sound;
    public SoundCue? LS_Taboo_Jinba_Active_Sound;
    public SoundCue? LS_Proto_Jinba_Active_Sound;
    public SoundCue? LS_99_Jinba_Active_Sound;
    public SoundCue? LS_Hell_Jinba_Active_Sound;
    public SoundCue? LS_Blood_07_Jinba_Active_Sound;
    public SoundCue? LS_Messian_Jinba_Active_Sound;
    public SoundCue? LS_Yomi_Jinba_Active_Sound;
    public SoundCue? LS_Fifteen_Jinba_Active_Sound;
    public SoundCue? LS_Maja_Jinba_Active_Sound;
    public SoundCue? LS_Fake_03_Jinba_Active_Sound;
    public SoundCue? LS_Kachidoki_Jinba_Active_Sound;
    public SoundCue? LS_Fresh_07_Jinba_Active_Sound;
    public SoundCue? LS_Xmas_07_Jinba_Active_Sound;
    public SoundCue? LS_V1_Jinba_Active_Sound;
    public SoundCue? LS_V2_Jinba_Active_Sound;
    public SoundCue? LS_V3_Jinba_Active_Sound;
    public SoundCue? LS_V4_Jinba_Active_Sound;
    public SoundCue? LS_V5_Jinba_Active_Sound;
    public SoundCue? LS_V6_Jinba_Active_Sound;
    public SoundCue? LS_V7_Jinba_Active_Sound;
    public SoundCue? LS_V8_Jinba_Active_Sound;
    public SoundCue? LS_V9_Jinba_Active_Sound;
    public SoundCue? LS_V10_Jinba_Active_Sound;
    public SoundCue? LS_Black_Jinba_Active_Sound;
    public SoundCue? LS_Shadow_Moon_Jinba_Active_Sound;
    public SoundCue? LS_Black_RX_Jinba_Active_Sound;
    public SoundCue? LS_Shin_Jinba_Active_Sound;
    public SoundCue? LS_Zo_Jinba_Active_Sound;
    public SoundCue? LS_J_Jinba_Active_Sound;
    public SoundCue? LS_Shocker_Rider_Jinba_Active_Sound;
    public SoundCue? LS_Shocker_Leader_Jinba_Active_Sound;
    public SoundCue? LS_Shocker_Jinba_Active_Sound;
    public SoundCue? LS_Kuuga_Jinba_Active_Sound;
    public SoundCue? LS_Agito_Jinba_Active_Sound;
    public SoundCue? LS_Ryuki_Jinba_Active_Sound;
    public SoundCue? LS_Ryuki_Survive_Jinba_Active_Sound;
    public SoundCue? LS_Faiz_Jinba_Active_Sound;
    public SoundCue? LS_Faiz_Buster_Jinba_Active_Sound;
    public SoundCue? LS_Blade_Jinba_Active_Sound;
    public SoundCue? LS_Hibiki_Jinba_Active_Sound;
    public SoundCue? LS_Kabuto_Jinba_Active_Sound;
    public SoundCue? LS_Den_O_Jinba_Active_Sound;
    public SoundCue? LS_Den_O_Climax_Jinba_Active_Sound;
    public SoundCue? LS_New_Den_O_Jinba_Active_Sound;
    public SoundCue? LS_Momotaros_Jinba_Active_Sound;
    public SoundCue? LS_Kiva_Jinba_Active_Sound;
    public SoundCue? LS_Decade_Jinba_Active_Sound;
    public SoundCue? LS_W_Jinba_Active_Sound;
    public SoundCue? LS_W_Extream_Jinba_Active_Sound;
    public SoundCue? LS_Joker_Jinba_Active_Sound;
    public SoundCue? LS_Skull_Jinba_Active_Sound;
    public SoundCue? LS_OOO_Jinba_Active_Sound;
    public SoundCue? LS_OOO_Tajador_Jinba_Active_Sound;
    public SoundCue? LS_OOO_Putotyra_Jinba_Active_Sound;
    public SoundCue? LS_Ankh_Jinba_Active_Sound;
    public SoundCue? LS_Fourze_Jinba_Active_Sound;
    public SoundCue? LS_Fourze_Cosmic_Jinba_Active_Sound;
    public SoundCue? LS_Meteor_Jinba_Active_Sound;
    public SoundCue? LS_Wizard_Jinba_Active_Sound;
    public SoundCue? LS_Wizard_Infinity_Jinba_Active_Sound;
    public SoundCue? LS_Beast_Jinba_Active_Sound;
    public SoundCue? LS_Gaim_Jinba_Active_Sound;
    public SoundCue? LS_Baron_Jinba_Active_Sound;
    public SoundCue? LS_Ryugen_Jinba_Active_Sound;
    public SoundCue? LS_Zangetsu_Jinba_Active_Sound;
    public SoundCue? LS_Drive_Jinba_Active_Sound;

    // Jinba Squash cues: fruits first, then the lock seeds.
    public SoundCue? Jinba_Lemon_Squash_Sound;
    public SoundCue? Jinba_Cherry_Squash_Sound;
    public SoundCue? Jinba_Peach_Squash_Sound;
    public SoundCue? Jinba_Melon_Squash_Sound;
    public SoundCue? Jinba_Matsubokkuri_Squash_Sound;
    public SoundCue? Jinba_Marroon_Squash_Sound;
    public SoundCue? Jinba_DragonFruits_Squash_Sound;
    public SoundCue? LS_01_Jinba_Squash_Sound;
    public SoundCue? LS_02_Jinba_Squash_Sound;
    public SoundCue? LS_03_Jinba_Squash_Sound;
    public SoundCue? LS_04_Jinba_Squash_Sound;
    public SoundCue? LS_05_Jinba_Squash_Sound;
    public SoundCue? LS_06_Jinba_Squash_Sound;
    public SoundCue? LS_07_Jinba_Squash_Sound;
    public SoundCue? LS_08_Jinba_Squash_Sound;
    public SoundCue? LS_09_Jinba_Squash_Sound;
    public SoundCue? LS_10_Jinba_Squash_Sound;
    public SoundCue? LS_11_Jinba_Squash_Sound;
    public SoundCue? LS_12_Jinba_Squash_Sound;
    public SoundCue? LS_K12_Jinba_Squash_Sound;
    public SoundCue? LS_13_Jinba_Squash_Sound;
    public SoundCue? LS_14_Jinba_Squash_Sound;
    public SoundCue? LS_Golden_Jinba_Squash_Sound;
    public SoundCue? LS_Sliver_Jinba_Squash_Sound;
    public SoundCue? LS_Darkness_Jinba_Squash_Sound;
    public SoundCue? LS_Taboo_Jinba_Squash_Sound;
    public SoundCue? LS_Proto_Jinba_Squash_Sound;
    public SoundCue? LS_99_Jinba_Squash_Sound;
    public SoundCue? LS_Hell_Jinba_Squash_Sound;
    public SoundCue? LS_Blood_07_Jinba_Squash_Sound;
    public SoundCue? LS_Messian_Jinba_Squash_Sound;
    public SoundCue? LS_Yomi_Jinba_Squash_Sound;
    public SoundCue? LS_Fifteen_Jinba_Squash_Sound;
    public SoundCue? LS_Maja_Jinba_Squash_Sound;
    public SoundCue? LS_Fake_03_Jinba_Squash_Sound;
    public SoundCue? LS_Kachidoki_Jinba_Squash_Sound;
    public SoundCue? LS_Fresh_07_Jinba_Squash_Sound;
    public SoundCue? LS_Xmas_07_Jinba_Squash_Sound;
    public SoundCue? LS_V1_Jinba_Squash_Sound;
    public SoundCue? LS_V2_Jinba_Squash_Sound;
    public SoundCue? LS_V3_Jinba_Squash_Sound;
    public SoundCue? LS_V4_Jinba_Squash_Sound;
    public SoundCue? LS_V5_Jinba_Squash_Sound;
    public SoundCue? LS_V6_Jinba_Squash_Sound;
    public SoundCue? LS_V7_Jinba_Squash_Sound;
    public SoundCue? LS_V8_Jinba_Squash_Sound;
    public SoundCue? LS_V9_Jinba_Squash_Sound;
    public SoundCue? LS_V10_Jinba_Squash_Sound;
    public SoundCue? LS_Black_Jinba_Squash_Sound;
    public SoundCue? LS_Shadow_Moon_Jinba_Squash_Sound;
    public SoundCue? LS_Black_RX_Jinba_Squash_Sound;
    public SoundCue? LS_Shin_Jinba_Squash_Sound;
    public SoundCue? LS_Zo_Jinba_Squash_Sound;
    public SoundCue? LS_J_Jinba_Squash_Sound;
    public SoundCue? LS_Shocker_Rider_Jinba_Squash_Sound;
    public SoundCue? LS_Shocker_Leader_Jinba_Squash_Sound;
    public SoundCue? LS_Shocker_Jinba_Squash_Sound;
    public SoundCue? LS_Kuuga_Jinba_Squash_Sound;
    public SoundCue? LS_Agito_Jinba_Squash_Sound;
    public SoundCue? LS_Ryuki_Jinba_Squash_Sound;
    public SoundCue? LS_Ryuki_Survive_Jinba_Squash_Sound;
    public SoundCue? LS_Faiz_Jinba_Squash_Sound;
    public SoundCue? LS_Faiz_Buster_Jinba_Squash_Sound;
    public SoundCue? LS_Blade_Jinba_Squash_Sound;
    public SoundCue? LS_Hibiki_Jinba_Squash_Sound;
    public SoundCue? LS_Kabuto_Jinba_Squash_Sound;
    public SoundCue? LS_Den_O_Jinba_Squash_Sound;
    public SoundCue? LS_Den_O_Climax_Jinba_Squash_Sound;
    public SoundCue? LS_New_Den_O_Jinba_Squash_Sound;
    public SoundCue? LS_Momotaros_Jinba_Squash_Sound;
    public SoundCue? LS_Kiva_Jinba_Squash_Sound;
    public SoundCue? LS_Decade_Jinba_Squash_Sound;
    public SoundCue? LS_W_Jinba_Squash_Sound;
    public SoundCue? LS_W_Extream_Jinba_Squash_Sound;
    public SoundCue? LS_Joker_Jinba_Squash_Sound;
    public SoundCue? LS_Skull_Jinba_Squash_Sound;
    public SoundCue? LS_OOO_Jinba_Squash_Sound;
    public SoundCue? LS_OOO_Tajador_Jinba_Squash_Sound;
    public SoundCue? LS_OOO_Putotyra_Jinba_Squash_Sound;
    public SoundCue? LS_Ankh_Jinba_Squash_Sound;
    public SoundCue? LS_Fourze_Jinba_Squash_Sound;
    public SoundCue? LS_Fourze_Cosmic_Jinba_Squash_Sound;
    public SoundCue? LS_Meteor_Jinba_Squash_Sound;
    public SoundCue? LS_Wizard_Jinba_Squash_Sound;
    public SoundCue? LS_Wizard_Infinity_Jinba_Squash_Sound;
    public SoundCue? LS_Beast_Jinba_Squash_Sound;
    public SoundCue? LS_Gaim_Jinba_Squash_Sound;
    public SoundCue? LS_Baron_Jinba_Squash_Sound;
    public SoundCue? LS_Ryugen_Jinba_Squash_Sound;
    public SoundCue? LS_Zangetsu_Jinba_Squash_Sound;
    public SoundCue? LS_Drive_Jinba_Squash_Sound;

    // Jinba Au Lait cues.
    public SoundCue? Jinba_Lemon_Au_Lait_Sound;
    public SoundCue? Jinba_Cherry_Au_Lait_Sound;
    public SoundCue? Jinba_Peach_Au_Lait_Sound;
    public SoundCue? Jinba_Melon_Au_Lait_Sound;
    public SoundCue? Jinba_Matsubokkuri_Au_Lait_Sound;
    public SoundCue? Jinba_Marroon_Au_Lait_Sound;
    public SoundCue? Jinba_DragonFruits_Au_Lait_Sound;
    public SoundCue? LS_01_Jinba_Au_Lait_Sound;
    public SoundCue? LS_02_Jinba_Au_Lait_Sound;
    public SoundCue? LS_03_Jinba_Au_Lait_Sound;
    public SoundCue? LS_04_Jinba_Au_Lait_Sound;
    public SoundCue? LS_05_Jinba_Au_Lait_Sound;
    public SoundCue? LS_06_Jinba_Au_Lait_Sound;
    public SoundCue? LS_07_Jinba_Au_Lait_Sound;
    public SoundCue? LS_08_Jinba_Au_Lait_Sound;
    public SoundCue? LS_09_Jinba_Au_Lait_Sound;
    public SoundCue? LS_10_Jinba_Au_Lait_Sound;
    public SoundCue? LS_11_Jinba_Au_Lait_Sound;
    public SoundCue? LS_12_Jinba_Au_Lait_Sound;
    public SoundCue? LS_K12_Jinba_Au_Lait_Sound;
    public SoundCue? LS_13_Jinba_Au_Lait_Sound;
    public SoundCue? LS_14_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Golden_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Sliver_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Darkness_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Taboo_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Proto_Jinba_Au_Lait_Sound;
    public SoundCue? LS_99_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Hell_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Blood_07_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Messian_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Yomi_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Fifteen_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Maja_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Fake_03_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Kachidoki_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Fresh_07_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Xmas_07_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V1_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V2_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V3_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V4_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V5_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V6_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V7_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V8_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V9_Jinba_Au_Lait_Sound;
    public SoundCue? LS_V10_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Black_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Shadow_Moon_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Black_RX_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Shin_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Zo_Jinba_Au_Lait_Sound;
    public SoundCue? LS_J_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Shocker_Rider_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Shocker_Leader_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Shocker_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Kuuga_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Agito_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Ryuki_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Ryuki_Survive_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Faiz_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Faiz_Buster_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Blade_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Hibiki_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Kabuto_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Den_O_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Den_O_Climax_Jinba_Au_Lait_Sound;
    public SoundCue? LS_New_Den_O_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Momotaros_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Kiva_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Decade_Jinba_Au_Lait_Sound;
    public SoundCue? LS_W_Jinba_Au_Lait_Sound;
    public SoundCue? LS_W_Extream_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Joker_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Skull_Jinba_Au_Lait_Sound;
    public SoundCue? LS_OOO_Jinba_Au_Lait_Sound;
    public SoundCue? LS_OOO_Tajador_Jinba_Au_Lait_Sound;
    public SoundCue? LS_OOO_Putotyra_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Ankh_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Fourze_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Fourze_Cosmic_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Meteor_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Wizard_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Wizard_Infinity_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Beast_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Gaim_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Baron_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Ryugen_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Zangetsu_Jinba_Au_Lait_Sound;
    public SoundCue? LS_Drive_Jinba_Au_Lait_Sound;

    // Jinba Sparking cues.
    public SoundCue? Jinba_Lemon_Sparking_Sound;
    public SoundCue? Jinba_Cherry_Sparking_Sound;
    public SoundCue? Jinba_Peach_Sparking_Sound;
    public SoundCue? Jinba_Melon_Sparking_Sound;
    public SoundCue? Jinba_Matsubokkuri_Sparking_Sound;
    public SoundCue? Jinba_Marroon_Sparking_Sound;
    public SoundCue? Jinba_DragonFruits_Sparking_Sound;
    public SoundCue? LS_01_Jinba_Sparking_Sound;
    public SoundCue? LS_02_Jinba_Sparking_Sound;
    public SoundCue? LS_03_Jinba_Sparking_Sound;
    public SoundCue? LS_04_Jinba_Sparking_Sound;
    public SoundCue? LS_05_Jinba_Sparking_Sound;
    public SoundCue? LS_06_Jinba_Sparking_Sound;
    public SoundCue? LS_07_Jinba_Sparking_Sound;
    public SoundCue? LS_08_Jinba_Sparking_Sound;
    public SoundCue? LS_09_Jinba_Sparking_Sound;
    public SoundCue? LS_10_Jinba_Sparking_Sound;
    public SoundCue? LS_11_Jinba_Sparking_Sound;
    public SoundCue? LS_12_Jinba_Sparking_Sound;
    public SoundCue? LS_K12_Jinba_Sparking_Sound;
    public SoundCue? LS_13_Jinba_Sparking_Sound;
    public SoundCue? LS_14_Jinba_Sparking_Sound;
    public SoundCue? LS_Golden_Jinba_Sparking_Sound;
    public SoundCue? LS_Sliver_Jinba_Sparking_Sound;
    public SoundCue? LS_Darkness_Jinba_Sparking_Sound;
    public SoundCue? LS_Taboo_Jinba_Sparking_Sound;
    public SoundCue? LS_Proto_Jinba_Sparking_Sound;
    public SoundCue? LS_99_Jinba_Sparking_Sound;
    public SoundCue? LS_Hell_Jinba_Sparking_Sound;
    public SoundCue? LS_Blood_07_Jinba_Sparking_Sound;
    public SoundCue? LS_Messian_Jinba_Sparking_Sound;
    public SoundCue? LS_Yomi_Jinba_Sparking_Sound;
    public SoundCue? LS_Fifteen_Jinba_Sparking_Sound;
    public SoundCue? LS_Maja_Jinba_Sparking_Sound;
    public SoundCue? LS_Fake_03_Jinba_Sparking_Sound;
    public SoundCue? LS_Kachidoki_Jinba_Sparking_Sound;
    public SoundCue? LS_Fresh_07_Jinba_Sparking_Sound;
    public SoundCue? LS_Xmas_07_Jinba_Sparking_Sound;
    public SoundCue? LS_V1_Jinba_Sparking_Sound;
    public SoundCue? LS_V2_Jinba_Sparking_Sound;
    public SoundCue? LS_V3_Jinba_Sparking_Sound;
    public SoundCue? LS_V4_Jinba_Sparking_Sound;
    public SoundCue? LS_V5_Jinba_Sparking_Sound;
    public SoundCue? LS_V6_Jinba_Sparking_Sound;
    public SoundCue? LS_V7_Jinba_Sparking_Sound;
    public SoundCue? LS_V8_Jinba_Sparking_Sound;
    public SoundCue? LS_V9_Jinba_Sparking_Sound;
    public SoundCue? LS_V10_Jinba_Sparking_Sound;
    public SoundCue? LS_Black_Jinba_Sparking_Sound;
    public SoundCue? LS_Shadow_Moon_Jinba_Sparking_Sound;
    public SoundCue? LS_Black_RX_Jinba_Sparking_Sound;
    public SoundCue? LS_Shin_Jinba_Sparking_Sound;
    public SoundCue? LS_Zo_Jinba_Sparking_Sound;
    public SoundCue? LS_J_Jinba_Sparking_Sound;
    public SoundCue? LS_Shocker_Rider_Jinba_Sparking_Sound;
    public SoundCue? LS_Shocker_Leader_Jinba_Sparking_Sound;
    public SoundCue? LS_Shocker_Jinba_Sparking_Sound;
    public SoundCue? LS_Kuuga_Jinba_Sparking_Sound;
    public SoundCue? LS_Agito_Jinba_Sparking_Sound;
    public SoundCue? LS_Ryuki_Jinba_Sparking_Sound;
    public SoundCue? LS_Ryuki_Survive_Jinba_Sparking_Sound;
    public SoundCue? LS_Faiz_Jinba_Sparking_Sound;
    public SoundCue? LS_Faiz_Buster_Jinba_Sparking_Sound;
    public SoundCue? LS_Blade_Jinba_Sparking_Sound;
    public SoundCue? LS_Hibiki_Jinba_Sparking_Sound;
    public SoundCue? LS_Kabuto_Jinba_Sparking_Sound;
    public SoundCue? LS_Den_O_Jinba_Sparking_Sound;
    public SoundCue? LS_Den_O_Climax_Jinba_Sparking_Sound;
    public SoundCue? LS_New_Den_O_Jinba_Sparking_Sound;
    public SoundCue? LS_Momotaros_Jinba_Sparking_Sound;
    public SoundCue? LS_Kiva_Jinba_Sparking_Sound;
    public SoundCue? LS_Decade_Jinba_Sparking_Sound;
    public SoundCue? LS_W_Jinba_Sparking_Sound;
    public SoundCue? LS_W_Extream_Jinba_Sparking_Sound;
    public SoundCue? LS_Joker_Jinba_Sparking_Sound;
    public SoundCue? LS_Skull_Jinba_Sparking_Sound;
    public SoundCue? LS_OOO_Jinba_Sparking_Sound;
    public SoundCue? LS_OOO_Tajador_Jinba_Sparking_Sound;
    public SoundCue? LS_OOO_Putotyra_Jinba_Sparking_Sound;
    public SoundCue? LS_Ankh_Jinba_Sparking_Sound;
    public SoundCue? LS_Fourze_Jinba_Sparking_Sound;
    public SoundCue? LS_Fourze_Cosmic_Jinba_Sparking_Sound;
    public SoundCue? LS_Meteor_Jinba_Sparking_Sound;
    public SoundCue? LS_Wizard_Jinba_Sparking_Sound;
    public SoundCue? LS_Wizard_Infinity_Jinba_Sparking_Sound;
    public SoundCue? LS_Beast_Jinba_Sparking_Sound;
    public SoundCue? LS_Gaim_Jinba_Sparking_Sound;
    public SoundCue? LS_Baron_Jinba_Sparking_Sound;
    public SoundCue? LS_Ryugen_Jinba_Sparking_Sound;
    public SoundCue? LS_Zangetsu_Jinba_Sparking_Sound;
    public SoundCue? LS_Drive_Jinba_Sparking_Sound;

    // Finisher cues: Squash, then Au Lait, then Sparking.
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
    public SoundCue? LS_Kiwami_Squash;
    public SoundCue? LS_01_Au_Lait;
    public SoundCue? LS_02_Au_Lait;
    public SoundCue? LS_03_Au_Lait;
    public SoundCue? LS_04_Au_Lait;
    public SoundCue? LS_05_Au_Lait;
    public SoundCue? LS_06_Au_Lait;
    public SoundCue? LS_07_Au_Lait;
    public SoundCue? LS_08_Au_Lait;
    public SoundCue? LS_09_Au_Lait;
    public SoundCue? LS_10_Au_Lait;
    public SoundCue? LS_11_Au_Lait;
    public SoundCue? LS_12_Au_Lait;
    public SoundCue? LS_K12_Au_Lait;
    public SoundCue? LS_13_Au_Lait;
    public SoundCue? LS_14_Au_Lait;
    public SoundCue? LS_Golden_Au_Lait;
    public SoundCue? LS_Sliver_Au_Lait;
    public SoundCue? LS_Darkness_Au_Lait;
    public SoundCue? LS_Taboo_Au_Lait;
    public SoundCue? LS_Proto_Au_Lait;
    public SoundCue? LS_99_Au_Lait;
    public SoundCue? LS_Hell_Au_Lait;
    public SoundCue? LS_Blood_07_Au_Lait;
    public SoundCue? LS_Messian_Au_Lait;
    public SoundCue? LS_Yomi_Au_Lait;
    public SoundCue? LS_Fifteen_Au_Lait;
    public SoundCue? LS_Maja_Au_Lait;
    public SoundCue? LS_Fake_03_Au_Lait;
    public SoundCue? LS_Kachidoki_Au_Lait;
    public SoundCue? LS_Fresh_07_Au_Lait;
    public SoundCue? LS_Xmas_07_Au_Lait;
    public SoundCue? LS_V1_Au_Lait;
    public SoundCue? LS_V2_Au_Lait;
    public SoundCue? LS_V3_Au_Lait;
    public SoundCue? LS_V4_Au_Lait;
    public SoundCue? LS_V5_Au_Lait;
    public SoundCue? LS_V6_Au_Lait;
    public SoundCue? LS_V7_Au_Lait;
    public SoundCue? LS_V8_Au_Lait;
    public SoundCue? LS_V9_Au_Lait;
    public SoundCue? LS_V10_Au_Lait;
    public SoundCue? LS_Black_Au_Lait;
    public SoundCue? LS_Shadow_Moon_Au_Lait;
    public SoundCue? LS_Black_RX_Au_Lait;
    public SoundCue? LS_Shin_Au_Lait;
    public SoundCue? LS_Zo_Au_Lait;
    public SoundCue? LS_J_Au_Lait;
    public SoundCue? LS_Shocker_Rider_Au_Lait;
    public SoundCue? LS_Shocker_Leader_Au_Lait;
    public SoundCue? LS_Shocker_Au_Lait;
    public SoundCue? LS_Kuuga_Au_Lait;
    public SoundCue? LS_Agito_Au_Lait;
    public SoundCue? LS_Ryuki_Au_Lait;
    public SoundCue? LS_Ryuki_Survive_Au_Lait;
    public SoundCue? LS_Faiz_Au_Lait;
    public SoundCue? LS_Faiz_Buster_Au_Lait;
    public SoundCue? LS_Blade_Au_Lait;
    public SoundCue? LS_Hibiki_Au_Lait;
    public SoundCue? LS_Kabuto_Au_Lait;
    public SoundCue? LS_Den_O_Au_Lait;
    public SoundCue? LS_Den_O_Climax_Au_Lait;
    public SoundCue? LS_New_Den_O_Au_Lait;
    public SoundCue? LS_Momotaros_Au_Lait;
    public SoundCue? LS_Kiva_Au_Lait;
    public SoundCue? LS_Decade_Au_Lait;
    public SoundCue? LS_W_Au_Lait;
    public SoundCue? LS_W_Extream_Au_Lait;
    public SoundCue? LS_Joker_Au_Lait;
    public SoundCue? LS_Skull_Au_Lait;
    public SoundCue? LS_OOO_Au_Lait;
    public SoundCue? LS_OOO_Tajador_Au_Lait;
    public SoundCue? LS_OOO_Putotyra_Au_Lait;
    public SoundCue? LS_Ankh_Au_Lait;
    public SoundCue? LS_Fourze_Au_Lait;
    public SoundCue? LS_Fourze_Cosmic_Au_Lait;
    public SoundCue? LS_Meteor_Au_Lait;
    public SoundCue? LS_Wizard_Au_Lait;
    public SoundCue? LS_Wizard_Infinity_Au_Lait;
    public SoundCue? LS_Beast_Au_Lait;
    public SoundCue? LS_Gaim_Au_Lait;
    public SoundCue? LS_Baron_Au_Lait;
    public SoundCue? LS_Ryugen_Au_Lait;
    public SoundCue? LS_Zangetsu_Au_Lait;
    public SoundCue? LS_Drive_Au_Lait;
    public SoundCue? LS_Kiwami_Au_Lait;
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
    public SoundCue? LS_Kiwami_Sparking;

    /// <summary>The wait from the lock-on sound to the first standby loop, and between the loops.</summary>
    public static Wait LoopWait { get; } = Wait.Seconds(3.5);
    private static readonly Wait SeedWait = Wait.Seconds(1.5);
    private static readonly Wait ZipWait = Wait.Seconds(0.25);
    private static readonly Wait AfterZipWait = Wait.Seconds(1.25);
    private static readonly Wait JinbaSeedWait = Wait.Seconds(3);
    private static readonly Wait MixWait = Wait.Seconds(1);
    /// <summary>The wait from the mix sound to an energy seed's Jinba transformation cue.</summary>
    public static Wait AfterMixWait { get; } = Wait.Seconds(8.5);

    /// <summary>Lock-on: the lock-on sound, then each set loop flag's standby loop 3.5 s after the one before.</summary>
    public void LockOn_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(StandbyLoops))
                yield return wait;
        }
    }

    /// <summary>Lock-on for LS_Fake_03: its special loop instead of the standby loops.</summary>
    public void Fake_Loop_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(FakeLoop))
                yield return wait;
        }
    }

    /// <summary>Lock-on for LS_Messian: its special loop instead of the standby loops.</summary>
    public void Zakuro_Loop_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in LockOnSteps(ZakuroLoop))
                yield return wait;
        }
    }

    /// <summary>
    /// Transformation: stops the standby loops (not the special ones), switches the headers, then
    /// plays each set seed's transformation cue in roster order.
    /// </summary>
    public void Henshin_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Loop_1!.Stop();
            Loop_2!.Stop();
            Loop_3!.Stop();
            Loop_4!.Stop();
            Loop_Header!.Hide();
            Sound_Header!.Show();
            foreach (var row in Transformations)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                switch (row.Step)
                {
                    case TransformationStep.Zip:
                        yield return ZipWait;
                        Zip!.Play();
                        yield return AfterZipWait;
                        break;
                    case TransformationStep.ShowsKiwami:
                        Kiwami_LS!.Show();
                        yield return SeedWait;
                        break;
                    default:
                        yield return SeedWait;
                        break;
                }
                row.Cue(this)!.Play();
            }
        }
    }

    /// <summary>The Active action, at once: each set loop or knife flag plays its sound, the loops and two knives with a splash.</summary>
    public void Active_Impact()
    {
        foreach (var row in ActiveSounds)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            row.Sound(this)!.Play();
            if (row.Splash)
                Splash!.Play();
        }
    }

    /// <summary>Squash finisher: the only one that hides Sound_Header.</summary>
    public void Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sound_Header!.Hide();
            Squash_Header!.Show();
            Sparking_Header!.Hide();
            Au_Lait_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.Squash))
                yield return wait;
        }
    }

    public void Au_Lait_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Au_Lait_Header!.Show();
            Squash_Header!.Hide();
            Sparking_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.AuLait))
                yield return wait;
        }
    }

    public void Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            Sparking_Header!.Show();
            Squash_Header!.Hide();
            Au_Lait_Header!.Hide();
            foreach (var wait in FinisherSteps(Finisher.Sparking))
                yield return wait;
        }
    }

    /// <summary>
    /// Jinba transformation: each set ELS_ seed mixes (1 s, Mix_Sound, 8.5 s) and plays its fruit
    /// cue, then each lock seed set by its Jinba flag plays its cue 3 s after the step before.
    /// </summary>
    public void Jinba_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var row in JinbaRows)
            {
                if (!row.Flag(this)!.ActiveInScene)
                    continue;
                if (row.IsEnergySeed)
                {
                    yield return MixWait;
                    Mix_Sound!.Play();
                    yield return AfterMixWait;
                }
                else
                {
                    yield return JinbaSeedWait;
                }
                row.Transformation(this)!.Play();
            }
        }
    }

    public void Jinba_Squash_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.Squash))
                yield return wait;
        }
    }

    public void Jinba_Au_Lait_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.AuLait))
                yield return wait;
        }
    }

    public void Jinba_Sparking_Impact()
    {
        StartSequence(RemoveAfterSeconds());

        IEnumerator RemoveAfterSeconds()
        {
            foreach (var wait in JinbaFinisherSteps(Finisher.Sparking))
                yield return wait;
        }
    }

    private IEnumerable<Wait> LockOnSteps(IReadOnlyList<LoopRow> loops)
    {
        Lock_On!.Play();
        Loop_Header!.Show();
        foreach (var row in loops)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            yield return LoopWait;
            row.Loop(this)!.Play();
        }
    }

    private IEnumerable<Wait> FinisherSteps(Finisher finisher)
    {
        foreach (var row in Finishers)
        {
            if (!row.Flag(this)!.ActiveInScene)
                continue;
            yield return SeedWait;
            row.Cues[(int)finisher](this)!.Play();
        }
    }

    /// <summary>The Jinba finishers test every Jinba row that has a cue of the finisher (all but LS_00's).</summary>
    private IEnumerable<Wait> JinbaFinisherSteps(Finisher finisher)
    {
        foreach (var row in JinbaRows)
        {
            if (row.FinisherCues is not { } cues || !row.Flag(this)!.ActiveInScene)
                continue;
            yield return JinbaSeedWait;
            cues[(int)finisher](this)!.Play();
        }
    }

    private enum TransformationStep
    {
        /// <summary>Wait 1.5 s, play the cue.</summary>
        Plain,
        /// <summary>Wait 0.25 s, play Zip, wait 1.25 s, play the cue.</summary>
        Zip,
        /// <summary>Show Kiwami_LS, wait 1.5 s, play the cue.</summary>
        ShowsKiwami,
    }

    private sealed record LoopRow(FlagOf Flag, CueOf Loop);

    private sealed record ActiveRow(FlagOf Flag, CueOf Sound, bool Splash);

    private sealed record TransformationRow(FlagOf Flag, CueOf Cue, TransformationStep Step);

    /// <summary>A finisher test: the seed's flag and its cue of each finisher, indexed by <see cref="Finisher"/>.</summary>
    private sealed record FinisherRow(FlagOf Flag, CueOf[] Cues);

    /// <summary>A row of the Jinba sequences: an ELS_ flag or a Jinba flag, and the finisher cues indexed
    /// by <see cref="Finisher"/>; LS_00's row has none.</summary>
    private sealed record JinbaRow(FlagOf Flag, bool IsEnergySeed, CueOf Transformation, CueOf[]? FinisherCues);

    private static FlagOf Flag(string name) => FieldGetter.Of<SengokuDriverController, SceneObject>(name);

    private static CueOf Cue(string name) => FieldGetter.Of<SengokuDriverController, SoundCue>(name);

    /// <summary>One cue per finisher, in the finishers' own order, so that a finisher is its index.</summary>
    private static CueOf[] FinisherCues(Func<Finisher, string> cueName) =>
        [.. Enum.GetValues<Finisher>().Select(finisher => Cue(cueName(finisher)))];

    private static readonly LoopRow[] StandbyLoops =
    [
        new(c => c.Loop_1_Control, c => c.Loop_1),
        new(c => c.Loop_2_Control, c => c.Loop_2),
        new(c => c.Loop_3_Control, c => c.Loop_3),
        new(c => c.Loop_4_Control, c => c.Loop_4),
    ];

    private static readonly LoopRow[] FakeLoop = [new(c => c.LS_Fake_03, c => c.Fake_Loop)];

    private static readonly LoopRow[] ZakuroLoop = [new(c => c.LS_Messian, c => c.Zakuro_Loop)];

    private static readonly ActiveRow[] ActiveSounds =
    [
        new(c => c.Loop_1_Control, c => c.Suiya, Splash: true),
        new(c => c.Loop_2_Control, c => c.Come_On, Splash: true),
        new(c => c.Loop_3_Control, c => c.Hai, Splash: true),
        new(c => c.Loop_4_Control, c => c.Rock_Guitar, Splash: true),
        new(c => c.Loop_Bank_Control, c => c.Bank_Knife, Splash: true),
        new(c => c.Hie_Control, c => c.Hie_Knife, Splash: true),
        new(c => c.V1_Knife_Control, c => c.V1_Knife, Splash: false),
        new(c => c.W_Knife_Control, c => c.W_Knife, Splash: false),
        new(c => c.OOO_Knife_Control, c => c.OOO_Knife, Splash: false),
        new(c => c.Fourze_Knife_Control, c => c.Fourze_Knife, Splash: false),
        new(c => c.Wizard_Knife_Control, c => c.Wizard_Knife, Splash: false),
    ];

    /// <summary>The seeds whose transformation does more than wait and play; every other seed is plain.</summary>
    private static readonly Dictionary<string, TransformationStep> TransformationSteps = new()
    {
        ["LS_Golden"] = TransformationStep.Zip,
        ["LS_Darkness"] = TransformationStep.Zip,
        ["LS_Kachidoki"] = TransformationStep.ShowsKiwami,
    };

    /// <summary>The transformation's tests, LS_00 to LS_Drive in roster order.</summary>
    private static readonly TransformationRow[] Transformations =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasTransformationCue).Select(seed => new TransformationRow(
            Flag(seed.Key), Cue(seed.TransformationCue),
            TransformationSteps.GetValueOrDefault(seed.Key, TransformationStep.Plain))),
    ];

    /// <summary>The finishers' tests, LS_01 to LS_Kiwami in roster order.</summary>
    private static readonly FinisherRow[] Finishers =
    [
        .. LockSeedRoster.Seeds.Where(seed => seed.HasFinisherCues)
            .Select(seed => new FinisherRow(Flag(seed.Key), FinisherCues(seed.FinisherCue))),
    ];

    /// <summary>The Jinba sequences' tests: the ELS_ seeds first, then the Jinba flags in roster order.</summary>
    private static readonly JinbaRow[] JinbaRows =
    [
        .. LockSeedRoster.OfFamily(LockSeedFamily.Energy).Select(seed => JinbaRowOf(seed, Flag(seed.Key), isEnergySeed: true)),
        .. LockSeedRoster.Seeds.Where(seed => seed.HasJinbaFlag).Select(seed => JinbaRowOf(seed, Flag(seed.JinbaFlag), isEnergySeed: false)),
    ];

    private static JinbaRow JinbaRowOf(LockSeed seed, FlagOf flag, bool isEnergySeed) => new(
        flag, isEnergySeed, Cue(seed.JinbaTransformationCue),
        seed.HasJinbaFinisherCues ? FinisherCues(seed.JinbaFinisherCue) : null);
}
