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

    /// <summary>The compressor: peaks this far over the loudness and more are brought down, 1 dB for every <see cref="Ratio"/>.</summary>
    private const double AboveLoudnessDb = 3, Ratio = 3;

    /// <summary>How fast the compressor's level follows a rise (1 ms) and a fall (120 ms).</summary>
    private static readonly double Attack = Coefficient(0.001), Release = Coefficient(0.12);

    public static float[] Process(float[] x)
    {
        var y = PitchShifter.Lower(x, PitchRatio);
        Biquad.HighPass(110).Run(y);
        Biquad.Peak(2_800, 0.9, 3).Run(y);
        Rotate(y);
        Compress(y);
        DiffuseRoom.Add(y);
        Level(y);
        return y;
    }

    /// <summary>
    /// Turns the phase of the voice's low harmonics apart: a voice's pulses, all harmonics peaking
    /// at once, are spread out, so its peaks come down some 4 dB against its loudness and nothing
    /// that is heard changes (a phase rotator).
    /// </summary>
    private static void Rotate(float[] x)
    {
        foreach (double hz in RotatorHz)
            Biquad.AllPass(hz, 0.7).Run(x);
    }

    private static readonly double[] RotatorHz = [180, 360, 720, 1_440];

    /// <summary>
    /// A feed-forward compressor: where the voice's peaks rise more than <see cref="AboveLoudnessDb"/>
    /// over its loudness, 1 dB comes out for every <see cref="Ratio"/> that goes in. Its level is
    /// the highest peak of the next few milliseconds, followed within 1 ms on the way up and over
    /// 120 ms on the way down, so the gain is already down when a peak arrives and moves too slowly
    /// to bend the waveform: loud syllables come down a little and the quiet ends of words stay heard.
    /// </summary>
    private static void Compress(float[] x)
    {
        double loudness = LoudnessMeter.Integrated(x);
        if (loudness <= LoudnessMeter.Silence)
            return;
        var ahead = PeaksAhead(x);
        double threshold = Math.Pow(10, (loudness + AboveLoudnessDb) / 20), level = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double peak = ahead[i / Block];
            level += (peak > level ? Attack : Release) * (peak - level);
            if (level > threshold)
                x[i] *= (float)Math.Pow(level / threshold, 1 / Ratio - 1);
        }
    }

    /// <summary>For each block of 1 ms, the highest peak from it to three blocks on.</summary>
    private static float[] PeaksAhead(float[] x)
    {
        var blocks = new float[(x.Length + Block - 1) / Block];
        for (int i = 0; i < x.Length; i++)
            blocks[i / Block] = Math.Max(blocks[i / Block], Math.Abs(x[i]));
        var ahead = new float[blocks.Length];
        for (int b = 0; b < blocks.Length; b++)
            for (int k = b; k < Math.Min(blocks.Length, b + 4); k++)
                ahead[b] = Math.Max(ahead[b], blocks[k]);
        return ahead;
    }

    private const int Block = 48;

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
