using BeltSim.Platform;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// A device that may write again what it has rendered and not played yet: the mixer says where
/// the voices changed, keeps the voices that ended in that room, and leaves a voice it has not
/// been told of yet to the rewrite, so that the rewrite starts it whole where it was due.
/// </summary>
public sealed class RewriteTests
{
    private const int Block = 96, Room = 20 * Block;
    private static readonly float[] Ramp = [.. Enumerable.Range(1, 4000).Select(i => i / 4000f)];

    [Fact]
    public void A_play_inside_what_the_device_rendered_is_told_once_and_renders_again_from_its_start()
    {
        var (h, mixer) = Rendering();
        long rendered = RenderAhead(mixer, 10);
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        long start = mixer.NowSample;
        Assert.InRange(start, rendered - 10 * Block, rendered - 1);
        Assert.True(mixer.HasChanged);
        Assert.Equal(start, mixer.TakeChangedFrom());
        Assert.False(mixer.HasChanged);
        Assert.Equal(long.MaxValue, mixer.TakeChangedFrom());

        var again = new float[rendered - start + 10];
        mixer.Render(again, start - 10);
        Assert.Equal(0, again[9]);
        Assert.Equal(Ramp[0] / (Voice.StartFadeSamples + 1), again[10], 6);
    }

    [Fact]
    public void A_block_after_a_play_it_was_not_told_of_leaves_the_voice_to_the_rewrite()
    {
        var (h, mixer) = Rendering();
        long rendered = RenderAhead(mixer, 10);
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        long start = mixer.NowSample;
        var next = new float[Block];
        mixer.Render(next, rendered);
        Assert.All(next, s => Assert.Equal(0, s));

        long from = mixer.TakeChangedFrom();
        var again = new float[rendered + Block - from];
        mixer.Render(again, from);
        Assert.Equal(Ramp[0] / (Voice.StartFadeSamples + 1), again[0], 6);   // whole, where it was due
    }

    [Fact]
    public void A_stop_inside_what_the_device_rendered_renders_again_with_the_fade_from_the_stop()
    {
        var (h, mixer) = Rendering();
        h.Call("CuePlayer.Play Loop_1").Frames(1);
        mixer.TakeChangedFrom();
        long rendered = RenderAhead(mixer, 10);
        h.Call("CuePlayer.Stop Loop_1").Frames(1);
        long stop = mixer.TakeChangedFrom();
        Assert.InRange(stop, rendered - 10 * Block, rendered - 1);

        var again = new float[rendered - stop];
        mixer.Render(again, stop);
        Assert.True(again[0] > 0, "the loop sounds up to its stop");
        Assert.Equal(0, again[Voice.StopFadeSamples]);
    }

    [Fact]
    public void A_voice_that_ended_within_the_room_is_kept_for_the_rewrite_and_let_go_after_it()
    {
        var (h, mixer) = Rendering();
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        long start = mixer.TakeChangedFrom();
        long end = start + Ramp.Length;
        long first = start;
        for (; first < end + Block; first += Block)
            mixer.Render(new float[Block], first);
        Assert.Equal(1, mixer.VoiceCount);
        var tail = new float[2 * Block];
        mixer.Render(tail, end - Block);
        Assert.Equal(Ramp[^Block], tail[0], 6);

        for (; first < end + Room + Block; first += Block)
            mixer.Render(new float[Block], first);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Without_a_device_that_rewrites_no_change_is_kept()
    {
        var (h, mixer) = Rendering();
        mixer.Attach(new MixOutput(CanWait: false));
        h.Call("CuePlayer.Play Magnum_On").Frames(1);
        Assert.False(mixer.HasChanged);
        Assert.Equal(long.MaxValue, mixer.TakeChangedFrom());
    }

    /// <summary>The fixture's scene on an output that may write again a room of 20 blocks; every clip is a ramp.</summary>
    private static (EngineHarness Harness, Mixer Mixer) Rendering()
    {
        var h = new EngineHarness(new RampClips(), 60, 0, Scene()).Open(SceneName);
        var mixer = h.Engine.Mixer;
        mixer.Attach(new MixOutput(CanWait: false, RewriteSamples: Room));
        h.Frames(1);
        return (h, mixer);
    }

    /// <summary>Renders blocks from the current frame's sample, as a device that writes ahead; returns where it ended.</summary>
    private static long RenderAhead(Mixer mixer, int blocks)
    {
        long first = mixer.NowSample;
        for (int i = 0; i < blocks; i++, first += Block)
            mixer.Render(new float[Block], first);
        return first;
    }

    private sealed class RampClips : IClipSource
    {
        public AudioClip ClipFor(CueSound cue) => new(Ramp);
    }
}
