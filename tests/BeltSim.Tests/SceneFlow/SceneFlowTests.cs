/*
 * Plays shipped scenes by scenario text and judges them only by the trace that comes back, whose
 * lines read as a time, a verb and a name. Run plays one scenario and hands its lines to the
 * tests, which either compare the play lines whole or take the last line about a name as its final
 * state. A name without a line has had no change reported, so a test must decide what that absence
 * means. Scenarios share nothing: each call to Run starts the scene anew.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFlow;

/// <summary>
/// Each toy played through the scenario runner with its own buttons only, as a person would who
/// never opens the mode drawer: the main play sounds in full, a pick sets its part alone, and
/// removing or swapping a part puts out what it lit and stops the loop it started.
/// </summary>
public class SceneFlowTests
{
    /// <summary>
    /// Takes the presses as scenario lines joined by line breaks and puts the line that opens the
    /// scene before them.
    /// </summary>
    private static string[] Run(string scene, string presses)
    {
        // Text on the error stream fails the test even when the exit code is 0, and becomes the
        // failure message, so a play that went wrong is not mistaken for a quiet one.
        var (exit, output, errors) = ScenarioHarness.Run($"scene {scene}\n{presses}\n");
        Assert.True(exit == 0 && errors == "", errors);
        return output.Lines();
    }

    /// <summary>
    /// Scene, presses and the expected play lines. Times follow from the waits before a press plus
    /// the delay of its cue: in the first Sengoku Driver case Btn_Henshin comes at 4 and its cue at
    /// 5.5, then Btn_Squash at 7 and its cue at 8.5. A wait must outlast the delays it covers, or
    /// the next press or the end of the run comes before the cue.
    /// </summary>
    public static TheoryData<string, string, string[]> MainPlays => new()
    {
        {
            "Desire Driver", "press Pick_L_Magnum\npress Tab_R1\npress Pick_R_Zombie\npress Press_Belt\nwait 10\npress Victory_Button\nwait 1\npress Grand_Victory_Button\nwait 1",
            ["0.017 play Magnum_On", "0.033 play Zombie_On", "0.033 play Dual_On", "2.333 play L_Magnum_On", "8.833 play R_Zombie_On",
             "10.000 play VicSound", "10.000 play L_Magnum_V", "10.000 play R_Zombie_V",
             "11.000 play GVicSound", "11.000 play L_Magnum_V", "11.000 play R_Zombie_V"]
        },
        {
            "Sengoku Driver", TrayPath.Lines("Sengoku Driver", "Pick_LS_Gaim") + "\npress Btn_LockOn\nwait 4\npress Btn_Henshin\nwait 3\npress Btn_Squash\nwait 3\npress Btn_Lock_Off",
            ["0.000 play Lock_On", "3.500 play Loop_1", "5.500 play LS_Gaim_Active", "8.500 play LS_Gaim_Squash", "10.000 play Lock_Off"]
        },
        {
            "Sengoku Driver", TrayPath.Lines("Sengoku Driver", "Pick_LS_Messian") + "\npress Btn_Zakuro_Loop\nwait 4",
            ["0.000 play Lock_On", "3.500 play Zakuro_Loop"]
        },
        {
            "Genesis Driver", "press Pick_ELS_01\npress Press_LockOn_Impact\nwait 5\npress Press_Henshin_Impact\nwait 6\npress Press_Active_Impact\npress Press_Squash_Impact\nwait 2",
            ["0.000 play ELS_Lock_On", "4.300 play Loop_Standby", "9.700 play ELS_01_Active", "11.000 play Soda", "12.500 play ELS_01_Squash"]
        },
        {
            "Musou Saber", "press Set_Up_Saber_separated\npress Tab_Named\npress Pick_LS_Golden\npress Press_Musou_Saber_Lock_On_Impact\nwait 4\npress Press_Charge_Impact\nwait 5\npress Press_Lock_Off_Impact",
            ["0.000 play Lock_On", "3.000 play Loop_1", "4.000 play LS_Golden_Charge", "7.500 play Charge_Attack_1", "9.000 play LS_Lock_Off"]
        },
        {
            "Powered Builder", "press Pick_Gigant_Sword\npress Action_Set\npress Action_Buckle\nwait 2\npress Action_Warning\nwait 5\npress Action_Creation\nwait 3\npress Action_Finisher\nwait 3",
            ["0.000 play Set_Warning_Sound", "0.000 play Set_Buckle_Sound", "1.400 play Gigant_Sword_Sound",
             "4.000 play WouldYourLikeACustonSelection_Sound", "6.000 play Active_Gigant_Sword_Sound",
             "9.000 play Deploy_Power_Systems_Gigant_Sword_Sound", "12.000 play Gigant_Strike_Sound"]
        },
        {
            "Laser Raise Riser", "press Pick_Ziin\npress Action_Set\nwait 2\npress Action_LaserOn\nwait 1",
            ["0.000 play Ziin_Set", "0.000 play Loop_Set", "2.000 play Ziin_Loading"]
        },
        {
            "Vision Driver", "press Pick_Gazer\npress Action_Install\nwait 2",
            ["0.000 play Install", "1.000 play Gazer_Active"]
        },
    };

    [Theory]
    [MemberData(nameof(MainPlays))]
    public void The_main_play_sounds_in_full_with_no_mode_touched(string scene, string presses, string[] expected)
    {
        // The second word is the verb. Filtering on it leaves shows, hides and stops out, but the
        // remaining lines must agree in time, order and number, so one extra cue fails the case.
        Assert.Equal(expected, Run(scene, presses).Where(l => l.Split(' ')[1] == "play"));
    }

    [Fact]
    public void Victory_open_shows_the_victory_system_for_two_seconds_once_both_slots_hold_a_buckle()
    {
        // The first press comes with both slots empty and must leave no line. The second comes at
        // 1.000 and the display goes out at 3.000; the last wait runs to 4.000 so that the hide
        // falls inside the run.
        var lines = Run("Desire Driver", "press Victory_Open_Button\npress Pick_L_Magnum\npress Tab_R1\npress Pick_R_Zombie\nwait 1\npress Victory_Open_Button\nwait 3");

        Assert.Equal(["1.000 show VictorySystem", "3.000 hide VictorySystem"], lines.Where(l => l.EndsWith(" VictorySystem")));
    }

    /// <summary>
    /// Scene, presses, names that must end lit and names that must end dark. An empty lit list asks
    /// only about the dark ones. A swap fills both: LS_Baron after LS_Kachidoki lights
    /// Loop_2_Control and puts out Loop_1_Control, since the two seeds choose different standby
    /// loops.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Clearings => new()
    {
        {
            "Laser Raise Riser", "press Pick_Kyuun\npress Action_Set\nwait 1\npress Card_Slot",
            [], ["Kyuun_Card", "Kyuun_LED", "Support_LED", "LaserOn_button", "Loop_Set"]
        },
        {
            "Laser Raise Riser", "press Pick_Kyuun\npress Action_Set\nwait 1\npress Action_LaserOn\npress Tab_Premium\npress Pick_Premium_Kekera",
            ["Premium_Kekera_Card"], ["Kyuun_Card", "Kyuun_LED", "Support_LED", "LaserOn_button", "Primary_Finish_Mode_Sound_Header"]
        },
        {
            "Genesis Driver", "press Pick_ELS_01\npress Press_LockOn_Impact\nwait 5\npress Press_Henshin_Impact\nwait 6\npress Press_Squash_Impact\nwait 2\npress Seed_Slot",
            [], ["ELS_01", "ELS_Yellow_Liquid", "Liquid_Header", "Squash_Header", "Sound_Header", "Loop_Header", "Loop_Standby", "Soda_Control"]
        },
        {
            "Vision Driver", "press Pick_Gazer\npress Hack_Gazer\npress Action_UI\npress Pick_Glare",
            ["Glare_Controller", "Hack_Glare"], ["Gazer_Controller", "Gazer_Hacking_UI", "Gazer_Delete_UI", "Hack_Gazer"]
        },
        {
            "Powered Builder", "press Pick_Gigant_Sword\npress Action_Set\npress Action_Warning\nwait 1\npress Gigant_Slot",
            [], ["Gigant_Sword_Buckle", "Warning_Lever", "Buckle_Select", "PoweredBuilder_Fight", "PoweredBuilder_FirstBuckle", "PoweredBuilder_First"]
        },
        {
            "Sengoku Driver", TrayPath.Lines("Sengoku Driver", "Pick_LS_Gaim") + "\npress Btn_LockOn\nwait 4\npress Btn_Open_Seed\npress Btn_Lock_Off",
            ["LS_Gaim"], ["Lock_On", "Loop_Header", "Loop_1", "Seed_Lid_Open"]
        },
        {
            "Sengoku Driver", TrayPath.Lines("Sengoku Driver", "Pick_LS_Gaim") + "\npress Btn_LockOn\nwait 4\npress Btn_Henshin\nwait 2\npress Btn_Squash\nwait 2\npress Btn_LockOn",
            ["Loop_Header"], ["Squash_Header", "Sound_Header", "Blade_Cut"]
        },
        {
            "Sengoku Driver", TrayPath.Lines("Sengoku Driver", "Pick_LS_Kachidoki") + "\npress Btn_LockOn\nwait 4\npress Btn_Henshin\nwait 2\n" + TrayPath.Lines("Sengoku Driver", "Pick_LS_Baron") + "",
            ["LS_Baron", "Loop_2_Control"], ["LS_Kachidoki", "Kiwami_LS", "Sound_Header", "Loop_1_Control", "Loop_1", "Lock_On"]
        },
        {
            "Musou Saber", "press Set_Up_Saber_separated\npress Tab_Named\npress Pick_LS_Golden\npress Press_Musou_Saber_Lock_On_Impact\nwait 4\npress Press_Lock_Off_Impact",
            ["LS_Golden"], ["Loop_1"]
        },
        {
            "Desire Driver", "press Pick_L_Magnum\npress Tab_R1\npress Pick_R_Zombie\npress Remove_Buckles",
            [], ["L_Magnum", "R_Zombie", "Set_L", "Set_R", "Data_L", "Data_R"]
        },
    };

    /// <summary>Objects that end shown, and objects that end hidden or cues that end stopped (or were never shown or played).</summary>
    [Theory]
    [MemberData(nameof(Clearings))]
    public void Removal_and_swap_put_out_what_the_part_lit(string scene, string presses, string[] lit, string[] dark)
    {
        // The whole trace is kept, because a name may be lit and put out several times and only
        // its end state matters here.
        var lines = Run(scene, presses);
        // Gives the verb of the last three-word line about the name, or null if there is none: a
        // show at 4.000 followed by a hide at 6.000 gives hide. Objects and cues are looked up
        // alike, so for a name both use, such as Lock_On, the later line of either decides.
        string? Last(string name) => lines.LastOrDefault(l => l.Split(' ') is [_, "show" or "hide" or "play" or "stop", var n] && n == name)?.Split(' ')[1];

        // A lit name needs a show line of its own; null fails here, whereas the dark check below
        // accepts it.
        Assert.All(lit, name => Assert.True(Last(name) == "show", $"{name} is not lit"));
        Assert.All(dark, name => Assert.True(Last(name) is null or "hide" or "stop", $"{name} is still {Last(name)}"));
    }

    /// <summary>A pick sets its part alone, over the part set before; a part on another tray page is a click away, behind its tab. (Its mark follows the flag: see the stage's tests.)</summary>
    [Theory]
    [InlineData("Laser Raise Riser", "", "Ziin Beroba Kekera Kyuun", "_Card")]
    [InlineData("Laser Raise Riser", "press Tab_Premium\n", "Premium_Beroba Premium_Kekera", "_Card")]
    [InlineData("Vision Driver", "", "Gazer Glare Glare2", "_Controller")]
    [InlineData("Powered Builder", "", "Gigant_Sword Gigant_Hammer Gigant_Arms", "_Buckle")]
    public void Each_pick_sets_its_part_alone(string scene, string tab, string parts, string flagSuffix)
    {
        // The parts are base names: the pick button is the name after Pick_, and the object looked
        // for in the trace is the name with the suffix.
        string[] all = parts.Split(' ');
        foreach (string part in all)
        {
            // Any different part will do as the one set before: Ziin is preceded by Beroba, and
            // the other three on its page by Ziin.
            string other = all.First(p => p != part);
            // The other part goes in first, so a pick that failed to clear it would leave two
            // parts shown. The tab line is empty for parts on the page that is open from the
            // start.
            var lines = Run(scene, $"{tab}press Pick_{other}\npress Pick_{part}");
            // The space before the name keeps Beroba_Card from matching a line about
            // Premium_Beroba_Card. A part that was not picked has no line, which counts as not
            // shown.
            bool Shown(string name) => lines.LastOrDefault(l => l.EndsWith(" " + name))?.Split(' ')[1] == "show";

            // Every part of the row is asked, not just the two picked, and exactly the last pick
            // may remain.
            Assert.Equal([part + flagSuffix], all.Select(p => p + flagSuffix).Where(Shown));
        }
    }
}
