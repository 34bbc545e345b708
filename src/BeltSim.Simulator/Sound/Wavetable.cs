namespace BeltSim.Simulator.Sound;

/// <summary>
/// One cycle of a tone, summed from harmonics in cosine phase (so a note is loud from its first
/// sample) and scaled to a peak of 1; notes read it with linear interpolation. A note reads the
/// table <see cref="Below"/> its highest pitch: only the harmonics that stay under
/// <see cref="HighestPartial"/>, so a high note has no partial above it and none folds back.
/// </summary>
public sealed class Wavetable
{
    public const int Size = 2048;

    /// <summary>No harmonic of a note lies above this (the mix runs at 48 kHz: 4.5 kHz under its Nyquist frequency, and under the 20 kHz a clip is held to).</summary>
    public const double HighestPartial = 19_500;

    private readonly float[] table = new float[Size + 1];
    private readonly double[] harmonics;

    /// <summary>This tone with its upper harmonics left out, by how many it keeps (made when first read).</summary>
    private readonly Wavetable?[] limited;

    public Wavetable(ReadOnlySpan<double> harmonics)
    {
        this.harmonics = harmonics.ToArray();
        limited = new Wavetable?[harmonics.Length];
        for (int i = 0; i < Size; i++)
        {
            double sum = 0, angle = 2 * Math.PI * i / Size;
            for (int h = 0; h < harmonics.Length; h++)
                sum += harmonics[h] * Math.Cos((h + 1) * angle);
            table[i] = (float)sum;
        }
        float peak = 0;
        for (int i = 0; i < Size; i++)
            peak = Math.Max(peak, Math.Abs(table[i]));
        for (int i = 0; i < Size; i++)
            table[i] /= peak;
        table[Size] = table[0];
    }

    public static readonly Wavetable Sine = new([1.0]);

    /// <summary>The tone with only the harmonics of <paramref name="hz"/> that lie under <see cref="HighestPartial"/>.</summary>
    public Wavetable Below(double hz)
    {
        int keep = Math.Max(1, (int)(HighestPartial / Math.Max(hz, 1)));
        if (keep >= harmonics.Length)
            return this;
        lock (limited)
            return limited[keep] ??= new Wavetable(harmonics.AsSpan(0, keep));
    }

    /// <summary>A kind's tone colour; <paramref name="brightness"/> from 0 (dull) to 1 (bright) adds upper harmonics.</summary>
    public static Wavetable For(ToneColour colour, double brightness)
    {
        var h = new double[10];
        for (int k = 1; k <= h.Length; k++)
        {
            double tilt = Math.Pow(k, -2.2 + 1.4 * brightness);
            h[k - 1] = colour switch
            {
                ToneColour.Brass => tilt,
                ToneColour.Reed => k % 2 == 1 ? tilt : 0.15 * tilt,
                ToneColour.Glass => k is 1 or 4 or 7 ? Math.Pow(k, -0.6) : 0.05 * tilt,
                _ => k is 1 or 2 or 4 or 8 ? Math.Pow(k, -0.5) : 0.1 * tilt,
            };
        }
        return new Wavetable(h);
    }

    /// <summary>A sung vowel: harmonics weighted by two formants around <paramref name="f1"/> and <paramref name="f2"/> Hz.</summary>
    public static Wavetable Vowel(double fundamental, double f1, double f2)
    {
        var h = new double[16];
        for (int k = 1; k <= h.Length; k++)
        {
            double f = k * fundamental;
            h[k - 1] = (Formant(f, f1, 120) + 0.6 * Formant(f, f2, 180) + 0.05) / k;
        }
        return new Wavetable(h);
    }

    private static double Formant(double f, double centre, double width) =>
        1 / (1 + Math.Pow((f - centre) / width, 2));

    /// <summary>The value at a phase given in cycles, 0 to 1.</summary>
    public float At(double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        float frac = (float)(x - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }
}
