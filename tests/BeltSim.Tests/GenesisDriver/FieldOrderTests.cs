/*
 * Pins names and order of the reference fields on the three driver behaviours. The field list
 * comes from the platform's type description and is compared in slices: fixed names written out
 * here, and runs of key fields built from the controllers' key tables. As those runs follow the
 * tables, the last theory checks the tables against key lists spelled out in full. Together they
 * catch a field or key that is added, dropped, renamed or moved.
 */
using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;

namespace BeltSim.Tests.GenesisDriver;

/// <summary>The reference fields are the scene contract: declared by these names, in this order.</summary>
public class FieldOrderTests
{
    /// <summary>
    /// Reads the fields through BehaviourType rather than plain reflection, so the order tested is
    /// the one the platform reports.
    /// </summary>
    private static List<string> FieldsOf<T>() where T : Behaviour =>
        BehaviourType.Of(typeof(T)).Fields.Select(f => f.Name).ToList();

    [Fact]
    public void Genesis_driver_fields_run_from_the_headers_through_the_keys_and_their_three_cue_lists()
    {
        var fields = FieldsOf<GenesisDriverController>();
        var keys = GenesisDriverController.KeyTable.Select(r => r.Seed.Key).ToList();
        // LS_00 has no finisher cues, so the last two runs hold 91 names where the first two hold
        // 92.
        var finishing = keys.Where(k => k != "LS_00").ToList();

        Assert.Equal(
        [
            "Liquid_Header", "ELS_Yellow_Liquid", "ELS_Magenta_Liquid", "ELS_Red_Liquid", "ELS_Pink_Liquid", "ELS_Orange_Liquid",
            "ELS_Liquid", "ELS_Lock_On", "Soda_Control", "Soda_2_Control", "Liquid_Control", "Soda", "Soda_2", "Liquid",
            "Sound_Header", "Loop_Header", "Squash_Header", "Sparking_Header", "Loop_Standby", "Zip",
        ], fields[..20]);
        // After the 20 fixed names come 92 + 92 + 91 + 91 key fields, 386 in all. The slice is
        // open-ended, so an extra field at the end fails too.
        Assert.Equal(
            [.. keys, .. keys.Select(k => k + "_Active"), .. finishing.Select(k => k + "_Squash"), .. finishing.Select(k => k + "_Sparking")],
            fields[20..]);
    }

    [Fact]
    public void Musou_saber_fields_run_from_the_set_ups_through_the_keys_to_each_weapons_cues_and_lights()
    {
        var fields = FieldsOf<MusouSaber>();
        var keys = MusouSaber.KeyTable.Select(r => r.Seed.Key).ToList();

        Assert.Equal(["Musou_Saber", "DJ_Ju", "DJ_Ju_Musou_Saber_Connect", "Sonic_Arrow"], fields[..4]);
        // The bounds follow from the table: 4 set-ups, then 40 keys, 40 charge cues and 38 power
        // cues (LS_00 and LS_Fake_03 have none) end at 122. Adding a key moves both this bound and
        // the start of the next slice.
        Assert.Equal(
            [.. keys, .. keys.Select(k => k + "_Charge"), .. keys.Where(k => k is not ("LS_00" or "LS_Fake_03")).Select(k => k + "_Power")],
            fields[4..122]);
        // The mixed spellings DJ_Ju and DJ_JU are part of the contract, as the comparison is
        // case-sensitive.
        Assert.Equal(
        [
            "Lock_On", "Loop_Header_Sound", "Loop_1", "Loop_2", "Separate_Weapone", "Connect_Weapone",
            "Charge_Attack_1", "Charge_Attack_2", "Finisher_header", "Charge_Trigger", "Power_Trigger",
            "Finisher_header_Sound", "Charge_Header_Sound", "Power_Header_Sound",
            "DJ_Ju_Lock_On", "DJ_Ju_Loop_Header_Sound",
            "DJ_JU_Loop_Standby_1", "DJ_JU_Loop_Standby_2", "DJ_JU_Musou_Saber_Connect_Loop_Standby_1", "DJ_JU_Musou_Saber_Connect_Loop_Standby_2",
            "DJ_Ju_Charge_Shoot_1", "DJ_Ju_Charge_Shoot_2", "DJ_Ju_Charge_Slash_1", "DJ_Ju_Charge_Slash_2",
            "DJ_JU_Finisher_Trigger_header", "DJ_JU_Charge_Trigger", "DJ_JU_Power_Trigger",
            "DJ_JU_MusouSaber_Connect_Finisher_Trigger_header", "DJ_JU_MusouSaber_Connect_Charge_Trigger", "DJ_JU_MusouSaber_Connect_Power_Trigger",
            "ELS_Lock_On", "Sonic_Arrow_Loop_Header_Sound", "Sonic_Arrow_Loop", "Sonic_Arrow_Charge_Attack",
            "Sonic_Arrow_Finisher_header", "Sonic_Arrow_Charge_Trigger",
        ], fields[122..]);
    }

    [Fact]
    public void Weapon_lock_off_fields_are_the_four_weapons_then_the_three_sounds()
    {
        // Two names differ from MusouSaber's own: Musou_saber has a small s, and
        // DJ_Ju_Connect_Musou_Saber puts the words in another order.
        Assert.Equal(
            ["Musou_saber", "DJ_Ju", "DJ_Ju_Connect_Musou_Saber", "Sonic_Arrow", "LS_Lock_Off", "KLS_Lock_Off", "ELS_Lock_Off"],
            FieldsOf<WeaponeLockOff>());
    }

    /// <summary>Every accepted key in the order the sequences test them, and so the order of the key fields.</summary>
    private const string GenesisKeys =
        "ELS_01 ELS_02 ELS_03 ELS_04 ELS_05 ELS_06 ELS_HEX LS_00 LS_01 LS_02 LS_03 LS_04 LS_05 LS_06 LS_07 LS_08 LS_09 " +
        "LS_10 LS_11 LS_12 LS_K12 LS_13 LS_14 LS_Golden LS_Sliver LS_Darkness LS_Taboo LS_Proto LS_99 LS_Hell " +
        "LS_Blood_07 LS_Messian LS_Yomi LS_Fifteen LS_Maja LS_Fake_03 LS_Kachidoki LS_Fresh_07 LS_Xmas_07 LS_V1 LS_V2 " +
        "LS_V3 LS_V4 LS_V5 LS_V6 LS_V7 LS_V8 LS_V9 LS_V10 LS_Black LS_Shadow_Moon LS_Black_RX LS_Shin LS_Zo LS_J " +
        "LS_Shocker_Rider LS_Shocker_Leader LS_Shocker LS_Kuuga LS_Agito LS_Ryuki LS_Ryuki_Survive LS_Faiz " +
        "LS_Faiz_Buster LS_Blade LS_Hibiki LS_Kabuto LS_Den_O LS_Den_O_Climax LS_New_Den_O LS_Momotaros LS_Kiva " +
        "LS_Decade LS_W LS_W_Extream LS_Joker LS_Skull LS_OOO LS_OOO_Tajador LS_OOO_Putotyra LS_Ankh LS_Fourze " +
        "LS_Fourze_Cosmic LS_Meteor LS_Wizard LS_Wizard_Infinity LS_Beast LS_Gaim LS_Baron LS_Ryugen LS_Zangetsu " +
        "LS_Drive";

    /// <summary>
    /// Unlike in the Genesis list, the energy seeds come last here, after LS_Kiwami, a key the
    /// Genesis table lacks.
    /// </summary>
    private const string SaberKeys =
        "LS_00 LS_01 LS_02 LS_03 LS_04 LS_05 LS_06 LS_07 LS_08 LS_09 LS_10 LS_11 LS_12 LS_K12 LS_13 LS_14 LS_Golden " +
        "LS_Sliver LS_Darkness LS_Taboo LS_Proto LS_99 LS_Hell LS_Blood_07 LS_Messian LS_Yomi LS_Fifteen LS_Maja " +
        "LS_Fake_03 LS_Kachidoki LS_Fresh_07 LS_Xmas_07 LS_Kiwami ELS_01 ELS_02 ELS_03 ELS_04 ELS_05 ELS_06 ELS_HEX";

    [Theory]
    [InlineData("GenesisDriverController", GenesisKeys)]
    [InlineData("MusouSaber", SaberKeys)]
    public void Every_key_table_holds_its_keys_in_full_and_in_order(string controller, string keys)
    {
        // Any name but MusouSaber falls to the Genesis table. Both branches yield key strings, so
        // one variable can hold either.
        var table = controller == "MusouSaber"
            ? MusouSaber.KeyTable.Select(r => r.Seed.Key)
            : GenesisDriverController.KeyTable.Select(r => r.Seed.Key);

        Assert.Equal(keys.Split(' '), table);
    }
}
