/*
 * Checks how the shipped gadget scenes are tied to their controllers, apart from what the handlers
 * do when they run. The Controllers table names, for each controller, its scene, fields and
 * handlers, and one theory opens the scene and holds the live behaviour against that row. Two
 * further tests cover what the table can't show: that the two Powered Builder controllers share
 * the same buckle objects, and that an untouched scene does nothing. Adding, renaming or moving a
 * controller field, or binding a button to another handler, needs a matching change in the table.
 */
using BeltSim.Platform;
using BeltSim.Simulator.PoweredBuilder;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class GadgetWiringTests
{
    /// <summary>Each controller with its scene, its reference fields in declaration order and its handlers.</summary>
    public static TheoryData<string, string, string, string> Controllers => new()
    {
        {
            "Powered Builder", "PoweredBuilderController",
            "Buckle Buckle_Select Buckle_Creation Creation_Lever Warning_Lever Hybrid_Buckle PoweredBuilder_First " +
            "PoweredBuilder_Fight PoweredBuilder_FirstBuckle PoweredBuilder_Hybrid PoweredBuilder_AllMighty PoweredBuilder_Strike " +
            "Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle Gigant_Shooter_Buckle Gigant_Dueler_Buckle " +
            "Gigant_Breaker_Buckle Gigant_Arms_Buckle Set_Creation_Sound Set_Warning_Sound WouldYourLikeACustonSelection_Sound " +
            "Hybrid_Sound AllMighty_Sound Gigant_AllMighty_Sound Gigant_Strike_Sound Gigant_Victory_Sound Gigant_Finisher_Sound " +
            "Warning_Loop_Shot_Sound Warning_Loop_Sound Creation_Loop_Sound Set_Buckle_Sound " +
            "Gigant_Sword_Sound Gigant_Hammer_Sound Gigant_Blaster_Sound Gigant_Shooter_Sound Gigant_Dueler_Sound " +
            "Gigant_Breaker_Sound Gigant_Arms_Sound " +
            "Active_Gigant_Sword_Sound Active_Gigant_Hammer_Sound Active_Gigant_Blaster_Sound Active_Gigant_Shooter_Sound " +
            "Active_Gigant_Dueler_Sound Active_Gigant_Breaker_Sound Active_Gigant_Arms_Sound " +
            "Deploy_Power_Systems_Gigant_Sword_Sound Deploy_Power_Systems_Gigant_Hammer_Sound " +
            "Deploy_Power_Systems_Gigant_Blaster_Sound Deploy_Power_Systems_Gigant_Shooter_Sound " +
            "Deploy_Power_Systems_Gigant_Dueler_Sound Deploy_Power_Systems_Gigant_Breaker_Sound " +
            "Deploy_Power_Systems_Gigant_Arms_Sound",
            "Set_Impact Buckle_Impact Warning_Impact Creation_Impact Finisher_Impact"
        },
        {
            "Powered Builder", "PoweredBuilderHolderController",
            "Set_Remove Gigant_Sword_Buckle Gigant_Hammer_Buckle Gigant_Blaster_Buckle Gigant_Shooter_Buckle " +
            "Gigant_Dueler_Buckle Gigant_Breaker_Buckle Gigant_Sword_Holder Gigant_Hammer_Holder Gigant_Blaster_Holder " +
            "Gigant_Shooter_Holder Gigant_Dueler_Holder Gigant_Breaker_Holder",
            "Holder_Impact Creat_GigantHolder_Impact"
        },
        {
            "Laser Raise Riser", "LaserRaiseRiserController",
            "Ziin_Card Beroba_Card Kekera_Card Kyuun_Card Premium_Beroba_Card Premium_Kekera_Card Set Loop_Set " +
            "Ziin_Set Beroba_Set Kekera_Set Kyuun_Set Premium_Beroba_Set Premium_Kekera_Set LaserOn_button " +
            "Ziin_Loading Beroba_Loading Kekera_Loading Kyuun_Loading Premium_Beroba_Loading Premium_Kekera_Loading " +
            "Ziin_LED Beroba_LED Kekera_LED Kyuun_LED Support_LED " +
            "Primary_Finish_Mode_Sound_Header Premium_Finish_Mode_Sound_Header",
            "Set_Impact LaserOn_Impact"
        },
        {
            "Vision Driver", "VisionDriverController",
            "Gazer_Controller Glare_Controller Glare2_Controller Gazer_Install_UI Glare_Install_UI Glare2_Install_UI " +
            "Gazer_Hacking_UI Glare_Hacking_UI Glare2_Hacking_UI Gazer_Delete_UI Glare_Delete_UI Glare2_Delete_UI " +
            "Install Gazer_Active Glare_Active Glare2_Active",
            "Install_Impact UI_Impact"
        },
    };

    /// <summary>
    /// Dropping empty entries lets the table's long strings be joined from pieces without care for
    /// doubled spaces, and turns an empty string into an empty array.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The controller is given by class name, so one row can stand for any behaviour type without a
    /// generic test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Controllers))]
    public void Every_field_is_declared_in_order_its_objects_start_hidden_and_every_handler_has_a_button(string scene, string controller, string fields, string handlers)
    {
        var h = new EngineHarness().Open(scene);
        // Assert.Single fails on no match as well as on two, and returns the one found, so a scene
        // must hold exactly one behaviour of this class.
        var behaviour = Assert.Single(h.Scene.Behaviours, b => b.GetType().Name == controller);

        var declared = BehaviourType.Of(behaviour.GetType()).Fields;
        // Neither side is sorted, so the table must list the fields in the same order as the type
        // does; swapping two names in only one place fails here.
        Assert.Equal(Words(fields), declared.Select(f => f.Name));
        // Presence flags, and the screens, levers and holders the controller switches, all start hidden under active parents.
        foreach (var obj in declared.Select(f => f.Field.GetValue(behaviour)).OfType<SceneObject>())
        {
            // ActiveSelf is the object's own switch, so this can't pass merely because a parent is
            // hidden.
            Assert.False(obj.ActiveSelf, $"{obj.Name} is shown when the scene opens");
            // With the parents active, a controller that switches on this one object makes it
            // visible in the scene. An object with no parent passes.
            Assert.True(obj.Parent is null || obj.Parent.ActiveInScene, $"a parent of {obj.Name} is hidden");
        }

        // Calls are narrowed to this behaviour because a scene can hold two controllers, as
        // Powered Builder does, and the other one's handlers belong to another row. Several
        // buttons may call the same handler, hence the Distinct below. Both sides are then sorted
        // and compared whole, so a handler without a button fails, and so does a bound method the
        // table doesn't list.
        var bound = h.Scene.Objects.Where(o => o.Button is not null)
            .SelectMany(o => o.Button!.OnClick.Calls).Where(c => c.Target == behaviour).Select(c => c.Method);
        // A button for every handler.
        Assert.Equal(Words(handlers).Order(), bound.Distinct().Order());
    }

    /// <summary>
    /// The pickers switch buckle objects, and each controller reads them through its own fields. If
    /// the fields pointed at different objects, a pick could reach one controller and not the
    /// other.
    /// </summary>
    [Fact]
    public void Both_Powered_Builder_controllers_read_the_same_Gigant_buckle_flags()
    {
        var h = new EngineHarness().Open("Powered Builder");
        var builder = Assert.Single(h.Scene.Behaviours.OfType<PoweredBuilderController>());
        var holder = Assert.Single(h.Scene.Behaviours.OfType<PoweredBuilderHolderController>());
        // Assert.Same compares identity, so an equal-looking second object would fail. The six
        // pairs match the holder controller's buckle fields in the table, which has none for
        // Gigant_Arms_Buckle.
        Assert.Same(builder.Gigant_Sword_Buckle, holder.Gigant_Sword_Buckle);
        Assert.Same(builder.Gigant_Hammer_Buckle, holder.Gigant_Hammer_Buckle);
        Assert.Same(builder.Gigant_Blaster_Buckle, holder.Gigant_Blaster_Buckle);
        Assert.Same(builder.Gigant_Shooter_Buckle, holder.Gigant_Shooter_Buckle);
        Assert.Same(builder.Gigant_Dueler_Buckle, holder.Gigant_Dueler_Buckle);
        Assert.Same(builder.Gigant_Breaker_Buckle, holder.Gigant_Breaker_Buckle);
    }

    [Theory]
    [InlineData("Powered Builder")]
    [InlineData("Laser Raise Riser")]
    [InlineData("Vision Driver")]
    public void A_scene_opens_with_nothing_set_and_stays_quiet_until_pressed(string scene)
    {
        // Ten seconds leave room for delayed effects: a run started at opening that waits 2
        // seconds before its first cue, as some handlers do, would show up in the trace.
        var h = new EngineHarness().Open(scene).Seconds(10);
        Assert.Empty(h.Effects());
    }
}
