using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

public class FaultTests
{
    private const string Press = "DriverSoundController.DesireSoundController";

    [Fact]
    public void An_empty_reference_ends_only_the_run_that_reaches_it()
    {
        // The belt scene with one cue left out, so that the field of its name stays empty.
        var fixture = SceneRig.Without(DesireDriverScene.Make(), "Desire Driver Without R_Zombie_On", "R_Zombie_On");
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
}
