namespace BeltSim.Simulator.Sound;

/// <summary>The band a listener hears words in (250 Hz to 4 kHz), and a stretch's level in it.</summary>
public static class VoiceBand
{
    public const double Low = 250, High = 4_000;

    /// <summary>The level in the band of <paramref name="count"/> samples from <paramref name="from"/> (dB, a full-scale sine at 0; -200 for silence).</summary>
    public static double Level(ReadOnlySpan<float> samples, int from, int count)
    {
        Biquad[] filters = [Biquad.HighPass(Low), Biquad.HighPass(Low), Biquad.LowPass(High), Biquad.LowPass(High)];
        double sum = 0;
        count = Math.Min(count, samples.Length - from);
        for (int i = 0; i < count; i++)
        {
            double y = samples[from + i];
            foreach (var f in filters)
                y = f.Next(y);
            sum += y * y;
        }
        return count <= 0 || sum == 0 ? -200 : 10 * Math.Log10(2 * sum / count);
    }
}
