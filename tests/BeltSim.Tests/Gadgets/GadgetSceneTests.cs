/*
 * Plays the belt scenes through their own buttons and checks what the toy does in answer. The
 * scripted plays go through ScenarioHarness as text; their output is cut down by Effects to cues,
 * faults and the named displays, then compared line by line with a list that At builds from time
 * stamps and the shared clearing lists. The picker and mode tests drive an EngineHarness directly
 * and read whether objects are active instead of reading a trace.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GadgetSceneTests
{
    // What a pick or removal clears before it sets its part: the lights of the part before, and its sounds.
    private static readonly string[] LeversOut = ["hide Warning_Lever", "hide Creation_Lever", "hide Buckle_Select"];
    /// <summary>
    /// Expected once for each card pick or removal, whether or not anything was lit or sounding:
    /// Pick_Ziin, Card_Slot and Pick_Kyuun give it three times over, while Tab_Premium adds
    /// nothing. The order counts, as the traces are compared in sequence.
    /// </summary>
    private static readonly string[] CardOut =
    [
        "hide Ziin_LED", "hide Beroba_LED", "hide Kekera_LED", "hide Kyuun_LED", "hide Support_LED", "hide LaserOn_button",
        "hide Primary_Finish_Mode_Sound_Header", "hide Premium_Finish_Mode_Sound_Header",
        "stop Loop_Set", "stop Ziin_Set", "stop Beroba_Set", "stop Kekera_Set", "stop Kyuun_Set",
        "stop Premium_Beroba_Set", "stop Premium_Kekera_Set",
    ];
    /// <summary>
    /// Both the install and the delete screens of the three variants go out on a pick, and again on
    /// Clear_Screens and on Variant_Slot.
    /// </summary>
    private static readonly string[] ScreensOut =
        ["hide Gazer_Install_UI", "hide Gazer_Delete_UI", "hide Glare_Install_UI", "hide Glare_Delete_UI", "hide Glare2_Install_UI", "hide Glare2_Delete_UI"];

    /// <summary>
    /// Joins the groups in the order given and puts the time before each effect: At("2.000", ["show
    /// Glare_Delete_UI"], ScreensOut) gives seven lines, the show first and then the six hides.
    /// </summary>
    private static string[] At(string t, params string[][] effects) => [.. effects.SelectMany(e => e).Select(e => $"{t} {e}")];

    /// <summary>
    /// Each row holds the scene, the displays to watch, the presses one to a line, and the full
    /// filtered trace. The closing wait must outlast the last delayed cue, as "wait 3" does for one
    /// at 2.000. In the first row Sword replaces Hammer, so only the Sword holder is hidden; in the
    /// second Gigant_Slot takes the Dueler out again, so all six holders are shown.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Plays => new()
    {
        {
            "Powered Builder", PoweredBuilderDisplays,
            "press Pick_Gigant_Hammer\npress Pick_Gigant_Sword\npress Frame_Inspector_Open\npress Mode_PoweredBuilder_Fight_On\n" +
            "press Mode_PoweredBuilder_First_On\npress Frame_Inspector_Close\npress Action_Set\npress Action_Warning\npress Action_Holder\nwait 3",
            [
                .. At("0.000", LeversOut, LeversOut, ["play Set_Warning_Sound", "show Warning_Lever", "show Buckle_Select",
                    "hide Gigant_Sword_Holder", "show Gigant_Hammer_Holder", "show Gigant_Blaster_Holder",
                    "show Gigant_Shooter_Holder", "show Gigant_Dueler_Holder", "show Gigant_Breaker_Holder"]),
                "2.000 play WouldYourLikeACustonSelection_Sound",
            ]
        },
        {
            "Powered Builder", PoweredBuilderDisplays,
            "press Pick_Gigant_Dueler\npress Gigant_Slot\npress Frame_Inspector_Open\npress Mode_PoweredBuilder_FirstBuckle_On\n" +
            "press Mode_Set_Remove_On\npress Mode_Set_Remove_Off\npress Frame_Inspector_Close\npress Action_Buckle\npress Action_Creat_GigantHolder\n" +
            "press Action_Finisher\npress Action_Creation\nwait 3",
            [
                .. At("0.000", LeversOut, LeversOut, ["play Set_Buckle_Sound",
                    "show Gigant_Sword_Holder", "show Gigant_Hammer_Holder", "show Gigant_Blaster_Holder",
                    "show Gigant_Shooter_Holder", "show Gigant_Dueler_Holder", "show Gigant_Breaker_Holder"]),
                "2.000 play Gigant_Strike_Sound",
            ]
        },
        {
            "Laser Raise Riser", LaserRaiseRiserDisplays,
            "press Pick_Kekera\npress Tab_Premium\npress Pick_Premium_Beroba\npress Action_Set\nwait 1\npress LaserOn_button\n" +
            "press Frame_Inspector_Open\npress Mode_Set_On\npress Frame_Inspector_Close\npress Action_LaserOn\nwait 1",
            [
                .. At("0.000", CardOut, CardOut, ["play Premium_Beroba_Set", "show LaserOn_button"]),
                .. At("1.000", ["stop Premium_Beroba_Set", "play Premium_Beroba_Loading",
                    "hide Primary_Finish_Mode_Sound_Header", "show Premium_Finish_Mode_Sound_Header"]),
            ]
        },
        {
            "Laser Raise Riser", LaserRaiseRiserDisplays,
            "press Pick_Ziin\npress Card_Slot\npress Pick_Kyuun\npress Action_Set\nwait 1\npress Action_LaserOn\nwait 1",
            [
                .. At("0.000", CardOut, CardOut, CardOut,
                    ["play Kyuun_Set", "play Loop_Set", "show LaserOn_button", "show Kyuun_LED", "show Support_LED"]),
                .. At("1.000", ["play Kyuun_Loading", "stop Loop_Set", "show Primary_Finish_Mode_Sound_Header", "hide Premium_Finish_Mode_Sound_Header"]),
            ]
        },
        {
            "Vision Driver", VisionDriverDisplays,
            "press Pick_Gazer\npress Pick_Glare\npress Action_Install\npress Action_UI\nwait 2\npress Hack_Glare\npress Action_UI\n" +
            "press Clear_Screens\npress Variant_Slot\npress Action_UI\npress Action_Install\nwait 2",
            [
                .. At("0.000", ScreensOut, ScreensOut, ["play Install", "show Glare_Install_UI"]),
                "1.000 play Glare_Active",
                .. At("2.000", ["show Glare_Delete_UI"], ScreensOut, ScreensOut),
            ]
        },
    };

    // The scene's own buttons, pressed through the scenario runner: pickers, modes from the drawer, then the action.
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_scene_plays_through_its_own_buttons(string scene, string displays, string presses, string[] expected)
    {
        var (exit, output, errors) = ScenarioHarness.Run($"scene {scene}\n{presses}\n");
        // The exit code is checked first with the errors as its message, so a script that fails to
        // run reports its own errors and not a trace difference.
        Assert.True(exit == 0, errors);
        Assert.Equal("", errors);
        Assert.Equal(expected, Effects(output.Lines(), displays));
    }

    private const string Holders =
        "Gigant_Sword_Holder Gigant_Hammer_Holder Gigant_Blaster_Holder Gigant_Shooter_Holder Gigant_Dueler_Holder Gigant_Breaker_Holder";
    /// <summary>
    /// Names are split at spaces and must match the trace exactly, so the space before the closing
    /// quote keeps Buckle_Select apart from the first holder. A display left out of these lists
    /// drops out of the comparison unnoticed.
    /// </summary>
    private const string PoweredBuilderDisplays = "Warning_Lever Creation_Lever Buckle_Select " + Holders;
    private const string LaserRaiseRiserDisplays =
        "LaserOn_button Ziin_LED Beroba_LED Kekera_LED Kyuun_LED Support_LED Primary_Finish_Mode_Sound_Header Premium_Finish_Mode_Sound_Header";
    private const string VisionDriverDisplays =
        "Gazer_Install_UI Glare_Install_UI Glare2_Install_UI Gazer_Delete_UI Glare_Delete_UI Glare2_Delete_UI";

    /// <summary>Cues played and stopped, faults, and the showing and hiding of the displays named; the flags the pickers switch are left out.</summary>
    private static IEnumerable<string> Effects(string[] trace, string displays)
    {
        var shown = displays.Split(' ').ToHashSet();
        // A line reads as time, verb, name and perhaps more words. Cues and faults pass with any
        // number of words after the verb, but a show or hide needs exactly one name, and a listed
        // one: "0.000 show Warning_Lever" stays, "0.000 show Gigant_Sword_Buckle" goes.
        return trace.Where(line => line.Split(' ') switch
        {
            [_, "play" or "stop" or "fault", ..] => true,
            [_, "show" or "hide", var name] => shown.Contains(name),
            _ => false,
        });
    }

    [Fact]
    public void Pickers_set_one_item_and_the_remove_button_takes_it_out()
    {
        var h = new EngineHarness().Open("Powered Builder")
            .Press("Pick_Gigant_Arms").Press("Pick_Gigant_Blaster").Seconds(0.1);
        // Holds the middle part of each buckle's object name. A buckle missing here could stay in
        // beside the picked one without failing the test.
        string[] gigants = ["Sword", "Hammer", "Blaster", "Shooter", "Dueler", "Breaker", "Arms"];
        Assert.Equal(["Blaster"], gigants.Where(g => h.Find($"Gigant_{g}_Buckle").ActiveInScene));
        h.Press("Gigant_Slot").Seconds(0.1);
        Assert.DoesNotContain(gigants, g => h.Find($"Gigant_{g}_Buckle").ActiveInScene);
    }

    [Theory]
    [InlineData("Powered Builder", "PoweredBuilder_Hybrid")]
    [InlineData("Laser Raise Riser", "Set")]
    public void A_mode_switch_turns_its_flag_on_and_off(string scene, string flag)
    {
        // The flag's name gives both the object to look at and its two drawer buttons, Mode_..._On
        // and Mode_..._Off. The drawer is opened once and stays open for the second press.
        var h = new EngineHarness().Open(scene).Press("Frame_Inspector_Open").Press($"Mode_{flag}_On").Seconds(0.1);
        Assert.True(h.Find(flag).ActiveInScene);
        h.Press($"Mode_{flag}_Off").Seconds(0.1);
        Assert.False(h.Find(flag).ActiveInScene);
    }
}
