using BeltSim.Platform.SceneData;
using BeltSim.Simulator.SengokuDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>A hand-made scene with most references left empty: a fault ends that run only.</summary>
public class SengokuDriverFaultTests
{
    /// <summary>
    /// "Sengoku Fixture": the lock-on's cue, header and first loop flag are wired, the loop cue is
    /// not; LS_V1 is set but its opening cue missing; lock-off is wired whole.
    /// </summary>
    private static SceneDef Fixture()
    {
        var scene = new SceneDef("Sengoku Fixture");
        scene.AddCue("Lock_On");
        scene.AddCue("Lock_Off");
        var belt = scene.AddObject("Belt");
        belt.AddBehaviour<SengokuDriverController>();
        belt.AddBehaviour<LockseedActive>();
        belt.AddBehaviour<LockOff>();
        belt.AddChild("Loop_Header", active: false);
        belt.AddChild("Loop_1_Control");
        belt.AddChild("LS_V1");
        scene.AddObject("Lock_On");
        return scene;
    }

    [Fact]
    public void An_empty_reference_ends_only_the_run_that_uses_it()
    {
        var h = new EngineHarness(fixtures: Fixture()).Open("Sengoku Fixture");
        h.Call("SengokuDriverController.LockOn_Impact").Seconds(1)
         .Call("SengokuDriverController.LockOn_Impact")
         .Call("LockseedActive.Lockseed_Impact")
         .Call("LockOff.Lock_Off_Impact").Seconds(4)
         .Call("SengokuDriverController.Henshin_Impact").Seconds(1);

        string[] expected =
        [
            "0.000 play Lock_On",
            "0.000 show Loop_Header",
            "1.000 play Lock_On",
            "1.000 show Loop_Header",
            "1.000 fault LockseedActive Lockseed_Impact NullReferenceException: Object reference not set to an instance of an object.",
            "1.000 play Lock_Off",
            "3.500 fault SengokuDriverController RemoveAfterSeconds NullReferenceException: Object reference not set to an instance of an object.",
            "4.500 fault SengokuDriverController RemoveAfterSeconds NullReferenceException: Object reference not set to an instance of an object.",
            "5.000 fault SengokuDriverController RemoveAfterSeconds NullReferenceException: Object reference not set to an instance of an object.",
        ];
        Assert.Equal(expected, h.Lines("play", "stop", "show", "hide", "fault"));
        Assert.Equal(0, h.Scene.WaitingSequences);
    }
}
