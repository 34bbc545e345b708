/*
 * Pins the order of phases inside one frame by comparing the whole trace. PhaseArranger puts a
 * sequence step and a named call into the frame under test, StepLogger reports the lifecycle
 * steps, and a scene switch requested in that frame's input shows what still runs before it.
 */
using System.Collections;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

/// <summary>Arranges a sequence step and a call by name for the next frame, and logs them when they run.</summary>
public sealed class PhaseArranger : Behaviour
{
    public void Arrange()
    {
        StartSequence(Resume());
        // A delay of 0 does not run the call at once: it fires in the next frame, after the
        // sequences.
        Invoke(nameof(Called), 0);
    }

    public void Leave() => LoadScene("Next");

    private void Called() => Log("call by name");

    private IEnumerator Resume()
    {
        yield return Wait.NextFrame;
        Log("sequence");
    }
}

public class FramePhaseTests
{
    [Fact]
    public void A_frame_runs_input_start_steps_frame_steps_sequences_calls_then_the_scene_switch()
    {
        var first = new SceneDef("First");
        first.AddObject("A").AddBehaviour<StepLogger>();
        first.AddObject("Late", active: false).AddBehaviour<StepLogger>();
        first.AddObject("Z").AddBehaviour<PhaseArranger>();
        var next = new SceneDef("Next");
        next.AddObject("N").AddBehaviour<StepLogger>();
        var h = new EngineHarness(60, 0, first, next).Open("First");
        h.Call("PhaseArranger.Arrange").Frames(1);
        h.Trace.Clear();

        // Leave asks for the switch before Late is shown, yet "scene Next" comes after every other
        // step of the old scene. N is created in that frame but starts in the next, at 0.033.
        h.Call("PhaseArranger.Leave").Show("Late").Frames(2);

        Assert.Equal(
        [
            "0.017 show Late",
            "0.017 log create Late",
            "0.017 log start Late",
            "0.017 log frame A",
            "0.017 log frame Late",
            "0.017 log sequence",
            "0.017 log call by name",
            "0.017 scene Next",
            "0.017 log create N",
            "0.033 log start N",
            "0.033 log frame N",
        ], h.Trace);
    }
}
