namespace BeltSim.Simulator.Sound;

/// <summary>
/// Lowers a voice's pitch and keeps its formants and its length (pitch-synchronous overlap-add):
/// the voiced stretches are cut into grains two pitch periods long, one a period, and laid again
/// further apart; each grain keeps the shape of the vocal tract, so the voice is deeper without
/// sounding slowed or larger. Unvoiced stretches (hiss, silence) are laid back as they were.
/// The pitch is read every 10 ms by autocorrelation of the voice brought down to 8 kHz.
/// </summary>
public static class PitchShifter
{
    private const int Rate = 48_000, Decimation = 6, Hop = 480;

    /// <summary>The pitches a voice is looked for between, and the grain step of an unvoiced stretch.</summary>
    private const double LowestHz = 60, HighestHz = 320;
    private const int UnvoicedStep = 240;

    /// <summary>How alike a stretch must be to itself a period on to count as voiced, and how loud against the loudest.</summary>
    private const double Voiced = 0.55, Quiet = 0.001;

    /// <summary>A shorter lag this nearly as alike as the best is taken as the period, not a multiple of it.</summary>
    private const double OctaveShare = 0.85;

    /// <summary>The voice lowered by <paramref name="ratio"/> (0.8: a major third down), as long as it was.</summary>
    public static float[] Lower(float[] x, double ratio)
    {
        var periods = Periods(x);
        var output = new float[x.Length];
        var marks = Marks(periods, x.Length);
        int mark = 0;
        for (double at = marks[0].At; at < x.Length;)
        {
            // The analysis mark nearest the synthesis point: marks are skipped (or used twice) so the length stays.
            while (mark + 1 < marks.Count && Math.Abs(marks[mark + 1].At - at) <= Math.Abs(marks[mark].At - at))
                mark++;
            var (from, period, voiced) = marks[mark];
            AddGrain(x, output, from, (int)at, period);
            at += voiced ? period / ratio : period;
        }
        return output;
    }

    /// <summary>Adds the grain of 2 periods centred on <paramref name="from"/> at <paramref name="to"/>, under a Hann window.</summary>
    private static void AddGrain(float[] x, float[] output, int from, int to, int period)
    {
        for (int k = -period; k < period; k++)
        {
            int i = from + k, o = to + k;
            if (i < 0 || o < 0 || i >= x.Length || o >= output.Length)
                continue;
            output[o] += x[i] * (float)(0.5 + 0.5 * Math.Cos(Math.PI * k / period));
        }
    }

    /// <summary>The analysis marks: a period apart where the voice is voiced, a fixed step apart elsewhere.</summary>
    private static List<(int At, int Period, bool Voiced)> Marks(int[] periods, int length)
    {
        var marks = new List<(int, int, bool)>();
        for (int at = 0; at < length;)
        {
            int period = periods[Math.Min(periods.Length - 1, at / Hop)];
            marks.Add((at, period > 0 ? period : UnvoicedStep, period > 0));
            at += period > 0 ? period : UnvoicedStep;
        }
        return marks;
    }

    /// <summary>The pitch period (48 kHz samples) of each 10 ms, 0 where the voice is unvoiced.</summary>
    private static int[] Periods(float[] x)
    {
        var low = Decimated(x);
        int minLag = (int)(Rate / Decimation / HighestHz), maxLag = (int)(Rate / Decimation / LowestHz), window = Hop * 2 / Decimation;
        var periods = new int[(x.Length + Hop - 1) / Hop];
        double loudest = 0;
        var energies = new double[periods.Length];
        for (int f = 0; f < periods.Length; f++)
        {
            int start = f * Hop / Decimation;
            double energy = 0;
            for (int i = start; i < Math.Min(low.Length, start + window); i++)
                energy += low[i] * low[i];
            energies[f] = energy;
            loudest = Math.Max(loudest, energy);
        }
        for (int f = 0; f < periods.Length; f++)
        {
            int start = f * Hop / Decimation;
            if (energies[f] < Quiet * loudest || start + window + maxLag + 1 > low.Length)
                continue;
            var scores = new double[maxLag + 2];
            int best = 0;
            for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
            {
                double cross = 0, shifted = 0;
                for (int i = start; i < start + window; i++)
                {
                    cross += low[i] * low[i + lag];
                    shifted += low[i + lag] * low[i + lag];
                }
                scores[Math.Min(lag, maxLag + 1)] = cross / Math.Sqrt(energies[f] * shifted + 1e-20);
                if (lag >= minLag && lag <= maxLag && scores[lag] > Voiced && (best == 0 || scores[lag] > scores[best]))
                    best = lag;
            }
            if (best == 0)
                continue;
            // A period's multiples are alike too: the shortest lag nearly as alike is the period.
            for (int lag = minLag; lag < best; lag++)
                if (scores[lag] >= OctaveShare * scores[best] && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1])
                {
                    best = lag;
                    break;
                }
            periods[f] = (int)Math.Round(Decimation * Refined(best, scores));
        }
        return periods;
    }

    /// <summary>The peak's lag between samples: the vertex of the parabola through it and its neighbours.</summary>
    private static double Refined(int lag, double[] scores)
    {
        double before = scores[lag - 1], at = scores[lag], after = scores[lag + 1], bend = before - 2 * at + after;
        return bend >= 0 ? lag : lag + 0.5 * (before - after) / bend;
    }

    /// <summary>The voice at 8 kHz, low-passed on the way (a pitch lies far below 1.2 kHz).</summary>
    private static float[] Decimated(float[] x)
    {
        var low = new float[x.Length / Decimation];
        Biquad first = Biquad.LowPass(1_200), second = Biquad.LowPass(1_200);
        for (int i = 0; i < low.Length * Decimation; i++)
        {
            double y = second.Next(first.Next(x[i]));
            if (i % Decimation == 0)
                low[i / Decimation] = (float)y;
        }
        return low;
    }
}
