using BeltSim.Tests.Harness;
using BeltSim.Tests.Shell;

namespace BeltSim.Tests.SceneFlow;

/// <summary>
/// After a removal, a swap or a lock-off the toy looks and sounds as a fresh open with the same
/// parts set: no light, mode or loop of the part that left stays behind.
/// </summary>
public class OpeningStateTests
{
    /// <summary>Scene, the parts set and the presses played before, the removal, swap or lock-off, and the parts set after it.</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "Genesis Driver", "Pick_ELS_01 Press_LockOn_Impact Press_Henshin_Impact Press_Squash_Impact", "Seed_Slot", "" },
        { "Genesis Driver", "Pick_LS_01 Press_LockOn_Impact Press_Henshin_Impact", "Pick_ELS_01", "Pick_ELS_01" },
        { "Genesis Driver", "Press_Henshin_Impact", "Seed_Slot", "" },
        { "Musou Saber", "Set_Up_Saber_connected Pick_LS_01 Press_Musou_Saber_Lock_On_Impact Press_Charge_Impact Press_Power_Impact", "Weapon_Seed_Slot", "Set_Up_Saber_connected" },
        { "Musou Saber", "Set_Up_Saber_connected Pick_LS_01 Press_Musou_Saber_Lock_On_Impact Press_Charge_Impact", "Pick_LS_02", "Set_Up_Saber_connected Pick_LS_02" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Henshin Btn_Squash", "Seed_Slot", "" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn", "Pick_ELS_01", "Pick_ELS_01" },
        { "Sengoku Driver", "Pick_LS_01 Btn_Open_Seed Jinba_Switch_Off", "Jinba_Switch_On", "" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Henshin", "Btn_Lock_Off", "Pick_LS_01" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Henshin Btn_Squash", "Btn_Lock_Off", "Pick_LS_01" },
        { "Sengoku Driver", "Pick_LS_01 Btn_LockOn Btn_Open_Seed", "Btn_Lock_Off", "Pick_LS_01" },
        { "Desire Driver", "Pick_L_Magnum Pick_R_Boost Press_Belt Victory_Button Grand_Victory_Button", "Remove_Buckles", "" },
        { "Desire Driver", "Pick_L_Magnum Pick_R_Boost Press_Belt Victory_Button Grand_Victory_Button", "Slot_L_Frame", "Pick_R_Boost" },
        { "Desire Driver", "Pick_L_Magnum Pick_R_Boost Press_Belt Victory_Button", "Slot_R_Frame", "Pick_L_Magnum" },
        { "Desire Driver", "Pick_L_Magnum Pick_R_Laser Press_Belt", "Slot_L_Frame", "Pick_R_Laser" },
        { "Desire Driver", "Pick_L_Monster Pick_R_Fantasy Press_Belt", "Slot_R_Frame", "Pick_L_Monster" },
        { "Desire Driver", "Pick_L_Laser Pick_R_BoostMK2 Frame_Inspector_Open Frame_Inspector_Gadgets_Tab Dual_Set_Button Frame_Inspector_Close", "Slot_L_Frame", "Pick_R_BoostMK2" },
        { "Desire Driver", "Pick_L_Magnum Pick_R_Boost Press_Belt Victory_Button", "Pick_L_Zombie", "Pick_R_Boost Pick_L_Zombie" },
        { "Laser Raise Riser", "Pick_Ziin Action_Set Action_LaserOn", "Card_Slot", "" },
        { "Laser Raise Riser", "Pick_Premium_Beroba Action_Set Action_LaserOn Action_Set", "Card_Slot", "" },
        { "Laser Raise Riser", "Pick_Ziin Action_Set", "Pick_Beroba", "Pick_Beroba" },
        { "Vision Driver", "Pick_Gazer Action_Install Action_UI Action_UI Hack_Gazer Action_UI", "Pick_Glare", "Pick_Glare" },
        { "Vision Driver", "Pick_Gazer Action_Install Action_UI Hack_Gazer", "Variant_Slot", "" },
        { "Vision Driver", "Pick_Gazer Action_Install Hack_Gazer", "Pick_Glare", "Pick_Glare" },
        { "Powered Builder", "Pick_Gigant_Sword Action_Set Action_Buckle Action_Warning Action_Finisher", "Gigant_Slot", "" },
        { "Powered Builder", "Pick_Gigant_Sword Action_Set Action_Warning Action_Holder", "Pick_Gigant_Hammer", "Pick_Gigant_Hammer" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_toy_returns_to_a_fresh_open_with_the_same_parts(string scene, string before, string removal, string after)
    {
        var played = Press(Play(scene, before), removal);
        var fresh = Play(scene, after);
        Assert.Equal(StateOf(fresh), StateOf(played));
    }

    private static EngineHarness Play(string scene, string presses)
    {
        // Clips of a second, so that a loop left playing sounds on and one-shot cues end between presses.
        var h = new EngineHarness(new OneSecondClips()).Open(scene).Frames(1);
        foreach (string press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Press(h, press);
        return h;
    }

    // A part is pressed through the tray's tabs; the presses are far apart, so every one-shot cue has ended.
    private static EngineHarness Press(EngineHarness h, string press) =>
        (press.StartsWith("Pick_", StringComparison.Ordinal) || press.StartsWith("Set_Up_", StringComparison.Ordinal) ? h.PressPart(press) : h.Press(press)).Seconds(8);

    // What the toy shows and sounds: the tray's page and the inspector are where the person looked, not the toy.
    private static string[] StateOf(EngineHarness h) =>
    [
        .. h.Scene.Objects.Where(o => !Under(o, "Tray", "Tray_Jinba", "Inspector", "Frame")).Where(o => o.ActiveInScene).Select(o => o.Name),
        .. h.Scene.Cues.Where(c => c.IsPlaying).Select(c => "cue " + c.Name),
    ];

    private static bool Under(BeltSim.Platform.Scenes.SceneObject o, params string[] roots)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Parent is null)
                return roots.Any(r => at.Name.StartsWith(r, StringComparison.Ordinal));
        return false;
    }
}
