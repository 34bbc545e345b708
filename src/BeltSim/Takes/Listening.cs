using BeltSim.Platform.Audio;
using BeltSim.Window.Audio;

namespace BeltSim.Takes;

/// <summary>
/// What the microphone hears, a block of 50 ms at a time, until the person stops it or the time is
/// up; after each block the caller hears its level and the seconds left, for a meter and a countdown.
/// </summary>
internal static class Listening
{
    public const int Block = AudioClip.SampleRate / 20;

    /// <summary>The most a take may last.</summary>
    public const double MostSeconds = 10;

    /// <summary>The whole take; it ends early when the stream fails.</summary>
    public static float[] Until(PulseRecorder microphone, double seconds, Func<bool> stopped, Action<double, double> heard)
    {
        var take = new List<float>();
        var block = new float[Block];
        int blocks = (int)Math.Ceiling(seconds * AudioClip.SampleRate / Block);
        for (int i = 0; i < blocks && !stopped() && microphone.Read(block); i++)
        {
            take.AddRange(block);
            heard(Level(block), (blocks - i - 1) * Block / (double)AudioClip.SampleRate);
        }
        return [.. take];
    }

    /// <summary>The block's peak from 0 (-60 dBFS or less) to 1 (full scale).</summary>
    private static double Level(float[] block)
    {
        double db = 20 * Math.Log10(Math.Max(1e-6, block.Max(Math.Abs)));
        return Math.Clamp((db + 60) / 60, 0, 1);
    }
}
