using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Window;

/// <summary>
/// The writer of a device's blocks: where a write again starts and how much it renders, and,
/// with a device thread that writes again over what it holds while the frame thread plays and
/// stops cues (so that plays come while it renders again), what the device holds in the end is
/// the file's render, sample for sample: no voice is lost, cut, doubled or torn.
/// </summary>
public sealed class MixWriterTests
{
    private const int Block = 96, Lead = 10 * Block, Room = 50 * Block;

    /// <summary>
    /// A change, what is written, what the server holds of it, and the room to render into: the
    /// samples rendered again at the end of what is written.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 500, 960, 1000, 0)]            // a change after what is written: the next block has it
    [InlineData(long.MaxValue, 1000, 500, 960, 1000, 0)]   // no change
    [InlineData(800, 1000, 500, 960, 800, 200)]            // from the change
    [InlineData(100, 1000, 500, 960, 548, 452)]            // not within the margin of what plays
    [InlineData(900, 1000, 40, 960, 1000, 0)]              // all it holds is within the margin
    [InlineData(900, 1000, 0, 960, 1000, 0)]               // the server did not say what it holds
    [InlineData(100, 5000, 5000, 960, 4040, 960)]          // no more than the room
    public void A_write_again_starts_at_the_change_but_never_within_the_margin_of_what_plays(
        long changed, long written, long held, int room, long first, int count)
    {
        Assert.Equal((first, count), MixWriter.AgainRange(changed, written, held, room));
    }

    /// <summary>
    /// What the server said it holds, what the library reckons is not played, and how long the
    /// answer took (microseconds): what it still holds at least, in samples.
    /// </summary>
    [Theory]
    [InlineData(480, 520L, 0, 480)]       // its buffer: the lesser
    [InlineData(480, 400L, 0, 400)]       // a read index that trails what plays
    [InlineData(480, null, 0, 480)]       // the latency not known
    [InlineData(480, 520L, 2000, 384)]    // a slow answer: what it may have taken in 2 ms meanwhile
    [InlineData(480, 520L, 20000, 0)]     // an answer slower than all it held
    public void What_the_server_holds_is_less_what_it_may_have_taken_while_its_answer_came(
        long held, long? unplayed, long answerMicroseconds, long expected)
    {
        Assert.Equal(expected, PulseStream.HeldNow(held, unplayed, answerMicroseconds, ticksPerSecond: 1_000_000));
    }

    [Fact]
    public void A_play_inside_what_is_written_is_written_again_whole_from_its_start_and_only_once()
    {
        var h = new EngineHarness(new LevelClips(), 60, 0, Fixture()).Open(Fixture().Name).Frames(1);
        var (writer, server) = Device(h.Engine.Mixer);
        while (server.Length < Lead)
            server.Next();
        h.Input(() => h.Scene.Cue("Set")!.Play()).Frames(1);
        long start = h.Engine.Mixer.NowSample;
        Assert.InRange(start, 0, server.Length - 1);

        Assert.Equal(server.Length - start, server.Again());
        Assert.Equal(0, server.Written[(int)start - 1]);
        Assert.Equal(0.3f / (Voice.StartFadeSamples + 1), server.Written[(int)start], 6);
        Assert.False(writer.MixChanged);
        Assert.Equal(0, server.Again());
    }

    /// <summary>
    /// 10,000 cues played, and as many stops, from the frame thread, while a device thread renders
    /// a little ahead of the frames and writes again whatever they change.
    /// </summary>
    [Fact]
    public void Plays_and_stops_during_writes_again_leave_the_device_with_the_files_render()
    {
        var device = new EngineHarness(new LevelClips(), 60, 0, Fixture()).Open(Fixture().Name);
        var (_, server) = Device(device.Engine.Mixer);
        long frameSample = 0, deviceDone = 0;
        Exception? failed = null;
        var thread = new Thread(() =>
        {
            try
            {
                // Up to three blocks before each look at the changes, so that a block also comes
                // between a play and the write again that has it.
                var random = new Random(29);
                while (Volatile.Read(ref deviceDone) == 0 || server.Length < Volatile.Read(ref frameSample) + Lead)
                {
                    for (int n = random.Next(4); n > 0 && server.Length < Volatile.Read(ref frameSample) + Lead; n--)
                        server.Next();
                    server.Again();
                }
                server.Again();
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        thread.Start();
        long end = Play(device, () =>
        {
            Volatile.Write(ref frameSample, device.Engine.Mixer.NowSample);
            // The frames keep pace with the device, so that their plays fall inside what it has written.
            while (server.Length < Volatile.Read(ref frameSample) && thread.IsAlive)
                Thread.SpinWait(20);
        });
        Volatile.Write(ref deviceDone, 1);
        thread.Join();
        Assert.Null(failed);

        // The file renders after each frame up to its sample, as the runner's recorder does.
        var file = new EngineHarness(new LevelClips(), 60, 0, Fixture()).Open(Fixture().Name);
        file.Engine.Mixer.Attach(MixOutput.File);
        var expected = new float[end];
        long rendered = 0;
        Play(file, () =>
        {
            long until = Math.Min(end, file.Engine.Mixer.NowSample);
            file.Engine.Mixer.Render(expected.AsSpan((int)rendered, (int)(until - rendered)), rendered);
            rendered = until;
        });
        Mixer.Limit(expected);
        Assert.Equal(-1, FirstDifference(expected, server.Written));
    }

    /// <summary>The first sample where the device's sound differs from the file's; -1 where none does.</summary>
    private static int FirstDifference(float[] expected, float[] actual) =>
        Enumerable.Range(0, expected.Length).FirstOrDefault(i => expected[i] != actual[i], -1);

    /// <summary>
    /// The script of the stress: 10,000 plays of the four cues, and stops, a frame each; returns the
    /// sample where all is quiet. The speaking cue is left to end by itself: a speaking voice that
    /// is stopped lets the others come back up only as far as the block that ends it, so its
    /// sound would depend on the blocks.
    /// </summary>
    private static long Play(EngineHarness h, Action afterFrame)
    {
        var random = new Random(23);
        string[] cues = ["Set", "Loop", "Hum", "Speaks"];
        h.Frames(1);   // the first plays come after the margin a device leaves as it was
        for (int i = 0; i < 10_000; i++)
        {
            var play = h.Scene.Cue(cues[random.Next(cues.Length)])!;
            var stop = h.Scene.Cue(cues[random.Next(cues.Length - 1)])!;
            if (play.Name != "Speaks" || !play.IsPlaying)
                h.Input(play.Play);
            if (random.Next(3) > 0)
                h.Input(stop.Stop);
            h.Frames(1);
            afterFrame();
        }
        foreach (string cue in cues[..^1])
            h.Input(h.Scene.Cue(cue)!.Stop);
        h.Frames(60);
        afterFrame();
        return h.Engine.Mixer.NowSample;
    }

    /// <summary>A device on the mixer that may write again the last 50 blocks, at the frames' own clock.</summary>
    private static (MixWriter Writer, HeldSound Server) Device(Mixer mixer)
    {
        mixer.Attach(new MixOutput(CanWait: false, RewriteSamples: Room));
        var writer = new MixWriter(mixer, new MixClock(frameZeroTimestamp: 0), new DropOutWatch(20), null, raiseThread: false, timestamp: () => 0);
        return (writer, new HeldSound(writer));
    }

    private static SceneDef Fixture()
    {
        var scene = new SceneDef("Writer Fixture");
        scene.AddCue("Set", loop: false, volume: 1);
        scene.AddCue("Loop", loop: true, volume: 1);
        scene.AddCue("Speaks", loop: false, volume: 1);
        scene.AddCue("Hum", loop: true, volume: 0.5f);
        return scene;
    }

    /// <summary>
    /// A server that plays nothing and holds everything written, as fast as the writer gives it: a
    /// block goes at its end, a write again over its last samples. Its clock is the samples
    /// written, so each block follows the one before.
    /// </summary>
    private sealed class HeldSound(MixWriter writer)
    {
        private readonly float[] block = new float[Block];
        private readonly float[] again = new float[Room];
        private float[] written = new float[1 << 16];
        private int length;

        public int Length => Volatile.Read(ref length);
        public float[] Written => written;

        public void Next()
        {
            writer.RenderNext(block, unplayed: length, ranDry: false);
            if (length + Block > written.Length)
                Array.Resize(ref written, 2 * written.Length);
            block.CopyTo(written, length);
            Volatile.Write(ref length, length + Block);
        }

        /// <summary>Writes again what changed, if anything did; returns how many samples.</summary>
        public int Again()
        {
            if (!writer.MixChanged)
                return 0;
            int count = writer.RenderAgain(held: length, again);
            again.AsSpan(0, count).CopyTo(written.AsSpan(length - count));
            return count;
        }
    }

    /// <summary>Made clips of one level each (a file and a device hear the same), the third speaking, the last a soft ramp.</summary>
    private sealed class LevelClips : IClipSource
    {
        public AudioClip ClipFor(CueSound cue) => cue.Name switch
        {
            "Set" => new(Level(0.3f, 9_000)),
            "Loop" => new(Level(0.2f, 4_000)),
            "Speaks" => new(Level(0.25f, 30_000)) { Speech = Ducking.Fitted(2_000, 12_000, 30_000) },
            _ => new([.. Enumerable.Range(0, 7_000).Select(i => i / 7_000f * 0.4f)]),
        };

        private static float[] Level(float level, int length) => Enumerable.Repeat(level, length).ToArray();
    }
}
