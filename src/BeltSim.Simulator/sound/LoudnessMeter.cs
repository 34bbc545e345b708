namespace BeltSim.Simulator.Sound;

/// <summary>
/// Loudness as people hear it (ITU-R BS.1770, one channel at 48 kHz): the samples are K-weighted
/// (a shelf for the head, a high-pass for the ear), squared and averaged over 400 ms blocks that
/// step by 100 ms. Integrated loudness gates out blocks below -70 LUFS and then 10 LU below the
/// mean; the short-term maximum is the loudest 3 s window. The squares are summed per 100 ms step
/// in one pass, so a clip is read once and nothing of its size is allocated.
/// </summary>
public static class LoudnessMeter
{
    public const double Silence = -120;

    private const int Step = 4_800, BlockSteps = 4, ShortTermSteps = 30;

    public static double Integrated(ReadOnlySpan<float> samples)
    {
        var (steps, tail) = StepSums(samples);
        var blocks = Windows(steps, tail, BlockSteps);
        double loudSum = 0;
        int loudCount = 0;
        foreach (double z in blocks)
            if (Lufs(z) > -70)
                (loudSum, loudCount) = (loudSum + z, loudCount + 1);
        if (loudCount == 0)
            return Silence;
        double gate = Lufs(loudSum / loudCount) - 10, keptSum = 0;
        int kept = 0;
        foreach (double z in blocks)
            if (Lufs(z) > -70 && Lufs(z) > gate)
                (keptSum, kept) = (keptSum + z, kept + 1);
        return Lufs(keptSum / kept);
    }

    /// <summary>The loudest 3 s window (the whole clip, when shorter).</summary>
    public static double ShortTermMax(ReadOnlySpan<float> samples)
    {
        var (steps, tail) = StepSums(samples);
        var windows = Windows(steps, tail, ShortTermSteps);
        return windows.Count == 0 ? Silence : Lufs(windows.Max());
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? Silence : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The K-weighted squares summed per 100 ms step (the filters' coefficients at 48 kHz), and the samples of the last, partial step.</summary>
    private static (double[] Steps, int Tail) StepSums(ReadOnlySpan<float> samples)
    {
        var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
        var highPass = new Biquad(1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621);
        var steps = new double[(samples.Length + Step - 1) / Step];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.Next(shelf.Next(samples[i]));
            steps[i / Step] += y * y;
        }
        return (steps, samples.Length % Step);
    }

    /// <summary>
    /// The mean square of every window of <paramref name="size"/> whole steps, stepping by one; a
    /// clip shorter than one window is one window of all its samples.
    /// </summary>
    private static List<double> Windows(double[] steps, int tail, int size)
    {
        var means = new List<double>();
        int whole = tail == 0 ? steps.Length : steps.Length - 1;
        if (whole < size)
        {
            if (steps.Length > 0)
                means.Add(steps.Sum() / ((double)whole * Step + tail));
            return means;
        }
        double sum = 0;
        for (int i = 0; i < whole; i++)
        {
            sum += steps[i];
            if (i >= size)
                sum -= steps[i - size];
            if (i >= size - 1)
                means.Add(sum / (size * Step));
        }
        return means;
    }
}
