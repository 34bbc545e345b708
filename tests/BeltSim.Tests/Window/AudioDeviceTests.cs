using System.Diagnostics;
using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Window;

/// <summary>
/// The audio device on the PulseAudio server the tests run with: its stream asks for blocks only
/// between its start and its stop; an output is attached to the mixer before its first block and
/// let go after its last, while the frame thread plays on; and 10,000 cues played and stopped
/// from the frame thread while the device renders and writes again leave no voice torn: within
/// every block it renders, each voice's level only rises or falls by its fades.
/// </summary>
public sealed class AudioDeviceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    [WindowFact]
    public void The_stream_asks_for_blocks_only_between_its_start_and_its_stop()
    {
        var source = new CountingSource();
        var stream = PulseStream.TryOpen(20, source);
        Assert.NotNull(stream);
        Thread.Sleep(100);
        Assert.Equal(0, source.Blocks);

        stream.Start();
        Assert.True(SpinWait.SpinUntil(() => source.Blocks > 10, Patience), "the stream asked for no blocks");
        stream.Stop();
        int blocks = source.Blocks;
        Thread.Sleep(100);
        Assert.Equal(blocks, source.Blocks);
        stream.Free();
    }

    [WindowFact]
    public void An_output_is_attached_from_before_its_first_block_to_after_its_last_while_the_frames_play_on()
    {
        var h = new EngineHarness(new RealClock(), new LevelClips(), 0, Fixture()).Open(Fixture().Name).Frames(1);
        var mixer = h.Engine.Mixer;
        using var frames = new FrameThread(h, i => i % 7 == 0);
        for (int opening = 0; opening < 2; opening++)   // opened again, as after a drop-out
        {
            var output = AudioOutput.TryOpen(h.Engine, Stopwatch.GetTimestamp(), null, 20, bufferChosenByUser: false, quietAlsa: true);
            Assert.NotNull(output);
            Assert.True(mixer.Output is { CanWait: false, RewriteSamples: > 0, Changed: not null }, "the stream was not attached as one that writes again");
            long rendered = mixer.RenderedUntil;
            Assert.True(SpinWait.SpinUntil(() => mixer.RenderedUntil > rendered + 4800, Patience), "the device rendered nothing");

            // The bound is for a close that never ends; a close on a busy machine may take a while.
            Assert.True(output.Close(TimeSpan.FromSeconds(10)).IsCompleted, "the device did not close");
            Assert.False(mixer.HasOutput);
            rendered = mixer.RenderedUntil;
            Thread.Sleep(100);
            Assert.Equal(rendered, mixer.RenderedUntil);
        }
        frames.Finish(now: true);
    }

    [WindowFact]
    public void Ten_thousand_cues_played_and_stopped_while_the_device_renders_leave_no_voice_torn()
    {
        var h = new EngineHarness(new RealClock(), new LevelClips(), 0, Fixture()).Open(Fixture().Name);
        long frameZero = Stopwatch.GetTimestamp();
        h.Frames(1);
        var mixer = h.Engine.Mixer;
        var clock = new MixClock(frameZero);
        var source = new CheckingSource(new MixWriter(mixer, clock, new DropOutWatch(20), null, raiseThread: false));
        var stream = PulseStream.TryOpen(20, source);
        Assert.NotNull(stream);
        mixer.Attach(new MixOutput(CanWait: false, MixClock.RewriteMargin + MixClock.WakeRoom + MixClock.FrameRoom, stream.RewriteSamples, stream.Wake));
        stream.Start();
        using (var frames = new FrameThread(h, _ => true, cues: 10_000))
            frames.Finish();
        h.Frames(1);
        Assert.True(SpinWait.SpinUntil(() => mixer.VoiceCount == 0, Patience), $"{mixer.VoiceCount} voices still in the mix");
        stream.Stop();
        mixer.Detach();
        stream.Free();

        Assert.Null(source.Failure);
        Assert.True(source.Blocks > 100, $"the device rendered {source.Blocks} blocks");
        // A level's fade moves it by 1/96 of it a sample; a stop read while a block is mixed would
        // drop a voice's whole level between two samples.
        Assert.InRange(source.LargestStep, 0, 0.05f);
    }

    private static SceneDef Fixture()
    {
        var scene = new SceneDef("Device Fixture");
        foreach (string cue in LevelClips.Cues)
            scene.AddCue(cue, loop: cue != "Speaks", volume: 1);
        return scene;
    }

    /// <summary>
    /// Runs frames on a thread of its own, as the window does, each playing one cue and stopping
    /// another (when <paramref name="stopsIn"/> says so), a quarter of a millisecond apart, for
    /// <paramref name="cues"/> plays or until finished. The speaking cue is left to end by itself:
    /// a speaking voice that is stopped lowers the others as far as the block that ends it goes,
    /// and a long write again goes on past its end.
    /// </summary>
    private sealed class FrameThread : IDisposable
    {
        private readonly Thread thread;
        private volatile bool finished;
        private Exception? failure;

        public FrameThread(EngineHarness h, Func<int, bool> stopsIn, int cues = int.MaxValue)
        {
            thread = new Thread(() =>
            {
                var random = new Random(31);
                var paced = Stopwatch.StartNew();
                try
                {
                    for (int i = 0; i < cues && !finished; i++)
                    {
                        while (paced.Elapsed.TotalMilliseconds < i * 0.25)
                            Thread.SpinWait(50);
                        var play = h.Scene.Cue(LevelClips.Cues[random.Next(4)])!;
                        var stop = h.Scene.Cue(LevelClips.Cues[random.Next(3)])!;
                        if (play.Name != "Speaks" || !play.IsPlaying)
                            h.Input(play.Play);
                        if (stopsIn(i))
                            h.Input(stop.Stop);
                        h.Frames(1);
                    }
                    foreach (string cue in LevelClips.Cues[..^1])
                        h.Input(h.Scene.Cue(cue)!.Stop);
                    h.Frames(1);
                }
                catch (Exception e)
                {
                    failure = e;
                }
            });
            thread.Start();
        }

        /// <summary>Waits for the plays asked for (or ends them at once), and says what went wrong on their thread.</summary>
        public void Finish(bool now = false)
        {
            finished = now;
            thread.Join();
            Assert.Null(failure);
        }

        public void Dispose()
        {
            finished = true;
            thread.Join();
        }
    }

    private sealed class CountingSource : IBlockSource
    {
        private int blocks;

        public int Blocks => Volatile.Read(ref blocks);
        public bool MixChanged => false;
        public void RenderNext(Span<float> block, long unplayed, bool ranDry) => Interlocked.Increment(ref blocks);
        public int RenderAgain(long held, Span<float> room) => 0;
    }

    /// <summary>The writer's blocks as the stream takes them, each looked at for the largest step between two samples.</summary>
    private sealed class CheckingSource(MixWriter writer) : IBlockSource
    {
        public int Blocks { get; private set; }
        public float LargestStep { get; private set; }
        public Exception? Failure { get; private set; }

        public bool MixChanged => writer.MixChanged;

        public void RenderNext(Span<float> block, long unplayed, bool ranDry)
        {
            try
            {
                writer.RenderNext(block, unplayed, ranDry);
                Look(block);
                Blocks++;
            }
            catch (Exception e)
            {
                Failure ??= e;
            }
        }

        public int RenderAgain(long held, Span<float> room)
        {
            try
            {
                int count = writer.RenderAgain(held, room);
                Look(room[..count]);
                return count;
            }
            catch (Exception e)
            {
                Failure ??= e;
                return 0;
            }
        }

        private void Look(ReadOnlySpan<float> samples)
        {
            for (int i = 1; i < samples.Length; i++)
                LargestStep = Math.Max(LargestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
    }

    /// <summary>
    /// Loops of one level each, made ahead; the last, 1 s that tapers off at its end, speaks, so the
    /// others give way under it.
    /// </summary>
    private sealed class LevelClips : IClipSource
    {
        public static readonly string[] Cues = ["Low", "Middle", "High", "Speaks"];

        public AudioClip ClipFor(CueSound cue) => cue.Name switch
        {
            "Low" => new(Level(0.1f, 4_800)),
            "Middle" => new(Level(0.15f, 4_800)),
            "High" => new(Level(0.2f, 4_800)),
            _ => new([.. Level(0.1f, 47_520), .. Enumerable.Range(0, 480).Select(i => 0.1f * (480 - i) / 481)])
            {
                Speech = Ducking.Fitted(2_000, 30_000, 48_000),
            },
        };

        private static float[] Level(float level, int length) => Enumerable.Repeat(level, length).ToArray();
    }
}
