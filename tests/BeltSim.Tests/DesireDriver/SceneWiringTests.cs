using BeltSim.Platform;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

public class SceneWiringTests
{
    private static readonly Type[] ControllerClasses =
    [
        typeof(DriverSoundController), typeof(RemoveBuckleSet), typeof(SetController),
        typeof(LaserRaiseRiserOnDesireController), typeof(BoostMarkIX_Controller), typeof(Drivercontroller),
        typeof(Victory), typeof(VictoryControllerOpen), typeof(GrandVictoryController),
    ];

    // The fields wired to a thing of another name because two controllers mean one thing by them.
    private static readonly Dictionary<string, string> SharedNames = new()
    {
        ["DriverSoundController.LaserBoostMK_Loop_Sound"] = "Laser_BoostMK2_Set_Loop",
        ["RemoveBuckleSet.ChainArray_On"] = "Chain_On",
        ["RemoveBuckleSet.LaserRaiseRiser_Set_Loop"] = "Laser_BoostMK2_Set_Loop",
        ["SetController.L_Laser_Buckle"] = "L_Laser",
        ["SetController.L_BoostMK2_Buckle"] = "L_BoostMK2",
        ["SetController.R_Laser_Buckle"] = "R_Laser",
        ["SetController.R_BoostMK2_Buckle"] = "R_BoostMK2",
        ["BoostMarkIX_Controller.Boost_MK_IX_R"] = "R_BoostMK_IX",
        ["Drivercontroller.MemL"] = "Set_L",
        ["Drivercontroller.MemR"] = "Set_R",
    };

    // The flags the controllers read that a person switches: all hidden when the scene opens.
    private static readonly string[] ModeFlags =
    [
        "VicObj", "GVicObj", "Data_L", "Data_R", "L_Main_Hyper", "R_Main_Hyper", "L_Hyper", "R_Hyper", "Set_L", "Set_R",
        "BoostMK2_Buckle", "BoostMK2_Set", "Laser_Buckle", "Laser_Set_On_Belt", "L_Laser_Set", "R_Laser_Set",
        "L_BoostMK2_Set", "R_BoostMK2_Set", "Boost_MK_IX_L", "Set_Boost_MK_IX_L", "Set_Boost_MK_IX_R",
    ];

    private static Scene Open() => new EngineHarness().Open(DesireDriverScene.Name).Scene;

    [Fact]
    public void Every_reference_of_every_behaviour_is_wired()
    {
        var scene = Open();
        var empty = scene.Behaviours
            .SelectMany(b => BehaviourType.Of(b.GetType()).Fields
                .Where(f => f.Field.GetValue(b) is null or System.Collections.ICollection { Count: 0 })
                .Select(f => $"{b.Self.Name}/{b.GetType().Name}.{f.Name}"))
            .ToList();
        Assert.Empty(empty);
    }

    [Fact]
    public void One_of_each_controller_on_an_active_object_and_each_field_names_its_object_or_cue()
    {
        var scene = Open();
        var wrongNames = new List<string>();
        foreach (var type in ControllerClasses)
        {
            var controller = Assert.Single(scene.Behaviours, b => b.GetType() == type);
            Assert.True(controller.Self.ActiveInScene);
            foreach (var field in BehaviourType.Of(type).Fields)
            {
                string key = $"{type.Name}.{field.Name}";
                string expected = SharedNames.GetValueOrDefault(key, field.Name);
                string? actual = field.Field.GetValue(controller)?.ToString();
                if (actual != expected)
                    wrongNames.Add($"{key} -> {actual}");
            }
        }
        Assert.Empty(wrongNames);
        Assert.Equal(149, BehaviourType.Of(typeof(DriverSoundController)).Fields.Count);
        Assert.Equal(149, BehaviourType.Of(typeof(RemoveBuckleSet)).Fields.Count);
    }

    [Fact]
    public void The_scene_opens_with_both_slots_empty_the_buckle_open_and_every_flag_ready_to_show()
    {
        var scene = Open();
        var flags = scene.Behaviours.OfType<DriverSoundController>().Single();
        var slotFlags = BehaviourType.Of(typeof(DriverSoundController)).Fields
            .Select(f => f.Field.GetValue(flags)).OfType<SceneObject>();
        foreach (var flag in slotFlags.Concat(ModeFlags.Select(n => scene.Find(n)!)))
        {
            Assert.False(flag.ActiveSelf, flag.Name);
            Assert.True(flag.Parent!.ActiveInScene, flag.Name);
            Assert.NotNull(flag.Look);
        }
        Assert.True(scene.Find("Open_Buckle")!.ActiveInScene);
        Assert.False(scene.Find("Close_Buckle")!.ActiveSelf);
    }

    [Fact]
    public void Every_display_is_drawn_inside_the_belt_area_when_shown()
    {
        var scene = Open();
        var outside = new List<string>();
        // The title sits in the top bar; the shared frame has its own places.
        foreach (var obj in scene.Objects.Where(o => o.Look is not null && o.Name != "Title" && !ToyEffects.IsFrame(o.Name)))
        {
            var r = obj.CanvasRect!.Value;
            if (r.X < 0 || r.Y < 60 || r.X + r.W > 950 || r.Y + r.H > 668)
                outside.Add($"{obj.Name} {r}");
        }
        Assert.Empty(outside);
        var removal = scene.Behaviours.OfType<RemoveBuckleSet>().Single();
        foreach (var field in BehaviourType.Of(typeof(RemoveBuckleSet)).Fields.Where(f => f.Kind == ReferenceKind.Object))
            Assert.NotNull(((SceneObject)field.Field.GetValue(removal)!).Look);
    }
}
