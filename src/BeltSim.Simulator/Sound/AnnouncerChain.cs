using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes synthesized speech sound like a toy's announcer: the rumble and the synthesizer's hiss
/// taken off, the presence band lifted, a little drive for a hard edge, and a short bright room
/// (a few early reflections and a fading echo) that rings on for <see cref="TailSamples"/>.
/// The result is levelled to a fixed loudness, so every phrase comes out alike.
/// </summary>
public static class AnnouncerChain
{
    /// <summary>How long the room rings on after the last word.</summary>
    public const int TailSamples = AudioClip.SampleRate / 4;

    /// <summary>The loudness every phrase leaves the chain at.</summary>
    public const double Lufs = -16;

    private const double Drive = 1.5;

    private static readonly (double Seconds, float Gain)[] Reflections =
        [(0.011, 0.22f), (0.017, 0.18f), (0.023, 0.15f), (0.031, 0.12f), (0.041, 0.09f)];

    private static readonly (int Delay, float Gain)[] ReflectionDelays =
        [.. Reflections.Select(r => ((int)(r.Seconds * AudioClip.SampleRate), r.Gain))];

    private const double EchoSeconds = 0.053;
    private const float EchoFeedback = 0.3f, EchoMix = 0.12f;

    /// <summary>Runs the phrase through the chain in place (a phrase is long, so no copy of it is made).</summary>
    public static void Process(float[] x)
    {
        Biquad.HighPass(140).Run(x);
        Biquad.Peak(2_800, 1.0, 5).Run(x);
        // Two low-passes: the synthesizer's 16 kHz words hold nothing above 8 kHz but the images of their upsampling.
        Biquad.LowPass(7_000).Run(x);
        Biquad.LowPass(7_000).Run(x);
        Saturate(x);
        Room(x);
        Level(x);
    }

    /// <summary>A soft clip after bringing the phrase to a peak of one: loud syllables flatten a little.</summary>
    private static void Saturate(float[] x)
    {
        float peak = 0;
        foreach (float s in x)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak == 0)
            return;
        double norm = SoftClip(Drive);
        for (int i = 0; i < x.Length; i++)
            x[i] = (float)(SoftClip(Drive * x[i] / peak) / norm);
    }

    /// <summary>tanh by its Padé approximant, exact to 2 % within the drive's reach (|x| up to 1.5) and much cheaper.</summary>
    private static double SoftClip(double x) => x * (27 + x * x) / (27 + 9 * x * x);

    /// <summary>
    /// Adds the room in place: the echo's ring is worked out first from the dry phrase, then each
    /// sample, from the last back, gets its reflections and the ring's echo, so every reflection
    /// still reads the dry samples before it.
    /// </summary>
    public static void Room(float[] x)
    {
        int echo = (int)(EchoSeconds * AudioClip.SampleRate);
        var ring = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
            ring[i] = x[i] + (i >= echo ? EchoFeedback * ring[i - echo] : 0);
        for (int i = x.Length - 1; i >= 0; i--)
        {
            float y = x[i];
            foreach (var (delay, gain) in ReflectionDelays)
                if (i >= delay)
                    y += gain * x[i - delay];
            if (i >= echo)
                y += EchoMix * ring[i - echo];
            x[i] = y;
        }
    }

    private static void Level(float[] x)
    {
        double loudness = LoudnessMeter.Integrated(x);
        if (loudness <= LoudnessMeter.Silence)
            return;
        float gain = (float)Math.Pow(10, (Lufs - loudness) / 20);
        for (int i = 0; i < x.Length; i++)
            x[i] *= gain;
    }
}
