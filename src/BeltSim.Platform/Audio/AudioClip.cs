namespace BeltSim.Platform.Audio;

/// <summary>
/// A clip: mono samples at the mixer's rate (48 kHz), from -1 to 1. Its length is known at once;
/// a clip made on demand (a subclass) may make its samples only when they are first read, so
/// playing a cue never waits for them.
/// </summary>
public class AudioClip
{
    public const int SampleRate = 48_000;

    private readonly float[]? ready;

    public AudioClip(float[] samples)
        : this(samples.Length) => ready = samples;

    /// <summary>For clips that make their samples on demand: they override <see cref="Samples"/>.</summary>
    protected AudioClip(int length) => Length = length;

    public int Length { get; }

    /// <summary>
    /// A clip that plays in place of one that is not ready yet (a recording still being decoded):
    /// a cue does not keep it, and asks for its clip again the next time it plays.
    /// </summary>
    public bool IsStandIn { get; init; }
    public double Seconds => (double)Length / SampleRate;

    /// <summary>Where the clip speaks, in samples from its start (fitted by <see cref="Ducking.Fitted"/>): the other cues give way there. Null for a wordless clip.</summary>
    public (int From, int To)? Speech { get; init; }

    /// <summary>The <see cref="Length"/> samples. A clip made on demand makes them here if they are not ready yet.</summary>
    public virtual float[] Samples => ready!;

    /// <summary>
    /// The samples if they are made, without making them or waiting for them (null: not yet). The
    /// audio thread reads only this; a ready clip always has them.
    /// </summary>
    public virtual float[]? ReadySamples => ready;

    /// <summary>Asks for the samples to be made ahead, off the calling thread (a ready clip has nothing to do).</summary>
    public virtual void Prefetch()
    {
    }
}
