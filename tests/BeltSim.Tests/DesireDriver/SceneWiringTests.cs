/*
 * Checks the state and layout of the scene as it opens, without calling a handler. The
 * controllers' object fields are read by reflection through BehaviourType, so a field added there
 * is covered without being listed here, while ModeFlags names further flags by hand. Both tests
 * use IsDrawn to make sure that showing an object has a visible effect.
 */
using BeltSim.Platform;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

public class SceneWiringTests
{
    // The flags the controllers read that a person switches: all hidden when the scene opens.
    private static readonly string[] ModeFlags =
    [
        "VicObj", "GVicObj", "Data_L", "Data_R", "L_Main_Hyper", "R_Main_Hyper", "L_Hyper", "R_Hyper", "Set_L", "Set_R",
        "BoostMK2_Buckle", "BoostMK2_Set", "Laser_Buckle", "Laser_Set_On_Belt", "L_Laser_Set", "R_Laser_Set",
        "L_BoostMK2_Set", "R_BoostMK2_Set", "Boost_MK_IX_L", "Set_Boost_MK_IX_L", "Set_Boost_MK_IX_R",
    ];

    private static Scene Open() => new EngineHarness().Open(DesireDriverScene.Name).Scene;

    [Fact]
    public void The_scene_opens_with_both_slots_empty_the_buckle_open_and_every_flag_ready_to_show()
    {
        var scene = Open();
        var flags = scene.Behaviours.OfType<DriverSoundController>().Single();
        // OfType keeps the fields that hold a scene object and passes over cues and nulls.
        var slotFlags = BehaviourType.Of(typeof(DriverSoundController)).Fields
            .Select(f => f.Field.GetValue(flags)).OfType<SceneObject>();
        foreach (var flag in slotFlags.Concat(ModeFlags.Select(n => scene.Find(n)!)))
        {
            // The flag must be hidden by itself under a visible parent. Under a hidden parent,
            // showing the flag would not make it active in the scene, and the controllers would
            // not see it as set.
            Assert.False(flag.ActiveSelf, flag.Name);
            Assert.True(flag.Parent!.ActiveInScene, flag.Name);
            Assert.True(IsDrawn(scene, flag), $"{flag.Name} is not drawn, nor shown by a lamp");
        }
        Assert.True(scene.Find("Open_Buckle")!.ActiveInScene);
        Assert.False(scene.Find("Close_Buckle")!.ActiveSelf);
    }

    [Fact]
    public void Every_display_is_drawn_on_the_stage_under_the_top_bar_when_shown()
    {
        var scene = Open();
        var outside = new List<string>();
        // The title sits in the top bar; the shared frame has its own places; the bursts reach past the stage's edges.
        foreach (var obj in scene.Objects.Where(o => o.Look is not null && o.Name != "Title" && !ToyEffects.IsFrame(o.Name) && !o.Name.StartsWith("Fx_")))
        {
            var r = obj.CanvasRect!.Value;
            // The stage is 1280 by 720 with the top 52 kept for the bar. Touching an edge is
            // allowed: Y 52 with height 668 ends at 720 and passes, height 669 does not.
            if (r.X < 0 || r.Y < 52 || r.X + r.W > 1280 || r.Y + r.H > 720)
                outside.Add($"{obj.Name} {r}");
        }
        Assert.Empty(outside);
        var removal = scene.Behaviours.OfType<RemoveBuckleSet>().Single();
        // A field left unassigned fails here too, because IsDrawn reads the look of the object it
        // is given.
        foreach (var field in BehaviourType.Of(typeof(RemoveBuckleSet)).Fields.Where(f => f.Kind == ReferenceKind.Object))
        {
            var display = (SceneObject)field.Field.GetValue(removal)!;
            Assert.True(IsDrawn(scene, display), $"{display.Name} is not drawn, nor shown by a lamp");
        }
    }

    /// <summary>An object is drawn by its own look, or by a lamp whose look follows it.</summary>
    private static bool IsDrawn(Scene scene, SceneObject obj) =>
        obj.Look is not null || scene.Objects.Any(o => o.Look?.When == obj.Name);
}
