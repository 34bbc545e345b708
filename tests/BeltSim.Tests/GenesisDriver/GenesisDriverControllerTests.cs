/*
 * Checks the belt handlers of the Genesis Driver scene by the exact times and order of their
 * logged effects. Tests set seed or control flags, call one or two handlers, advance scene time
 * and compare the lines. The timings show how a seed run works: it walks the key table in order,
 * reads a seed's flag on reaching it, waits, plays the cue and moves on, so waits add up within a
 * run while separate runs overlap. A final test pins landmarks of the key table that fixes this
 * order.
 */
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class GenesisDriverControllerTests
{
    private const string Scene = "Genesis Driver";
    private const string Belt = "GenesisDriverController.";

    /// <summary>
    /// Henshin logs these four steps even with no seed set, so they stand before each row's own
    /// lines.
    /// </summary>
    private static readonly string[] HenshinStart =
        ["0.000 show Liquid_Header", "0.000 stop Loop_Standby", "0.000 hide Loop_Header", "0.000 show Sound_Header"];

    [Theory]
    [InlineData("ELS_01", new[] { "0.000 show ELS_Yellow_Liquid", "4.700 play ELS_01_Active" })]
    [InlineData("ELS_02", new[] { "0.000 show ELS_Magenta_Liquid", "4.700 play ELS_02_Active" })]
    [InlineData("ELS_03", new[] { "0.000 show ELS_Pink_Liquid", "4.700 play ELS_03_Active" })]
    [InlineData("ELS_04", new[] { "0.000 show ELS_Orange_Liquid", "4.700 play ELS_04_Active" })]
    [InlineData("ELS_05", new[] { "0.000 show ELS_Liquid", "3.500 play ELS_05_Active" })]
    [InlineData("ELS_06", new[] { "0.000 show ELS_Liquid", "3.500 play ELS_06_Active" })]
    [InlineData("ELS_HEX", new[] { "0.000 show ELS_Red_Liquid", "4.700 play ELS_HEX_Active" })]
    [InlineData("LS_00", new[] { "0.000 show ELS_Liquid", "3.500 play LS_00_Active" })]
    [InlineData("LS_K12", new[] { "0.000 show ELS_Liquid", "3.500 play LS_K12_Active" })]
    [InlineData("LS_Sliver", new[] { "0.000 show ELS_Liquid", "3.500 play LS_Sliver_Active" })]
    [InlineData("LS_V10", new[] { "0.000 show ELS_Liquid", "3.500 play LS_V10_Active" })]
    [InlineData("LS_Drive", new[] { "0.000 show ELS_Liquid", "3.500 play LS_Drive_Active" })]
    [InlineData("LS_Golden", new[] { "0.000 show ELS_Liquid", "0.750 play Zip", "1.750 play LS_Golden_Active" })]
    [InlineData("", new string[0])]
    // Two seeds: each pours and sounds in key order, the second after the first one's wait.
    [InlineData("LS_05 ELS_01", new[] { "0.000 show ELS_Yellow_Liquid", "4.700 play ELS_01_Active", "4.700 show ELS_Liquid", "8.200 play LS_05_Active" })]
    public void Henshin_pours_each_set_seeds_liquid_then_plays_its_cue_after_its_wait(string flags, string[] expected)
    {
        // Twelve seconds outlast the longest row, where ELS_01's 4.7 s and LS_05's 3.5 s add up to
        // 8.200. LS_Golden splits its wait instead: Zip at 0.750, the cue one second later.
        var h = SceneRig.Open(Scene, flags).Call(Belt + "Henshin_Impact").Seconds(12);

        Assert.Equal([.. HenshinStart, .. expected], h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void A_seed_matched_before_its_flag_goes_off_still_sounds_and_later_seeds_are_read_anew()
    {
        // Both flags go off at 1.000. ELS_01 was matched at 0.000 and plays its cue regardless;
        // LS_01 is first read when that wait ends at 4.700 and is then off.
        var h = SceneRig.Open(Scene, "ELS_01 LS_01").Call(Belt + "Henshin_Impact").Seconds(1).Hide("ELS_01").Hide("LS_01").Seconds(6);

        Assert.Equal(["4.700 play ELS_01_Active"], h.ToyLines("play"));
    }

    [Theory]
    [InlineData("Squash_Impact", "LS_Golden", new[] { "0.000 hide Sound_Header", "0.000 show Squash_Header", "0.000 hide Sparking_Header", "1.500 play LS_Golden_Squash" })]
    [InlineData("Squash_Impact", "LS_00", new[] { "0.000 hide Sound_Header", "0.000 show Squash_Header", "0.000 hide Sparking_Header" })]
    [InlineData("Squash_Impact", "", new[] { "0.000 hide Sound_Header", "0.000 show Squash_Header", "0.000 hide Sparking_Header" })]
    [InlineData("Sparking_Impact", "LS_00", new[] { "0.000 show Sparking_Header", "0.000 hide Squash_Header" })]
    [InlineData("Sparking_Impact", "LS_Drive ELS_HEX LS_00", new[] { "0.000 show Sparking_Header", "0.000 hide Squash_Header", "1.500 play ELS_HEX_Sparking", "3.000 play LS_Drive_Sparking" })]
    public void Finishers_switch_their_headers_and_play_each_set_seeds_cue_after_one_and_a_half_seconds(string handler, string flags, string[] expected)
    {
        // LS_00 is passed over without a wait: with ELS_HEX, LS_00 and LS_Drive set, the cues fall
        // at 1.500 and 3.000, not 4.500. Squash also hides Sound_Header, which Sparking leaves
        // alone.
        var h = SceneRig.Open(Scene, flags).Call(Belt + handler).Seconds(5);

        Assert.Equal(expected, h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void A_finisher_pressed_twice_within_its_wait_plays_its_cue_twice()
    {
        // The second press neither cancels nor replaces the first, so its own cue comes at 0.5 +
        // 1.5 = 2.000.
        var h = SceneRig.Open(Scene, "LS_01").Call(Belt + "Squash_Impact").Seconds(0.5).Call(Belt + "Squash_Impact").Seconds(3);

        Assert.Equal(["1.500 play LS_01_Squash", "2.000 play LS_01_Squash"], h.ToyLines("play"));
    }

    [Fact]
    public void Lock_on_starts_the_standby_loop_after_its_wait_even_when_the_transformation_came_first()
    {
        // Henshin stops the loop at 1.000, before it has started; the lock-on run keeps waiting
        // and starts it at 4.300. LS_01 counts from the second press: 1 + 3.5 = 4.500.
        var h = SceneRig.Open(Scene, "LS_01").Call(Belt + "LockOn_Impact").Seconds(1).Call(Belt + "Henshin_Impact").Seconds(5);

        Assert.Equal(
        [
            "0.000 play ELS_Lock_On", "0.000 show Loop_Header",
            "1.000 show Liquid_Header", "1.000 stop Loop_Standby", "1.000 hide Loop_Header", "1.000 show Sound_Header",
            "1.000 show ELS_Liquid", "4.300 play Loop_Standby", "4.500 play LS_01_Active",
        ], h.ToyLines("play", "stop", "show", "hide"));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("Liquid_Control", new[] { "0.000 play Liquid" })]
    [InlineData("Liquid_Control Soda_Control Soda_2_Control", new[] { "0.000 play Soda", "0.000 play Soda_2", "0.000 play Liquid" })]
    [InlineData("Soda_2_Control LS_Golden", new[] { "0.000 play Soda_2" })]
    public void Active_plays_the_sound_of_every_set_control_flag_in_order(string flags, string[] expected)
    {
        // The sounds start at 0.000 with no wait between them, in the order Soda, Soda_2, Liquid,
        // not that of the flags string; a seed such as LS_Golden adds nothing.
        var h = SceneRig.Open(Scene, flags).Call(Belt + "Active_Impact").Seconds(1);

        Assert.Equal(expected, h.ToyLines("play", "stop", "show", "hide"));
    }

    [Fact]
    public void The_key_table_holds_the_energy_seeds_first_then_the_lock_seeds_up_to_Drive()
    {
        var keys = GenesisDriverController.KeyTable.Select(row => row.Seed.Key).ToList();

        Assert.Equal(92, keys.Count);
        Assert.Equal(["ELS_01", "ELS_02", "ELS_03", "ELS_04", "ELS_05", "ELS_06", "ELS_HEX", "LS_00", "LS_01"], keys[..9]);
        // These slices sit where a numbered series is broken or changes, as with LS_K12 between
        // LS_12 and LS_13.
        Assert.Equal(["LS_12", "LS_K12", "LS_13"], keys[19..22]);
        Assert.Equal(["LS_Xmas_07", "LS_V1"], keys[38..40]);
        Assert.Equal(["LS_V10", "LS_Black"], keys[48..50]);
        Assert.Equal("LS_Drive", keys[^1]);
        Assert.DoesNotContain("LS_Kiwami", keys);
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }
}
