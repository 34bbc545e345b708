/*
 * Presses the belt's fourteen handlers in turn, one per frame, and checks that the runs they start
 * end without faults and leave the heap near its earlier size. A virtual clock at 100 frames a
 * second drives the engine, so the simulated minute does not depend on real time. A short warm-up
 * and drain come before the first heap reading; the minute of presses, a second drain and the
 * second reading follow.
 */
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SengokuDriver;

/// <summary>A minute of a hundred presses a second, across every handler of the belt.</summary>
[Collection(nameof(AloneOnTheHeap))]
public class SengokuDriverLoadTests
{
    private static readonly string[] Handlers =
    [
        "SengokuDriverController.LockOn_Impact", "SengokuDriverController.Fake_Loop_Impact",
        "SengokuDriverController.Zakuro_Loop_Impact", "SengokuDriverController.Henshin_Impact",
        "SengokuDriverController.Active_Impact", "SengokuDriverController.Squash_Impact",
        "SengokuDriverController.Au_Lait_Impact", "SengokuDriverController.Sparking_Impact",
        "SengokuDriverController.Jinba_Impact", "SengokuDriverController.Jinba_Squash_Impact",
        "SengokuDriverController.Jinba_Au_Lait_Impact", "SengokuDriverController.Jinba_Sparking_Impact",
        "LockseedActive.Lockseed_Impact", "LockOff.Lock_Off_Impact",
    ];

    // Seeds of several families, Jinba with an energy seed, loops, knives and the lock: every handler has work.
    private static readonly string[] Flags =
    [
        "LS_01", "LS_Golden", "LS_Kachidoki", "LS_Fake_03", "LS_Messian", "LS_V3", "LS_W", "LS_Kiwami",
        "ELS_01", "LS_Gaim_Jinba_Control", "Loop_1_Control", "Loop_4_Control", "Hie_Control", "W_Knife_Control", "Lock_On",
    ];

    /// <summary>Counts lines instead of keeping them, so that the trace does not grow the heap.</summary>
    private sealed class CountingSink : ITraceSink
    {
        public int Faults, Plays;

        public void Write(double time, string verb, string name, string? values)
        {
            if (verb == "fault")
                Faults++;
            else if (verb == "play")
                Plays++;
        }
    }

    [Fact]
    public void Every_run_finishes_and_memory_returns_to_its_level()
    {
        var sink = new CountingSink();
        var engine = new Engine(ShippedScenes.Registry(), ShippedScenes.Catalog(), new VirtualClock(100)) { TraceSink = sink };
        engine.Open("Sengoku Driver");
        var scene = engine.Scene!;
        foreach (string flag in Flags)
            scene.Find(flag)!.Show();
        // Handlers are resolved once, before the first heap reading, so that the lookups do not
        // count towards the growth measured later.
        var calls = Handlers.Select(h => Bindings.Resolve(scene, h, out _)!).ToArray();

        // One press per frame at 100 frames a second; then frames until every run has ended.
        int presses = 0;
        // The counter lives outside this function, so the rotation goes on between calls. The
        // warm-up makes 200 presses, and 200 % 14 = 4, so the long run starts with the fifth
        // handler.
        void Press(double seconds)
        {
            for (int i = 0; i < seconds * 100; i++)
            {
                var call = calls[presses++ % calls.Length];
                engine.RunFrame(() => call.Invoke());
            }
        }
        // Runs frames without presses until no sequence waits, and returns how many it took. The
        // cap of 6000 frames, one simulated minute, keeps a sequence that does not end from
        // hanging the test; the check on WaitingSequences then reports it.
        int Drain()
        {
            int frames = 0;
            for (; scene.WaitingSequences > 0 && frames < 60 * 100; frames++)
                engine.RunFrame();
            return frames;
        }

        // Warming up first puts one-time allocations, such as buffers that grow on first use, into
        // the first reading instead of the difference.
        Press(2);
        Drain();
        long before = AloneOnTheHeap.Settled();
        int playsBefore = sink.Plays;

        Press(60);
        // Proves that the load is real: runs must overlap by the hundred, yet stay bounded.
        Assert.InRange(scene.WaitingSequences, 100, 2000);
        int drained = Drain();
        long after = AloneOnTheHeap.Settled();

        Assert.Equal(0, sink.Faults);
        Assert.Equal(0, scene.WaitingSequences);
        // At 100 frames a second the upper bound is 20 simulated seconds after the last press.
        Assert.InRange(drained, 1, 20 * 100);
        // The minute makes 6000 presses, so this asks for more than one cue per press on average.
        Assert.True(sink.Plays - playsBefore > 6000, $"{sink.Plays - playsBefore} plays");
        Assert.True(after - before < 256 * 1024, $"the heap grew by {after - before} bytes");
    }
}
