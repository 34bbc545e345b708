using BeltSim.Platform;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// An output's settings reach the mixer in one call (attach) and leave it in one (detach); a
/// writer that renders after it was let go renders nothing and moves nothing; and a block reads
/// each voice's stop once, when it begins, so a stop that comes while it mixes is the next
/// block's (or the rewrite's), never half of this one.
/// </summary>
public sealed class AttachedOutputTests
{
    private const int Block = 480;

    [Fact]
    public void Attaching_gives_the_offset_and_the_rewrites_together_and_detaching_takes_them_back()
    {
        var h = new EngineHarness(new DcClips(), 60, 0, Scene()).Open(SceneName).Frames(1);
        var mixer = h.Engine.Mixer;
        long frameSample = mixer.NowSample;
        int told = 0;
        mixer.Attach(new MixOutput(CanWait: false, OffsetSamples: 100, RewriteSamples: 960, Changed: () => told++));
        Assert.Equal(frameSample + 100, mixer.NowSample);
        h.Call("CuePlayer.Play Loop_1").Frames(1);
        Assert.Equal(1, told);
        Assert.True(mixer.HasChanged);

        mixer.Detach();
        Assert.False(mixer.HasOutput);
        Assert.Equal(0, mixer.OffsetSamples);
        Assert.False(mixer.HasChanged);   // a change kept for an output that is gone
        h.Call("CuePlayer.Stop Loop_1").Frames(1);
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_writer_that_renders_after_its_output_was_let_go_renders_nothing_and_moves_nothing()
    {
        var h = new EngineHarness(new DcClips(), 60, 0, Scene()).Open(SceneName);
        var mixer = h.Engine.Mixer;
        mixer.Attach(new MixOutput(CanWait: false, RewriteSamples: 960));
        _ = h.Scene.Cue("Loop_1")!.Clip.Samples;   // made ahead, as a scene's load does
        h.Call("CuePlayer.Play Loop_1").Frames(1);
        long first = mixer.NowSample;
        var block = new float[Block];
        mixer.Render(block, first);
        Assert.Equal(0.2f, block[^1], 6);
        long rendered = mixer.RenderedUntil;

        mixer.Detach();
        Array.Fill(block, 7f);
        mixer.Render(block, first + Block);
        Assert.All(block, s => Assert.Equal(7f, s));
        Assert.Equal(rendered, mixer.RenderedUntil);
    }

    /// <summary>
    /// A render that makes its clips (outside the lock, where a frame may come in) stops a cue
    /// while it mixes: the block is the one it would be without the stop, and the
    /// stop is heard when the block is rendered again. The speaking cue's stop also moves where
    /// the others come back up from under it.
    /// </summary>
    [Theory]
    [InlineData("Magnum_On")]
    [InlineData("L_Magnum_On")]
    public void A_block_reads_a_stop_once_when_it_begins(string stopped)
    {
        var (withStop, clips) = PlayingAll();
        var (without, _) = PlayingAll();
        clips.WhileMixing = () => withStop.Engine.Scene!.Cue(stopped)!.Stop();
        long first = withStop.Engine.Mixer.NowSample - 10 * Block;
        var block = new float[20 * Block];
        var expected = new float[20 * Block];
        withStop.Engine.Mixer.Render(block, first);
        without.Engine.Mixer.Render(expected, first);
        Assert.Equal(expected, block);

        Assert.Equal(withStop.Engine.Mixer.NowSample, withStop.Engine.Mixer.TakeChangedFrom());
        var again = new float[20 * Block];
        withStop.Engine.Mixer.Render(again, first);
        Assert.Equal(expected[..(10 * Block)], again[..(10 * Block)]);
        Assert.NotEqual(expected[(10 * Block)..], again[(10 * Block)..]);
    }

    /// <summary>
    /// The fixture's three cues played in frame 1, rendered from after frame 30 by an output that
    /// makes its clips, as a file does, and may render the last blocks again.
    /// </summary>
    private static (EngineHarness Harness, DcClips Clips) PlayingAll()
    {
        var clips = new DcClips();
        var h = new EngineHarness(clips, 60, 0, Scene()).Open(SceneName);
        h.Engine.Mixer.Attach(new MixOutput(CanWait: true, RewriteSamples: 20 * Block));
        h.Call("CuePlayer.Play Loop_1").Call("CuePlayer.Play Magnum_On").Call("CuePlayer.Play L_Magnum_On").Frames(30);
        h.Engine.Mixer.TakeChangedFrom();
        return (h, clips);
    }

    /// <summary>
    /// Clips of one level each, 2 s long, the announcement speaking over most of it; the first clip
    /// the mix makes runs <see cref="WhileMixing"/> once, as a frame that comes meanwhile would.
    /// </summary>
    private sealed class DcClips : IClipSource
    {
        public Action? WhileMixing { get; set; }

        public AudioClip ClipFor(CueSound cue) => cue.Name switch
        {
            "Loop_1" => new MakingClip(this, 0.2f),
            "Magnum_On" => new MakingClip(this, 0.3f),
            _ => new MakingClip(this, 0.4f) { Speech = Ducking.Fitted(2_000, 60_000, 96_000) },
        };

        private sealed class MakingClip(DcClips source, float level) : AudioClip(96_000)
        {
            private float[]? made;

            public override float[]? ReadySamples => made;

            public override float[] Samples
            {
                get
                {
                    if (made is null)
                    {
                        made = Enumerable.Repeat(level, Length).ToArray();
                        var mixing = source.WhileMixing;
                        source.WhileMixing = null;
                        mixing?.Invoke();
                    }
                    return made;
                }
            }
        }
    }
}
