/*
 * Checks how far a missing reference reaches in the driver scenes. Each test sets a controller
 * field to null after the scene opens, presses handlers, lets scene time run and reads the fault
 * lines from the log. The first two show a fault ending just the run that hit it; the theory shows
 * that an emptied flag faults only when a sequence actually reads it.
 */
using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class FaultTests
{
    [Fact]
    public void An_empty_cue_ends_only_the_transformation_that_reaches_it()
    {
        var h = SceneRig.Open("Genesis Driver", "LS_01 LS_02");
        h.Scene.Behaviours.OfType<GenesisDriverController>().Single().LS_01_Active = null;

        h.Call("GenesisDriverController.Henshin_Impact").Call("GenesisDriverController.Squash_Impact").Seconds(10);

        // Had the run gone on, LS_02_Active would have sounded at 7.000, inside the ten seconds
        // played.
        Assert.StartsWith("3.500 fault GenesisDriverController RemoveAfterSeconds NullReferenceException", Assert.Single(h.Lines("fault")));
        // The transformation stops at LS_01 and never reaches LS_02; the Squash run goes on.
        Assert.Equal(["1.500 play LS_01_Squash", "3.000 play LS_02_Squash"], h.ToyLines("play"));
    }

    [Fact]
    public void An_empty_header_ends_only_that_press_of_power_and_the_lock_off_still_sounds()
    {
        var h = SceneRig.Open("Musou Saber", "Sonic_Arrow LS_01");
        h.Scene.Behaviours.OfType<MusouSaber>().Single().Charge_Header_Sound = null;

        h.Call("MusouSaber.Power_Impact").Call("WeaponeLockOff.Lock_Off_Impact").Seconds(1);

        // The fault names Power_Impact itself, not a waiting sequence: the null header is hit at
        // once, before LS_01_Power can play.
        Assert.StartsWith("0.000 fault MusouSaber Power_Impact NullReferenceException", Assert.Single(h.Lines("fault")));
        Assert.Equal(["0.000 play ELS_Lock_Off"], h.ToyLines("play"));
    }

    // A block reads the weapon flag first and its second flag only when the weapon is set; the
    // finishers never read LS_00, which has no finisher cues.
    [Theory]
    [InlineData("Musou Saber", "LS_Kachidoki", "Musou_Saber Separate_Weapone", "MusouSaber.Musou_Saber_Lock_On_Impact")]
    [InlineData("Musou Saber", "Separate_Weapone", "Sonic_Arrow", "MusouSaber.Musou_Saber_Lock_On_Impact MusouSaber.Charge_Impact")]
    [InlineData("Genesis Driver", "LS_00", "", "GenesisDriverController.Squash_Impact GenesisDriverController.Sparking_Impact")]
    [InlineData("Musou Saber", "LS_Kachidoki", "DJ_Ju_Musou_Saber_Connect", "MusouSaber.Musou_Saber_Lock_On_Impact",
        "0.000 fault MusouSaber RemoveAfterSeconds NullReferenceException")]
    [InlineData("Genesis Driver", "LS_00", "", "GenesisDriverController.Henshin_Impact",
        "0.000 fault GenesisDriverController RemoveAfterSeconds NullReferenceException")]
    public void A_flag_behind_a_condition_that_fails_is_never_read(string scene, string emptied, string flags, string presses, params string[] faults)
    {
        // The last two rows are the counterpart: with the joined weapon set, or in Henshin's walk
        // over the keys, the emptied flag is read at 0.000 and faults.
        var h = SceneRig.Open(scene, flags);
        var controller = h.Scene.Behaviours.Single(b => b.GetType().Name == (scene == "Musou Saber" ? "MusouSaber" : "GenesisDriverController"));
        // The field is looked up by name, so emptied must match a public field exactly.
        controller.GetType().GetField(emptied)!.SetValue(controller, null);

        foreach (string press in presses.Split(' '))
            h.Call(press);
        h.Seconds(8);

        // Cutting at the first colon keeps time, type, method and exception name; rows without
        // faults expect an empty list.
        Assert.Equal(faults, h.Lines("fault").Select(line => line[..line.IndexOf(':')]));
    }
}
