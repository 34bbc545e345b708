/*
 * Checks what an empty reference does to the gadget controllers: it ends the run that touches it,
 * and only when that run really gets to it. One test opens a scene lacking a named entry and
 * presses twice; the other opens the shipped scene and empties one controller field before a
 * single press. Both compare the complete list of effects, faults included.
 */
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GadgetFaultTests
{
    /// <summary>
    /// A constant, since attribute arguments such as the expected lines must be known at compile
    /// time.
    /// </summary>
    private const string Fault = SceneRig.NullFault;

    /// <summary>
    /// Single throws when no belt, or more than one, has this name, so a misspelt row fails here.
    /// </summary>
    private static SceneDef Shipped(string scene) => ShippedScenes.Belts.Single(b => b.Name == scene).Make();

    // The first press runs into the empty reference; the second, 0.5 s later, is a run of its own and goes on.
    [Theory]
    [InlineData("Powered Builder", "Gigant_Hammer_Sound",
        "PoweredBuilder_FirstBuckle PoweredBuilder_Strike Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Arms_Buckle",
        "PoweredBuilderController.Buckle_Impact", "PoweredBuilderController.Finisher_Impact",
        "0.000 play Set_Buckle_Sound", "1.400 play Gigant_Sword_Sound", "2.500 play Gigant_Strike_Sound",
        "2.800 fault PoweredBuilderController RemoveAfterSeconds " + Fault)]
    [InlineData("Powered Builder", "Gigant_Blaster_Holder", "Gigant_Sword_Buckle",
        "PoweredBuilderHolderController.Holder_Impact", "PoweredBuilderController.Set_Impact",
        "0.000 hide Gigant_Sword_Holder", "0.000 show Gigant_Hammer_Holder",
        "0.000 fault PoweredBuilderHolderController Holder_Impact " + Fault,
        "0.500 play Set_Warning_Sound", "0.500 show Warning_Lever")]
    [InlineData("Laser Raise Riser", "Support_LED", "Ziin_Card Premium_Kekera_Card",
        "LaserRaiseRiserController.Set_Impact", "LaserRaiseRiserController.LaserOn_Impact",
        "0.000 play Ziin_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Ziin_LED",
        "0.000 fault LaserRaiseRiserController Set_Impact " + Fault,
        "0.500 play Ziin_Loading", "0.500 stop Loop_Set", "0.500 show Primary_Finish_Mode_Sound_Header",
        "0.500 hide Premium_Finish_Mode_Sound_Header", "0.500 stop Premium_Kekera_Set", "0.500 play Premium_Kekera_Loading",
        "0.500 hide Primary_Finish_Mode_Sound_Header", "0.500 show Premium_Finish_Mode_Sound_Header")]
    [InlineData("Vision Driver", "Glare_Active", "Gazer_Controller Glare_Controller Glare2_Controller",
        "VisionDriverController.Install_Impact", "VisionDriverController.Install_Impact",
        "0.000 play Install", "0.500 play Install", "1.000 play Gazer_Active", "1.000 play Install",
        "1.500 play Gazer_Active", "1.500 play Install",
        "2.000 fault VisionDriverController RemoveAfterSeconds " + Fault,
        "2.500 fault VisionDriverController RemoveAfterSeconds " + Fault)]
    public void An_empty_reference_ends_only_the_run_that_uses_it(string scene, string missing, string flags,
        string firstPress, string secondPress, params string[] expected)
    {
        var broken = SceneRig.Without(Shipped(scene), "Broken", missing);
        // The first press is at 0.000 and the second at 0.500. In the Vision Driver row both start
        // the same handler, so each run reaches the empty reference by itself: the faults at 2.000
        // and 2.500 are as far apart as the presses. The 8 s run well past the last expected line,
        // at 2.800.
        var h = SceneRig.Open("Broken", flags, broken).Call(firstPress).Seconds(0.5).Call(secondPress).Seconds(8);
        // Effects made before a fault stay: the Holder_Impact row keeps its hide and show at
        // 0.000. As the whole list is compared, any further effect of the ended run would fail the
        // test.
        Assert.Equal(expected, h.Effects());
    }

    // A block reads its conditions left to right and stops at the first that fails, so an empty
    // reference behind a condition that fails is never reached; once the earlier ones hold, it is.
    [Theory]
    [InlineData("Powered Builder", "PoweredBuilder_FirstBuckle", "Buckle PoweredBuilder_Fight", "PoweredBuilderController.Warning_Impact")]
    [InlineData("Powered Builder", "Hybrid_Buckle", "", "PoweredBuilderController.Buckle_Impact", "0.000 play Set_Buckle_Sound")]
    [InlineData("Powered Builder", "PoweredBuilder_Fight", "", "PoweredBuilderController.Creation_Impact")]
    [InlineData("Powered Builder", "PoweredBuilder_Strike", "", "PoweredBuilderController.Finisher_Impact")]
    [InlineData("Laser Raise Riser", "Set", "", "LaserRaiseRiserController.LaserOn_Impact")]
    [InlineData("Vision Driver", "Gazer_Hacking_UI", "", "VisionDriverController.UI_Impact")]
    [InlineData("Laser Raise Riser", "Set", "Ziin_Card", "LaserRaiseRiserController.LaserOn_Impact",
        "0.000 fault LaserRaiseRiserController LaserOn_Impact " + Fault)]
    [InlineData("Vision Driver", "Glare_Hacking_UI", "Glare_Controller", "VisionDriverController.UI_Impact",
        "0.000 fault VisionDriverController UI_Impact " + Fault)]
    public void A_later_condition_is_read_only_when_the_earlier_ones_hold(string scene, string emptied, string flags,
        string press, params string[] expected)
    {
        var h = SceneRig.Open(scene, flags);
        // The part before the dot is the controller's class: "VisionDriverController.UI_Impact"
        // gives VisionDriverController. Single also requires that the scene has exactly one.
        var controller = h.Scene.Behaviours.Single(b => b.GetType().Name == press[..press.IndexOf('.')]);
        // The field is emptied on the live controller, so the rest of the scene stays whole.
        // GetField with a name alone finds public fields only.
        controller.GetType().GetField(emptied)!.SetValue(controller, null);

        h.Call(press).Seconds(8);

        // A row without expected lines demands complete silence, neither an effect nor a fault.
        // Emptying Set shows both sides: without flags LaserOn_Impact does nothing, while with
        // Ziin_Card the earlier condition holds, Set is read and the fault comes at 0.000.
        Assert.Equal(expected, h.Effects());
    }
}
