using BeltSim.Platform;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// A cue whose clip is still being made when the mix reaches it: a device (which cannot wait, or
/// its buffer runs dry) starts it, whole, once it is made; a file waits for it.
/// </summary>
public sealed class ClipNotMadeTests
{
    private const int Block = 144;

    [Fact]
    public void An_output_that_cannot_wait_starts_the_voice_whole_in_the_first_block_after_its_clip_is_made()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        var block = new float[Block];
        mixer.Render(block, start, canWait: false);
        mixer.Render(block, start + Block, canWait: false);
        Assert.All(block, s => Assert.Equal(0, s));
        Assert.False(clip.WasRead);

        clip.IsMade = true;
        mixer.Render(block, start + 2 * Block, canWait: false);
        // Its fade-in from the block's first sample, then the clip's own samples from its first.
        Assert.Equal(0.5f / (Voice.StartFadeSamples + 1), block[0], 6);
        Assert.Equal(0.5f, block[Voice.StartFadeSamples], 6);
        Assert.True(mixer.VoiceCount == 1, "the voice is still to be heard to its end");
    }

    [Fact]
    public void An_output_that_can_wait_makes_the_clip_and_starts_the_voice_at_its_start_sample()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        var block = new float[Block];
        mixer.Render(block, start);
        Assert.True(clip.WasRead);
        Assert.Equal(0.5f / (Voice.StartFadeSamples + 1), block[0], 6);
    }

    [Fact]
    public void A_clip_that_is_never_made_is_waited_for_half_a_second_at_most()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        var block = new float[Block];
        long first = start;
        for (; !clip.WasRead; first += Block)
            mixer.Render(block, first, canWait: false);
        Assert.InRange(first - start, Mixer.LongestClipWait, Mixer.LongestClipWait + 2 * Block);
    }

    /// <summary>The fixture's set cue played in frame 1, on an output, with a clip of 0.5 s of 0.5 that is not made.</summary>
    private static (Mixer Mixer, SlowClip Clip, long Start) PlayedBeforeItsClipIsMade()
    {
        var clip = new SlowClip(Enumerable.Repeat(0.5f, 24_000).ToArray());
        var h = new EngineHarness(new OneClip(clip), 60, 0, Scene()).Open(SceneName);
        h.Engine.Mixer.HasOutput = true;
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        return (h.Engine.Mixer, clip, h.Engine.Mixer.NowSample);
    }

    /// <summary>A clip whose samples are being made until the test says they are.</summary>
    private sealed class SlowClip(float[] samples) : AudioClip(samples.Length)
    {
        public bool IsMade { get; set; }
        public bool WasRead { get; private set; }
        public override bool IsReady => IsMade;

        public override float[] Samples
        {
            get
            {
                WasRead = true;
                return samples;
            }
        }
    }

    private sealed class OneClip(AudioClip clip) : IClipSource
    {
        public AudioClip ClipFor(CueSound cue) => clip;
    }
}
