using BeltSim.Platform;
using BeltSim.Tests.Harness;
using BeltSim.Tests.Shell;

namespace BeltSim.Tests.Stage;

/// <summary>
/// A light that a toy's press switches on for a cue is drawn while that cue sounds, and goes dark
/// in the picture once the cue has ended, though the flag the controller set stays on: the picture
/// follows the cue, and no handler is asked to put the light out.
/// </summary>
public class CueLightTests
{
    /// <summary>Scene, the parts set and the presses before, the press that lights, the light, and the cue it is the light of.</summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        { "Genesis Driver", "Pick_LS_01 Press_LockOn_Impact", "Press_Henshin_Impact", "Sound_Header", "LS_01_Active" },
        { "Genesis Driver", "Pick_LS_01 Press_LockOn_Impact", "Press_Henshin_Impact", "Liquid_Header", "LS_01_Active" },
        { "Genesis Driver", "Pick_LS_01", "Press_Squash_Impact", "Squash_Header", "LS_01_Squash" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn", "Btn_Henshin", "Sound_Header", "LS_01_Active" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Henshin", "Btn_Squash", "Squash_Header", "LS_01_Squash" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Henshin", "Btn_Sparking", "Sparking_Header", "LS_01_Sparking" },
        { "Genesis Driver", "Pick_LS_01", "Press_Sparking_Impact", "Sparking_Header", "LS_01_Sparking" },
        { "Musou Saber", "Set_Up_Saber_connected Pick_LS_01 Press_Musou_Saber_Lock_On_Impact", "Press_Charge_Impact", "Charge_Header_Sound", "LS_01_Charge" },
        { "Musou Saber", "Set_Up_Saber_connected Pick_LS_01 Press_Musou_Saber_Lock_On_Impact", "Press_Power_Impact", "Power_Header_Sound", "LS_01_Power" },
        { "Powered Builder", "Pick_Gigant_Sword Action_Set", "Action_Warning", "Buckle_Select", "WouldYourLikeACustonSelection_Sound" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_light_is_on_while_its_cue_sounds_and_dark_after_it_ends(string scene, string before, string press, string light, string cue)
    {
        var h = Played(scene, before).Press(press);
        var sound = h.Scene.Cue(cue)!;
        for (int frame = 0; frame < 60 * 20 && !sound.IsPlaying; frame++)
            h.Frames(1);
        Assert.True(sound.IsPlaying, $"{cue} never sounded");
        Assert.True(PictureState.Shows(h.Find(light)), $"{light} is dark while {cue} sounds");

        h.Seconds(20);
        Assert.False(sound.IsPlaying);
        Assert.True(h.Find(light).ActiveSelf, $"{light} was put out by its flag, not by the picture");
        Assert.False(PictureState.Shows(h.Find(light)), $"{light} stays lit after {cue} ended");
    }

    [Fact]
    public void A_henshin_with_no_seed_lights_no_header()
    {
        var h = new EngineHarness(new OneSecondClips()).Open("Genesis Driver").Frames(1).Press("Press_Henshin_Impact").Frames(1);
        Assert.All(new[] { "Liquid_Header", "Sound_Header" }, header =>
        {
            Assert.True(h.Find(header).ActiveSelf);
            Assert.False(PictureState.Shows(h.Find(header)), $"{header} is lit with nothing to sound");
        });
    }

    // The presses are far apart, so every one-shot cue before the lighting press has ended.
    private static EngineHarness Played(string scene, string presses)
    {
        var h = new EngineHarness(new OneSecondClips()).Open(scene).Frames(1);
        foreach (string p in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            (p.StartsWith("Pick_", StringComparison.Ordinal) || p.StartsWith("Set_Up_", StringComparison.Ordinal) ? h.PressPart(p) : h.Press(p)).Seconds(8);
        return h;
    }
}
