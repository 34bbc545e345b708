namespace BeltSim.Simulator.Sound;

/// <summary>
/// Loudness as people hear it (ITU-R BS.1770, one channel at 48 kHz): the samples are K-weighted
/// (a shelf for the head, a high-pass for the ear), squared and averaged over 400 ms blocks that
/// step by 100 ms. Integrated loudness gates out blocks below -70 LUFS and then 10 LU below the
/// mean; the short-term maximum is the loudest 3 s window.
/// </summary>
public static class LoudnessMeter
{
    public const double Silence = -120;

    private const int Step = 4_800, Block = 19_200, ShortTerm = 144_000;

    public static double Integrated(ReadOnlySpan<float> samples)
    {
        var squares = Weighted(samples);
        var blocks = Windows(squares, Block);
        var loud = blocks.Where(z => Lufs(z) > -70).ToArray();
        if (loud.Length == 0)
            return Silence;
        double gate = Lufs(loud.Average()) - 10;
        var kept = loud.Where(z => Lufs(z) > gate).ToArray();
        return Lufs(kept.Average());
    }

    /// <summary>The loudest 3 s window (the whole clip, when shorter).</summary>
    public static double ShortTermMax(ReadOnlySpan<float> samples)
    {
        var windows = Windows(Weighted(samples), ShortTerm);
        return windows.Count == 0 ? Silence : Lufs(windows.Max());
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? Silence : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The K-weighted samples, squared (the filters' coefficients at 48 kHz).</summary>
    private static double[] Weighted(ReadOnlySpan<float> samples)
    {
        var shelf = new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585);
        var highPass = new Biquad(1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621);
        var squares = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = highPass.Next(shelf.Next(samples[i]));
            squares[i] = y * y;
        }
        return squares;
    }

    /// <summary>The mean square of every window of <paramref name="size"/> samples stepping by 100 ms; one window when the clip is shorter.</summary>
    private static List<double> Windows(double[] squares, int size)
    {
        var means = new List<double>();
        if (squares.Length == 0)
            return means;
        size = Math.Min(size, squares.Length);
        var sums = new double[squares.Length + 1];
        for (int i = 0; i < squares.Length; i++)
            sums[i + 1] = sums[i] + squares[i];
        for (int start = 0; start + size <= squares.Length; start += Step)
            means.Add((sums[start + size] - sums[start]) / size);
        return means;
    }
}
