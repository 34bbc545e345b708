using BeltSim.Platform;
using BeltSim.Simulator.GenesisDriver;

namespace BeltSim.Tests.GenesisDriver;

public class FaultTests
{
    [Fact]
    public void An_empty_cue_ends_only_the_transformation_that_reaches_it()
    {
        var h = Rig.Open("Genesis Driver", "LS_01 LS_02");
        h.Scene.Behaviours.OfType<GenesisDriverController>().Single().LS_01_Active = null;

        h.Call("GenesisDriverController.Henshin_Impact").Call("GenesisDriverController.Squash_Impact").Seconds(10);

        Assert.StartsWith("3.500 fault GenesisDriverController RemoveAfterSeconds NullReferenceException", Assert.Single(h.Lines("fault")));
        // The transformation stops at LS_01 and never reaches LS_02; the Squash run goes on.
        Assert.Equal(["1.500 play LS_01_Squash", "3.000 play LS_02_Squash"], h.Toy("play"));
    }

    [Fact]
    public void An_empty_header_ends_only_that_press_of_power_and_the_lock_off_still_sounds()
    {
        var h = Rig.Open("Musou Saber", "Sonic_Arrow LS_01");
        h.Scene.Behaviours.OfType<MusouSaber>().Single().Charge_Header_Sound = null;

        h.Call("MusouSaber.Power_Impact").Call("WeaponeLockOff.Lock_Off_Impact").Seconds(1);

        Assert.StartsWith("0.000 fault MusouSaber Power_Impact NullReferenceException", Assert.Single(h.Lines("fault")));
        Assert.Equal(["0.000 play ELS_Lock_Off"], h.Toy("play"));
    }
}
