/*
 * Checks lock-on, charge and power of the Musou Saber scene by the times and order of their logged
 * effects. Weapon flags choose which blocks of lock-on and charge run, and seed flags choose cues.
 * Blocks run one after another within a press, with their waits adding up, while a later press
 * runs beside an earlier one. The line arrays and the At helper build the expected logs that the
 * cases share.
 */
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class MusouSaberTests
{
    private const string Scene = "Musou Saber";
    private const string Saber = "MusouSaber.";

    /// <summary>
    /// Lock-on shows these three headers even when no weapon is set, so the test puts them before
    /// each case's lines.
    /// </summary>
    private static readonly string[] LockOnHeaders =
        ["0.000 show Loop_Header_Sound", "0.000 show DJ_Ju_Loop_Header_Sound", "0.000 show Sonic_Arrow_Loop_Header_Sound"];

    /// <summary>
    /// Kept without a time, because the saber's second block logs the same three lines again at
    /// 3.000; At adds the time.
    /// </summary>
    private static readonly string[] SaberLights = ["show Finisher_header", "show Charge_Trigger", "hide Power_Trigger"];
    private static readonly string[] DJJuLights = ["show DJ_JU_Finisher_Trigger_header", "show DJ_JU_Charge_Trigger", "hide DJ_JU_Power_Trigger"];
    private static readonly string[] JoinedLights =
        ["show DJ_JU_MusouSaber_Connect_Finisher_Trigger_header", "show DJ_JU_MusouSaber_Connect_Charge_Trigger", "hide DJ_JU_MusouSaber_Connect_Power_Trigger"];

    /// <summary>
    /// The time is text, so it must be written with the log's three decimals.
    /// </summary>
    private static string[] At(string time, string[] lines) => lines.Select(l => $"{time} {l}").ToArray();

    /// <summary>
    /// A saber block waits 3 s, a DJ_Ju or joined block 3.25 s, Sonic_Arrow 3.5 s. With both saber
    /// modes set, the second block starts when the first ends, so Loop_2 comes at 6.000. For DJ_Ju
    /// and the joined weapon, LS_Kachidoki picks the first standby loop and its absence the second.
    /// </summary>
    public static TheoryData<string, string[]> LockOnCases => new()
    {
        { "", [] },
        { "Musou_Saber", ["0.000 play Lock_On"] },
        { "Musou_Saber Separate_Weapone", ["0.000 play Lock_On", .. At("0.000", SaberLights), "3.000 play Loop_1"] },
        { "Musou_Saber Connect_Weapone", ["0.000 play Lock_On", .. At("0.000", SaberLights), "3.000 play Loop_2"] },
        { "Musou_Saber Separate_Weapone Connect_Weapone",
            ["0.000 play Lock_On", .. At("0.000", SaberLights), "3.000 play Loop_1", .. At("3.000", SaberLights), "6.000 play Loop_2"] },
        // Weapon modes of the saber mean nothing to the other set-ups.
        { "Separate_Weapone Connect_Weapone", [] },
        { "DJ_Ju LS_Kachidoki", ["0.000 play DJ_Ju_Lock_On", .. At("0.000", DJJuLights), "3.250 play DJ_JU_Loop_Standby_1"] },
        { "DJ_Ju LS_Golden", ["0.000 play DJ_Ju_Lock_On", .. At("0.000", DJJuLights), "3.250 play DJ_JU_Loop_Standby_2"] },
        { "DJ_Ju_Musou_Saber_Connect LS_Kachidoki",
            ["0.000 play DJ_Ju_Lock_On", .. At("0.000", JoinedLights), "3.250 play DJ_JU_Musou_Saber_Connect_Loop_Standby_1"] },
        { "DJ_Ju_Musou_Saber_Connect", ["0.000 play DJ_Ju_Lock_On", .. At("0.000", JoinedLights), "3.250 play DJ_JU_Musou_Saber_Connect_Loop_Standby_2"] },
        { "Sonic_Arrow ELS_01",
            ["0.000 play ELS_Lock_On", "0.000 show Sonic_Arrow_Finisher_header", "0.000 show Sonic_Arrow_Charge_Trigger", "3.500 play Sonic_Arrow_Loop"] },
    };

    [Theory]
    [MemberData(nameof(LockOnCases))]
    public void Lock_on_plays_the_set_ups_sound_lights_its_triggers_and_starts_its_standby_loop(string flags, string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call(Saber + "Musou_Saber_Lock_On_Impact").Seconds(8);

        Assert.Equal([.. LockOnHeaders, .. expected], h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void Kachidoki_taken_out_during_the_DJ_Ju_standby_wait_lets_the_next_block_run_as_well()
    {
        // The first block matched LS_Kachidoki at 0.000 and finishes at 3.250. The next block
        // wants that flag off, finds it so by then, and waits another 3.25 s to 6.500.
        var h = SceneRig.Open(Scene, "DJ_Ju LS_Kachidoki").Call(Saber + "Musou_Saber_Lock_On_Impact").Seconds(1).Hide("LS_Kachidoki").Seconds(7);

        Assert.Equal(["0.000 play DJ_Ju_Lock_On", "3.250 play DJ_JU_Loop_Standby_1", "6.500 play DJ_JU_Loop_Standby_2"], h.ToyLines("play"));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("Musou_Saber LS_01", new[] { "0.000 play LS_01_Charge" })]
    [InlineData("Musou_Saber Separate_Weapone LS_01", new[] { "0.000 play LS_01_Charge", "3.500 play Charge_Attack_1" })]
    [InlineData("Musou_Saber Separate_Weapone Connect_Weapone", new[] { "3.500 play Charge_Attack_1", "7.000 play Charge_Attack_2" })]
    [InlineData("DJ_Ju LS_Kachidoki", new[] { "0.000 play LS_Kachidoki_Charge", "3.500 play DJ_Ju_Charge_Shoot_1" })]
    [InlineData("DJ_Ju LS_02", new[] { "0.000 play LS_02_Charge", "3.500 play DJ_Ju_Charge_Shoot_2" })]
    [InlineData("DJ_Ju_Musou_Saber_Connect LS_Kachidoki", new[] { "0.000 play LS_Kachidoki_Charge", "1.500 play DJ_Ju_Charge_Slash_1" })]
    [InlineData("DJ_Ju_Musou_Saber_Connect LS_Kiwami", new[] { "0.000 play LS_Kiwami_Charge", "3.500 play DJ_Ju_Charge_Slash_2" })]
    [InlineData("Sonic_Arrow ELS_HEX LS_00", new[] { "0.000 play LS_00_Charge", "0.000 play ELS_HEX_Charge", "2.500 play Sonic_Arrow_Charge_Attack" })]
    public void Charge_plays_every_set_seeds_charge_cue_at_once_then_the_weapons_attack_after_its_wait(string flags, string[] expected)
    {
        // Seed cues follow the key table, so LS_00 comes before ELS_HEX. Attacks wait 3.5 s,
        // except 2.5 s for Sonic_Arrow and 1.5 s for the joined weapon with LS_Kachidoki. Two
        // saber modes run in sequence: 3.5 + 3.5 = 7.000, inside the nine seconds played.
        var h = SceneRig.Open(Scene, flags).Call(Saber + "Charge_Impact").Seconds(9);

        Assert.Equal(expected, h.ToyLines("play"));
    }

    [Fact]
    public void Charge_stops_every_standby_loop_and_switches_the_headers_in_order_before_the_seed_cue()
    {
        // No weapon is set here, which shows that the stops and header switches do not depend on
        // one, nor on a loop being started.
        var h = SceneRig.Open(Scene, "LS_03").Call(Saber + "Charge_Impact").Seconds(1);

        Assert.Equal(
        [
            "0.000 stop Loop_1", "0.000 stop Loop_2", "0.000 stop DJ_JU_Loop_Standby_1", "0.000 stop DJ_JU_Loop_Standby_2",
            "0.000 stop DJ_JU_Musou_Saber_Connect_Loop_Standby_1", "0.000 stop DJ_JU_Musou_Saber_Connect_Loop_Standby_2",
            "0.000 stop Sonic_Arrow_Loop",
            "0.000 hide Loop_Header_Sound", "0.000 hide DJ_Ju_Loop_Header_Sound", "0.000 hide Sonic_Arrow_Loop_Header_Sound",
            "0.000 show Charge_Header_Sound", "0.000 show DJ_JU_Charge_Trigger", "0.000 show DJ_JU_MusouSaber_Connect_Charge_Trigger",
            "0.000 show Sonic_Arrow_Charge_Trigger", "0.000 hide Power_Header_Sound", "0.000 hide DJ_JU_Power_Trigger",
            "0.000 hide DJ_JU_MusouSaber_Connect_Power_Trigger", "0.000 show Finisher_header_Sound",
            "0.000 play LS_03_Charge",
        ], h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void A_standby_loop_stopped_by_a_charge_during_the_lock_on_wait_still_starts_when_the_wait_ends()
    {
        // Stopping the loop at 1.000 does not end the run that will start it. The lock-on wait
        // ends at 3.500, and the charge's attack falls there too, at 1 + 2.5, logged after the
        // loop.
        var h = SceneRig.Open(Scene, "Sonic_Arrow").Call(Saber + "Musou_Saber_Lock_On_Impact").Seconds(1).Call(Saber + "Charge_Impact").Seconds(4);

        // Charge logs a stop for the other loops as well; the filter keeps just the lines of this
        // weapon.
        Assert.Equal(["0.000 play ELS_Lock_On", "1.000 stop Sonic_Arrow_Loop", "3.500 play Sonic_Arrow_Loop", "3.500 play Sonic_Arrow_Charge_Attack"],
            h.ToyLines("play", "stop").Where(l => l.Contains("Sonic_Arrow_Loop") || l.Contains("ELS_") || l.Contains("Attack")));
    }

    [Theory]
    [InlineData("LS_00", new[] { "0.000 play LS_00_Charge" })]
    [InlineData("LS_Fake_03", new[] { "0.000 play LS_Fake_03_Charge" })]
    [InlineData("LS_Kiwami", new[] { "0.000 play LS_Kiwami_Power" })]
    [InlineData("ELS_HEX LS_01 Musou_Saber", new[] { "0.000 play LS_01_Power", "0.000 play ELS_HEX_Power" })]
    [InlineData("", new string[0])]
    public void Power_switches_its_headers_and_plays_each_set_seeds_power_sound_at_once(string flags, string[] expected)
    {
        // LS_00 and LS_Fake_03 have no power sound and fall back to their charge cue. No weapon
        // flag is needed: LS_Kiwami alone sounds.
        var h = SceneRig.Open(Scene, flags).Call(Saber + "Power_Impact").Seconds(5);

        Assert.Equal(["0.000 hide Charge_Header_Sound", "0.000 show Power_Header_Sound", .. expected], h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void The_key_table_holds_the_numbered_and_named_seeds_then_Kiwami_then_the_energy_seeds()
    {
        var keys = MusouSaber.KeyTable.Select(row => row.Seed.Key).ToList();

        Assert.Equal(40, keys.Count);
        Assert.Equal(["LS_00", "LS_01"], keys[..2]);
        Assert.Equal(["LS_14", "LS_Golden"], keys[15..17]);
        Assert.Equal(["LS_Xmas_07", "LS_Kiwami", "ELS_01"], keys[31..34]);
        Assert.Equal("ELS_HEX", keys[^1]);
        // A null Power marks the seeds that sound their charge cue instead, the same two keys that
        // have no _Power field.
        Assert.Equal(["LS_00", "LS_Fake_03"], MusouSaber.KeyTable.Where(row => row.Power is null).Select(row => row.Seed.Key));
    }
}
