/*
 * Checks that a scene definition's faults are all reported in one pass, even below an object whose
 * own name is refused.
 */
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.EngineRules;

public class SceneCheckTests
{
    [Fact]
    public void An_object_left_out_for_its_name_still_has_its_children_checked()
    {
        var scene = new SceneDef("Twice");
        scene.AddObject("Box");
        var again = scene.AddObject("Box");
        again.AddBehaviour("NoSuchClass");
        again.AddChild("Bad Name");
        again.AddChild("Inner").AddBehaviour("AlsoMissing");

        var errors = SceneBuilder.Check(scene, ShippedScenes.Catalog()).Select(e => e.Reason).ToList();

        // Order matters here: both name errors come before the class errors, although NoSuchClass
        // sits on the parent of 'Bad Name'.
        Assert.Equal(
            ["duplicate object name 'Box'", "object name 'Bad Name' has a space; names have none",
             "unknown class 'NoSuchClass'", "unknown class 'AlsoMissing'"],
            errors);
    }
}
