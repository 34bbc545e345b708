namespace BeltSim.Platform;

/// <summary>A clip: mono samples at the mixer's rate (48 kHz), from -1 to 1.</summary>
public sealed class AudioClip(float[] samples)
{
    public const int SampleRate = 48_000;

    public float[] Samples { get; } = samples;
    public int Length => Samples.Length;
    public double Seconds => (double)Length / SampleRate;
}
