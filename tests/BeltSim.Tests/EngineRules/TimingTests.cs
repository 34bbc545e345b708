/*
 * Checks when waits, calls by name and faults take effect, using the TimedPlayer and Faulty
 * fixtures. Each test presses in a known frame, runs past the last due time and compares the trace
 * lines exactly.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.EngineRules;

public class TimingTests
{
    // Waits resume in the first frame m > n with t(m) >= t(n) + s - 1e-6; the press is in frame 1.
    [Theory]
    [InlineData(60, "0", "0.033")]
    [InlineData(60, "0.01", "0.033")]
    [InlineData(60, "0.16", "0.183")]
    [InlineData(60, "1.5", "1.517")]
    [InlineData(60, "2.3", "2.317")]
    [InlineData(30, "0", "0.067")]
    [InlineData(30, "0.01", "0.067")]
    [InlineData(30, "0.16", "0.200")]
    [InlineData(30, "1.5", "1.533")]
    [InlineData(30, "2.3", "2.333")]
    public void A_wait_resumes_in_the_first_frame_at_or_after_its_end(double fps, string seconds, string expected)
    {
        // Sequences and calls by name must keep the same rule. At 60 fps the press is at 0.0167,
        // so a wait of 0.16 ends at 0.1767; frame 10 (0.1667) is too early and frame 11 gives
        // 0.183.
        foreach (string method in new[] { "PlayAfter", "PlayLater" })
        {
            var h = new EngineHarness(fps, 0, FixtureScenes.Timing()).Open("Fixture");
            h.Frames(1).Call($"TimedPlayer.{method} {seconds}").Seconds(3);
            Assert.Equal([$"{expected} play Ding"], h.Lines("play"));
        }
    }

    [Fact]
    public void A_call_by_name_fires_while_its_object_is_hidden_and_a_sequence_runs_under_a_hidden_parent()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing()).Open("Fixture");
        // All three inputs fall in frame 0, so Box is already hidden through Holder when either
        // wait ends.
        h.Call("TimedPlayer.PlayLater 0.5").Call("TimedPlayer.PlayAfter 1").Hide("Holder").Seconds(2);
        Assert.Equal(["0.500 play Ding", "1.000 play Ding"], h.Lines("play"));
    }

    [Fact]
    public void Overlapping_sequences_interleave_at_their_waits()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing()).Open("Fixture");
        // Frames(30) runs frames 0 to 29, so the second press lands at 0.500 and its 0.2 s wait
        // ends at 0.700, before the first run's.
        h.Call("TimedPlayer.PlayAfter 1").Frames(30).Call("TimedPlayer.PlayAfter 0.2").Seconds(2);
        Assert.Equal(["0.700 play Ding", "1.000 play Ding"], h.Lines("play"));
    }

    [Fact]
    public void A_fault_ends_only_its_own_run()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing()).Open("Fixture");
        // Faulty would play Ding again after its empty reference; only one play at 0.500 or
        // earlier shows that its run stopped there.
        h.Call("Faulty.Run").Call("TimedPlayer.PlayAfter 1").Seconds(2);
        Assert.Equal(
            ["0.000 play Ding", "0.500 fault Faulty RunSequence NullReferenceException: Object reference not set to an instance of an object.", "1.000 play Ding"],
            h.Lines("play", "fault"));
    }

    [Fact]
    public void An_unknown_name_to_call_is_a_fault_when_it_is_scheduled()
    {
        var h = new EngineHarness(60, 0, FixtureScenes.Timing()).Open("Fixture");
        // The call asks for a delay of 1 s, but one frame is enough: the name is looked up when
        // scheduled.
        h.Call("TimedPlayer.ScheduleUnknown").Frames(1);
        var fault = Assert.Single(h.Lines("fault"));
        Assert.StartsWith("0.000 fault TimedPlayer ScheduleUnknown MissingMethodException", fault);
    }
}
