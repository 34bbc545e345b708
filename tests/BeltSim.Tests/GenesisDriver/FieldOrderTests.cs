using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;

namespace BeltSim.Tests.GenesisDriver;

/// <summary>The reference fields are the scene contract: declared by these names, in this order.</summary>
public class FieldOrderTests
{
    private static List<string> FieldsOf<T>() where T : Behaviour =>
        BehaviourType.Of(typeof(T)).Fields.Select(f => f.Name).ToList();

    [Fact]
    public void Genesis_driver_fields_run_from_the_headers_through_the_keys_and_their_three_cue_lists()
    {
        var fields = FieldsOf<GenesisDriverController>();
        var keys = GenesisDriverController.KeyTable.Select(r => r.Seed.Key).ToList();
        var finishing = keys.Where(k => k != "LS_00").ToList();

        Assert.Equal(
        [
            "Liquid_Header", "ELS_Yellow_Liquid", "ELS_Magenta_Liquid", "ELS_Red_Liquid", "ELS_Pink_Liquid", "ELS_Orange_Liquid",
            "ELS_Liquid", "ELS_Lock_On", "Soda_Control", "Soda_2_Control", "Liquid_Control", "Soda", "Soda_2", "Liquid",
            "Sound_Header", "Loop_Header", "Squash_Header", "Sparking_Header", "Loop_Standby", "Zip",
        ], fields[..20]);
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
        Assert.Equal(
            [.. keys, .. keys.Select(k => k + "_Charge"), .. keys.Where(k => k is not ("LS_00" or "LS_Fake_03")).Select(k => k + "_Power")],
            fields[4..122]);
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
        Assert.Equal(
            ["Musou_saber", "DJ_Ju", "DJ_Ju_Connect_Musou_Saber", "Sonic_Arrow", "LS_Lock_Off", "KLS_Lock_Off", "ELS_Lock_Off"],
            FieldsOf<WeaponeLockOff>());
    }
}
