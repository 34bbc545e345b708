using BeltSim.Platform;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// A device (which cannot wait, or its buffer runs dry) never cuts the start of a voice: one whose
/// clip is still being made starts, whole, once it is made, and one whose start the device has
/// already passed starts, whole, at the next block; both at most half a second late. A device
/// never makes a clip nor waits for one: past that, silence stands in for it. A file waits for
/// the clip and holds every sample where it falls.
/// </summary>
public sealed class LateStartTests
{
    private const int Block = 144;

    [Fact]
    public void An_output_that_cannot_wait_starts_the_voice_whole_in_the_first_block_after_its_clip_is_made()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        var block = new float[Block];
        mixer.Render(block, start);
        mixer.Render(block, start + Block);
        Assert.All(block, s => Assert.Equal(0, s));
        Assert.False(clip.WasRead);

        clip.IsMade = true;
        mixer.Render(block, start + 2 * Block);
        // Its fade-in from the block's first sample, then the clip's own samples from its first.
        Assert.Equal(0.5f / (Voice.StartFadeSamples + 1), block[0], 6);
        Assert.Equal(0.5f, block[Voice.StartFadeSamples], 6);
        Assert.True(mixer.VoiceCount == 1, "the voice is still to be heard to its end");
    }

    [Fact]
    public void An_output_that_can_wait_makes_the_clip_and_starts_the_voice_at_its_start_sample()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade(MixOutput.File);
        var block = new float[Block];
        mixer.Render(block, start);
        Assert.True(clip.WasRead);
        Assert.Equal(0.5f / (Voice.StartFadeSamples + 1), block[0], 6);
    }

    [Fact]
    public void A_clip_not_made_within_half_a_second_has_silence_stand_in_and_sounds_in_time_once_made()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        var block = new float[Block];
        long first = start;
        for (; first < start + Mixer.LongestStartDelay + 4 * Block; first += Block)
        {
            mixer.Render(block, first);
            Assert.All(block, s => Assert.Equal(0, s));
        }

        clip.IsMade = true;
        mixer.Render(block, first);
        Assert.All(block, s => Assert.Equal(0.5f, s, 6));   // where it has got to, not a new start
        Assert.False(clip.WasRead, "the device made the clip");
    }

    /// <summary>
    /// The block's first sample, rendered that far after the voice's start before any of it was
    /// heard: a device starts the voice there (the first sample of its fade-in) up to half a
    /// second late; a file, and a device beyond that, render the clip where the block falls in it.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 1)]
    [InlineData(true, 50, 51)]
    [InlineData(false, Mixer.LongestStartDelay + 10, Voice.StartFadeSamples + 1)]
    public void A_voice_whose_start_was_passed_starts_whole_at_the_block_on_a_device(bool canWait, long passedBy, int fadeStep)
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade(canWait ? MixOutput.File : null);
        clip.IsMade = true;
        var block = new float[Block];
        mixer.Render(block, start + passedBy);
        Assert.Equal(0.5f * fadeStep / (Voice.StartFadeSamples + 1), block[0], 6);
    }

    [Fact]
    public void A_voice_once_heard_runs_on_through_a_gap_between_blocks()
    {
        var (mixer, clip, start) = PlayedBeforeItsClipIsMade();
        clip.IsMade = true;
        var block = new float[Block];
        mixer.Render(new float[Block], start);
        mixer.Render(block, start + 3 * Block);
        Assert.All(block, s => Assert.Equal(0.5f, s, 6));   // the steady part, not a new fade-in
    }

    /// <summary>
    /// A voice a device started late, at a block, and that is stopped 40 samples on, while it still
    /// rises: it falls from where it had got to rather than leap to full volume and click.
    /// </summary>
    [Fact]
    public void A_voice_stopped_while_it_still_rises_falls_from_where_it_had_got_to()
    {
        var h = new EngineHarness(new OneClip(new AudioClip(Enumerable.Repeat(0.5f, 48_000).ToArray())), 60, 0, Scene()).Open(SceneName);
        var mixer = h.Engine.Mixer;
        mixer.Attach(new MixOutput(CanWait: false, RewriteSamples: 10 * Block));
        h.Call("CuePlayer.Play Magnum_On").Frames(2);
        mixer.TakeChangedFrom();
        long heardStart = mixer.NowSample - 40;
        mixer.Render(new float[Block], heardStart);
        h.Scene.Cue("Magnum_On")!.Stop();

        var block = new float[Block];
        mixer.Render(block, heardStart);
        Assert.Equal(0.5f * 40 / (Voice.StartFadeSamples + 1), block[39], 6);
        Assert.Equal(0.5f * 41 / (Voice.StartFadeSamples + 1), block[40], 6);
        Assert.All(block[41..], s => Assert.InRange(s, 0, block[40]));
    }

    /// <summary>
    /// The fixture's set cue played in frame 1, on an output (a device unless a test gives
    /// another), with a clip of 1 s of 0.5 that is not made.
    /// </summary>
    private static (Mixer Mixer, SlowClip Clip, long Start) PlayedBeforeItsClipIsMade(MixOutput? output = null)
    {
        var clip = new SlowClip(Enumerable.Repeat(0.5f, 48_000).ToArray());
        var h = new EngineHarness(new OneClip(clip), 60, 0, Scene()).Open(SceneName);
        h.Engine.Mixer.Attach(output ?? new MixOutput(CanWait: false));
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        return (h.Engine.Mixer, clip, h.Engine.Mixer.NowSample);
    }

    /// <summary>A clip whose samples are being made until the test says they are.</summary>
    private sealed class SlowClip(float[] samples) : AudioClip(samples.Length)
    {
        public bool IsMade { get; set; }
        public bool WasRead { get; private set; }
        public override float[]? ReadySamples => IsMade ? samples : null;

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
