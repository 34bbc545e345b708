using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes synthesized speech sound like a toy's announcer: deeper by a pitch shift that keeps the
/// formants, the rumble taken off and the presence band lifted, evened out by a gentle compressor
/// (no limiter: a hard one blurs the consonants a listener needs), and set in a short diffuse room
/// that rings on for <see cref="TailSamples"/>. The result is levelled to a fixed loudness, so
/// every phrase comes out alike; the clip sets it against the music under it.
/// </summary>
public static class AnnouncerChain
{
    /// <summary>How long the room rings on after the last word.</summary>
    public const int TailSamples = AudioClip.SampleRate / 4;

    /// <summary>The loudness every phrase leaves the chain at.</summary>
    public const double Lufs = -16;

    /// <summary>The pitch against the synthesizer's (a major third down: about 107 Hz to 85 Hz).</summary>
    public const double PitchRatio = 0.8;

    /// <summary>The compressor: above this level under the phrase's peak, 1 dB out for every <see cref="Ratio"/> in.</summary>
    private const double ThresholdDb = -20, Ratio = 2.5;

    /// <summary>How fast the compressor's level follows a rise (5 ms) and a fall (120 ms).</summary>
    private static readonly double Attack = Coefficient(0.005), Release = Coefficient(0.12);

    public static float[] Process(float[] x)
    {
        var y = PitchShifter.Lower(x, PitchRatio);
        Biquad.HighPass(110).Run(y);
        Biquad.Peak(3_000, 0.9, 4).Run(y);
        Biquad.Peak(5_500, 1.2, 2).Run(y);
        Compress(y);
        DiffuseRoom.Add(y);
        Level(y);
        return y;
    }

    /// <summary>
    /// A feed-forward compressor on the phrase's own peak: loud syllables come down a little and the
    /// quiet ends of words stay heard, with the gain moving slowly enough to leave the waveform whole.
    /// </summary>
    private static void Compress(float[] x)
    {
        float peak = 0;
        foreach (float s in x)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak == 0)
            return;
        double threshold = peak * Math.Pow(10, ThresholdDb / 20), level = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double rectified = Math.Abs(x[i]);
            level += (rectified > level ? Attack : Release) * (rectified - level);
            if (level > threshold)
                x[i] *= (float)Math.Pow(level / threshold, 1 / Ratio - 1);
        }
    }

    private static double Coefficient(double seconds) => 1 - Math.Exp(-1 / (seconds * AudioClip.SampleRate));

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
