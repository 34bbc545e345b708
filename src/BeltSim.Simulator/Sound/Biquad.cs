namespace BeltSim.Simulator.Sound;

/// <summary>A second-order filter section (direct form I), with the usual low-pass, high-pass, all-pass and peak shapes.</summary>
public sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = 0.7071) => FromShape(hz, q, (cos, alpha) =>
        ((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    public static Biquad HighPass(double hz, double q = 0.7071) => FromShape(hz, q, (cos, alpha) =>
        ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>Passes every frequency at full level and turns its phase around <paramref name="hz"/>.</summary>
    public static Biquad AllPass(double hz, double q = 0.7071) => FromShape(hz, q, (cos, alpha) =>
        (1 - alpha, -2 * cos, 1 + alpha, 1 + alpha, -2 * cos, 1 - alpha));

    /// <summary>A bell that lifts (or cuts) <paramref name="db"/> around <paramref name="hz"/>.</summary>
    public static Biquad Peak(double hz, double q, double db)
    {
        double a = Math.Pow(10, db / 40);
        return FromShape(hz, q, (cos, alpha) => (1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a));
    }

    public double Next(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, x, y1, y);
        return y;
    }

    public void Run(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)Next(samples[i]);
    }

    private static Biquad FromShape(double hz, double q, Func<double, double, (double B0, double B1, double B2, double A0, double A1, double A2)> shape)
    {
        double w = 2 * Math.PI * hz / AudioClip.SampleRate;
        var (b0, b1, b2, a0, a1, a2) = shape(Math.Cos(w), Math.Sin(w) / (2 * q));
        return new Biquad(b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);
    }
}
