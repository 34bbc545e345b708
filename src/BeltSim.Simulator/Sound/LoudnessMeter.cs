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
        // The two filters' states are kept in locals: this loop is most of what levelling a clip costs.
        const double B0 = 1.53512485958697, B1 = -2.69169618940638, B2 = 1.19839281085285, A1 = -1.69065929318241, A2 = 0.73248077421585;
        const double C1 = -1.99004745483398, C2 = 0.99007225036621;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, z1 = 0, z2 = 0;
        var steps = new double[(samples.Length + Step - 1) / Step];
        for (int k = 0; k < steps.Length; k++)
        {
            double sum = 0;
            int end = Math.Min(samples.Length, (k + 1) * Step);
            for (int i = k * Step; i < end; i++)
            {
                double x = samples[i];
                double y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
                // The high-pass: 1, -2, 1 over its input, the shelf's output.
                double z = y - 2 * y1 + y2 - C1 * z1 - C2 * z2;
                (x2, x1, y2, y1, z2, z1) = (x1, x, y1, y, z1, z);
                sum += z * z;
            }
            steps[k] = sum;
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
