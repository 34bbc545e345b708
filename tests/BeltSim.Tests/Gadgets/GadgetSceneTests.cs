using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GadgetSceneTests
{
    // The scene's own buttons, pressed through the scenario runner: pickers, mode switches, then the action.
    [Theory]
    [InlineData("Powered Builder", PoweredBuilderDisplays,
        "press Pick_Gigant_Hammer\npress Pick_Gigant_Sword\npress PoweredBuilder_Fight_On\npress PoweredBuilder_First_On\n" +
        "press Action_Set\npress Action_Warning\npress Action_Holder\nwait 3",
        "0.000 play Set_Warning_Sound", "0.000 show Warning_Lever",
        "0.000 hide Gigant_Sword_Holder", "0.000 show Gigant_Hammer_Holder", "0.000 show Gigant_Blaster_Holder",
        "0.000 show Gigant_Shooter_Holder", "0.000 show Gigant_Dueler_Holder", "0.000 show Gigant_Breaker_Holder",
        "2.000 play Active_Gigant_Sword_Sound")]
    [InlineData("Powered Builder", PoweredBuilderDisplays,
        "press Pick_Gigant_Dueler\npress Remove_Gigant\npress PoweredBuilder_FirstBuckle_On\npress Action_Buckle\n" +
        "press Set_Remove_On\npress Set_Remove_Off\npress Action_Creat_GigantHolder\npress PoweredBuilder_Strike_On\n" +
        "press PoweredBuilder_Strike_Off\npress Action_Finisher\npress Action_Creation\nwait 3",
        "0.000 play Set_Buckle_Sound",
        "0.000 show Gigant_Sword_Holder", "0.000 show Gigant_Hammer_Holder", "0.000 show Gigant_Blaster_Holder",
        "0.000 show Gigant_Shooter_Holder", "0.000 show Gigant_Dueler_Holder", "0.000 show Gigant_Breaker_Holder")]
    [InlineData("Laser Raise Riser", LaserRaiseRiserDisplays,
        "press Pick_Kekera\npress Pick_Premium_Beroba\npress Action_Set\nwait 1\npress LaserOn_button\n" +
        "press Set_On\npress Action_LaserOn\nwait 1",
        "0.000 play Premium_Beroba_Set", "0.000 show LaserOn_button",
        "1.000 stop Premium_Beroba_Set", "1.000 play Premium_Beroba_Loading",
        "1.000 hide Primary_Finish_Mode_Sound_Header", "1.000 show Premium_Finish_Mode_Sound_Header")]
    [InlineData("Laser Raise Riser", LaserRaiseRiserDisplays,
        "press Pick_Ziin\npress Remove_Card\npress Pick_Kyuun\npress Action_Set\nwait 1\npress Action_LaserOn\nwait 1",
        "0.000 play Kyuun_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Kyuun_LED", "0.000 show Support_LED",
        "1.000 play Kyuun_Loading", "1.000 stop Loop_Set",
        "1.000 show Primary_Finish_Mode_Sound_Header", "1.000 hide Premium_Finish_Mode_Sound_Header")]
    [InlineData("Vision Driver", VisionDriverDisplays,
        "press Pick_Gazer\npress Pick_Glare\npress Action_Install\npress Action_UI\nwait 2\npress Hack_Glare\npress Action_UI\n" +
        "press Clear_Screens\npress Remove_Variant\npress Action_UI\npress Action_Install\nwait 2",
        "0.000 play Install", "0.000 show Glare_Install_UI", "1.000 play Glare_Active", "2.000 show Glare_Delete_UI",
        "2.000 hide Gazer_Install_UI", "2.000 hide Gazer_Delete_UI", "2.000 hide Glare_Install_UI", "2.000 hide Glare_Delete_UI",
        "2.000 hide Glare2_Install_UI", "2.000 hide Glare2_Delete_UI")]
    public void The_scene_plays_through_its_own_buttons(string scene, string displays, string presses, params string[] expected)
    {
        var (exit, output, errors) = ScenarioHarness.Run($"scene {scene}\n{presses}\n");
        Assert.True(exit == 0, errors);
        Assert.Equal(expected, Effects(output.Lines(), displays));
    }

    private const string Holders =
        "Gigant_Sword_Holder Gigant_Hammer_Holder Gigant_Blaster_Holder Gigant_Shooter_Holder Gigant_Dueler_Holder Gigant_Breaker_Holder";
    private const string PoweredBuilderDisplays = "Warning_Lever Creation_Lever Buckle_Select " + Holders;
    private const string LaserRaiseRiserDisplays =
        "LaserOn_button Ziin_LED Beroba_LED Kekera_LED Kyuun_LED Support_LED Primary_Finish_Mode_Sound_Header Premium_Finish_Mode_Sound_Header";
    private const string VisionDriverDisplays =
        "Gazer_Install_UI Glare_Install_UI Glare2_Install_UI Gazer_Delete_UI Glare_Delete_UI Glare2_Delete_UI";

    /// <summary>Cues played and stopped, faults, and the showing and hiding of the displays named; the flags the pickers switch are left out.</summary>
    private static IEnumerable<string> Effects(string[] trace, string displays)
    {
        var shown = displays.Split(' ').ToHashSet();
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
        string[] gigants = ["Sword", "Hammer", "Blaster", "Shooter", "Dueler", "Breaker", "Arms"];
        Assert.Equal(["Blaster"], gigants.Where(g => h.Find($"Gigant_{g}_Buckle").ActiveInScene));
        h.Press("Remove_Gigant").Seconds(0.1);
        Assert.DoesNotContain(gigants, g => h.Find($"Gigant_{g}_Buckle").ActiveInScene);
    }

    [Theory]
    [InlineData("Powered Builder", "PoweredBuilder_Hybrid")]
    [InlineData("Laser Raise Riser", "Set")]
    public void A_mode_switch_turns_its_flag_on_and_off(string scene, string flag)
    {
        var h = new EngineHarness().Open(scene).Press($"{flag}_On").Seconds(0.1);
        Assert.True(h.Find(flag).ActiveInScene);
        h.Press($"{flag}_Off").Seconds(0.1);
        Assert.False(h.Find(flag).ActiveInScene);
    }
}
