namespace BeltSim.Platform.Audio;

/// <summary>
/// One playing of a cue in the mix: from its start sample to its end or its stop. Its clip is the
/// one the cue gave when it was played, so rendering never asks the cue (or its clip source) again.
/// </summary>
public sealed class Voice(SoundCue cue, AudioClip clip, long startSample)
{
    /// <summary>A stopped voice fades out over this many samples (2 ms), so a stop does not click.</summary>
    public const int StopFadeSamples = 96;

    /// <summary>A voice rises over its first this many samples (2 ms), so a start out of silence does not click either.</summary>
    public const int StartFadeSamples = 96;

    public SoundCue Cue { get; } = cue;
    public AudioClip Clip { get; } = clip;
    public long StartSample { get; } = startSample;

    /// <summary>Where it stops (long.MaxValue: not stopped); written and read under the mixer's lock.</summary>
    public long StopSample { get; internal set; } = long.MaxValue;

    /// <summary>
    /// Where the mix starts it: its start sample, or later when an output that cannot wait had
    /// passed its start or was due to start it before its clip was made (see
    /// <see cref="Mixer.Render"/>). The engine's view of it (playing, progress, its end) keeps the
    /// start sample.
    /// </summary>
    internal long HeardStart { get; set; } = startSample;

    /// <summary>True once an output has rendered any of it: from then on its heard start stays.</summary>
    internal bool Heard { get; set; }

    /// <summary>
    /// The clip's samples, held from the first block that sounds it to the voice's end, so the
    /// clip's cache letting them go meanwhile never leaves the audio thread making them again.
    /// </summary>
    internal float[]? Samples { get; set; }

    /// <summary>The sample where the clip ends by itself (never, for a loop).</summary>
    public long NaturalEndSample => Cue.Loop ? long.MaxValue : StartSample + Clip.Length;

    /// <summary>The sample after the last one it sounds: its natural end or its stop.</summary>
    public long EndSample => Math.Min(StopSample, NaturalEndSample);

    /// <summary>
    /// The sample after the last one the mix renders of it: a stop adds the short fade, but a voice
    /// stopped where it starts (played and stopped in one frame) never sounds.
    /// </summary>
    public long RenderEndSample => RenderEndFor(StopSample);

    /// <summary>The render end for a given stop sample (a block reads the stop once, as it may change meanwhile).</summary>
    internal long RenderEndFor(long stop)
    {
        long heardEnd = Cue.Loop ? long.MaxValue : HeardStart + Clip.Length;
        return stop <= HeardStart ? HeardStart
            : stop < heardEnd ? Math.Min(heardEnd, stop + StopFadeSamples)
            : heardEnd;
    }

    /// <summary>How far it has played at <paramref name="sample"/>, from 0 to 1 (a loop: within its current round).</summary>
    public double ProgressAt(long sample)
    {
        int length = Clip.Length;
        if (length == 0)
            return 1;
        long played = Math.Max(0, sample - StartSample);
        return Cue.Loop ? (double)(played % length) / length : Math.Min(1, (double)played / length);
    }
}
