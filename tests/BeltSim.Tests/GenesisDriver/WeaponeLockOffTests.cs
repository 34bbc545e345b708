/*
 * Sets weapon flags in the saber scene, calls the lock-off handler and compares everything the toy
 * then does. With two weapons set, two cues play, in the handler's order and not that of the
 * flags.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

public class WeaponeLockOffTests
{
    // The flags are the scene's objects; the lock-off reads two of them under other field names.
    [Theory]
    [InlineData("", new string[0])]
    [InlineData("Musou_Saber Separate_Weapone LS_01", new[] { "0.000 play LS_Lock_Off" })]
    [InlineData("DJ_Ju", new[] { "0.000 play KLS_Lock_Off" })]
    [InlineData("DJ_Ju_Musou_Saber_Connect", new[] { "0.000 play KLS_Lock_Off" })]
    [InlineData("Sonic_Arrow", new[] { "0.000 play ELS_Lock_Off" })]
    [InlineData("DJ_Ju DJ_Ju_Musou_Saber_Connect", new[] { "0.000 play KLS_Lock_Off", "0.000 play KLS_Lock_Off" })]
    [InlineData("Sonic_Arrow Musou_Saber", new[] { "0.000 play LS_Lock_Off", "0.000 play ELS_Lock_Off" })]
    public void Lock_off_plays_the_sound_of_every_set_weapon_and_touches_nothing_else(string flags, string[] expected)
    {
        // The flags, the trace clearing and the call all run in frame 0 in that order, so showing
        // the flags leaves no lines.
        var h = SceneRig.Open("Musou Saber", flags).Call("WeaponeLockOff.Lock_Off_Impact").Seconds(2);

        Assert.Equal(expected, h.ToyLines("play", "stop", "show", "hide"));
    }
}
