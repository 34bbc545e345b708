using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Mixes a recording's channels down to one and brings it to 48 kHz through a windowed-sinc
/// filter (16 zero crossings a side, Kaiser window), cut off just below the lower rate's Nyquist
/// frequency: a rate brought up leaves no images of its band above it, and one brought down folds
/// nothing back into it.
/// </summary>
public static class Resampler
{
    private const int ZeroCrossings = 16;

    /// <summary>The cut-off as a share of the lower rate's Nyquist frequency: the filter's transition band lies below it.</summary>
    private const double Passband = 0.95;

    private const double KaiserBeta = 8;

    /// <summary>The kernel is tabulated at this many points an input sample and read with linear interpolation.</summary>
    private const int TablePoints = 256;

    public static float[] ToMono48k(DecodedAudio audio)
    {
        int channels = audio.Channels, frames = audio.Interleaved.Length / channels;
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
                sum += audio.Interleaved[f * channels + c];
            mono[f] = sum / channels;
        }
        return audio.SampleRate == AudioClip.SampleRate ? mono : Resample(mono, audio.SampleRate, AudioClip.SampleRate);
    }

    /// <summary>The samples at <paramref name="to"/> Hz, from <paramref name="from"/> Hz.</summary>
    public static float[] Resample(float[] input, int from, int to)
    {
        double cut = Passband * Math.Min(1, (double)to / from);
        // The kernel's half width in input samples: wider when the cut-off is lower.
        int half = (int)Math.Ceiling(ZeroCrossings / cut);
        var output = new float[(int)((long)input.Length * to / from)];
        int common = Gcd(from, to), phases = to / common, advance = from / common;
        if (phases <= MaxPhases)
            Polyphase(input, output, Phases(Kernel(cut, half), half, phases), half, phases, advance);
        else
            Interpolated(input, output, Kernel(cut, half), half, (double)from / to);
        return output;
    }

    /// <summary>Rates in a small ratio (16 to 48 kHz: 1 to 3; 44.1 to 48 kHz: 147 to 160) get a kernel of their own for each phase.</summary>
    private const int MaxPhases = 1_024;

    /// <summary>Output sample i lies <c>i × advance / phases</c> input samples in: its phase picks its kernel.</summary>
    private static void Polyphase(float[] input, float[] output, float[][] kernels, int half, int phases, int advance)
    {
        for (int i = 0; i < output.Length; i++)
        {
            long at = (long)i * advance;
            int centre = (int)(at / phases), first = centre - half + 1;
            var kernel = kernels[at % phases];
            int from = Math.Max(0, first), to = Math.Min(input.Length, first + kernel.Length);
            float sum = 0;
            for (int k = from; k < to; k++)
                sum += input[k] * kernel[k - first];
            output[i] = sum;
        }
    }

    /// <summary>Each phase's kernel over the input samples around it, from the first (<c>centre - half + 1</c>) on.</summary>
    private static float[][] Phases(float[] table, int half, int phases)
    {
        var kernels = new float[phases][];
        for (int p = 0; p < phases; p++)
        {
            kernels[p] = new float[2 * half];
            for (int j = 0; j < 2 * half; j++)
                kernels[p][j] = Read(table, Math.Abs((double)p / phases + half - 1 - j));
        }
        return kernels;
    }

    /// <summary>Any other ratio: the kernel read from its table at each output sample's own offset.</summary>
    private static void Interpolated(float[] input, float[] output, float[] table, int half, double step)
    {
        for (int i = 0; i < output.Length; i++)
        {
            double t = i * step;
            int centre = (int)t, first = Math.Max(0, centre - half + 1), last = Math.Min(input.Length - 1, centre + half);
            double sum = 0;
            for (int k = first; k <= last; k++)
                sum += input[k] * Read(table, Math.Abs(t - k));
            output[i] = (float)sum;
        }
    }

    /// <summary>The kernel <paramref name="u"/> input samples from its centre, between the table's points.</summary>
    private static float Read(float[] table, double u)
    {
        double at = u * TablePoints;
        int j = (int)at;
        if (j + 1 >= table.Length)
            return 0;
        return table[j] + (table[j + 1] - table[j]) * (float)(at - j);
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    /// <summary>The kernel from 0 to its half width (and one point past it, at zero), in input samples.</summary>
    private static float[] Kernel(double cut, int half)
    {
        var kernel = new float[half * TablePoints + 2];
        double norm = Bessel0(KaiserBeta);
        for (int j = 0; j <= half * TablePoints; j++)
        {
            double u = (double)j / TablePoints, x = cut * u, r = u / half;
            double sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
            kernel[j] = (float)(cut * sinc * Bessel0(KaiserBeta * Math.Sqrt(Math.Max(0, 1 - r * r))) / norm);
        }
        return kernel;
    }

    /// <summary>The modified Bessel function of the first kind, order 0, by its series.</summary>
    private static double Bessel0(double x)
    {
        double sum = 1, term = 1;
        for (int k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }
}
