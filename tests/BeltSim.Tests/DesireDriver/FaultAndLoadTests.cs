using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

[Collection(nameof(AloneOnTheHeap))]
public class FaultAndLoadTests
{
    private const string Press = "DriverSoundController.DesireSoundController";

    /// <summary>The belt scene with one cue left out, so that the field of its name stays empty.</summary>
    private static SceneDef WithoutCue(string cue)
    {
        var full = DesireDriverScene.Make();
        var def = new SceneDef("Desire Driver Without " + cue);
        def.Cues.AddRange(full.Cues.Where(c => c.Name != cue));
        def.Objects.AddRange(full.Objects);
        return def;
    }

    [Fact]
    public void An_empty_reference_ends_only_the_run_that_reaches_it()
    {
        var fixture = WithoutCue("R_Zombie_On");
        var h = new EngineHarness(60, 0, fixture).Open(fixture.Name);
        h.Show("L_Magnum").Show("R_Zombie").Call(Press).Seconds(1);
        // A second run with a Hammer on the right instead goes past the Zombie block and on.
        h.Hide("R_Zombie").Show("R_Hammer").Call(Press).Frames(1).Call("Victory.VictoryData").Seconds(10);
        Assert.Equal(
            ["2.333 play L_Magnum_On", "3.333 play L_Magnum_On",
             "8.833 fault DriverSoundController RemoveAfterSeconds NullReferenceException: Object reference not set to an instance of an object.",
             "9.833 play R_Hammer_On"],
            h.Lines("play", "fault").Where(l => l.Contains("fault") || l.Contains("L_Magnum_On") || l.Contains("R_Hammer_On")));
        Assert.Contains("1.017 play L_Magnum_V", h.Trace);
        Assert.Equal(0, h.Scene.WaitingSequences);
    }

    /// <summary>Counts trace lines without keeping them, so that memory shows what the runs keep.</summary>
    private sealed class CountingSink : ITraceSink
    {
        public int Lines, Faults, Finished;

        public void Write(double time, string verb, string name, string? values)
        {
            Lines++;
            if (verb == "fault")
                Faults++;
            // The Zombie's reaction to the Super buckle is the last step of every run here.
            if (verb == "play" && name == "Zombie")
                Finished++;
        }
    }

    [Fact]
    public void A_hundred_presses_a_second_for_a_minute_all_finish_and_leave_nothing_behind()
    {
        var h = new EngineHarness(60).Open(DesireDriverScene.Name);
        var sink = new CountingSink();
        h.Engine.TraceSink = sink;
        h.Show("L_Magnum").Show("R_Zombie").Show("L_Super_Buckle").Show("R_BoostMK2").Show("VicObj").Show("L_Main_Hyper").Frames(1);
        // One warm-up run, so that the memory level holds what every run uses once.
        h.Call(Press).Seconds(20);
        sink.Finished = 0;
        long before = AloneOnTheHeap.Settled();

        int presses = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            // 100 presses a second at 60 frames a second: two presses in every third frame pair.
            int due = (frame + 1) * 100 / 60 - frame * 100 / 60;
            for (int i = 0; i < due; i++)
                h.Call(Press);
            presses += due;
            if (frame % 60 == 30)
                h.Call("Victory.VictoryData").Call("GrandVictoryController.GrandVictoryData")
                    .Call("RemoveBuckleSet.SetRemover").Call("SetController.Set_Impact");
            h.Frames(1);
        }
        h.Seconds(30);

        Assert.Equal(6000, presses);
        Assert.Equal(0, sink.Faults);
        Assert.Equal(presses, sink.Finished);
        Assert.Equal(0, h.Scene.WaitingSequences);
        Assert.InRange(AloneOnTheHeap.Settled() - before, long.MinValue, 256 * 1024);
    }
}
