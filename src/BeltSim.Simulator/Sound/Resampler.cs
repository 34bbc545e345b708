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
        double step = (double)from / to, cut = Passband * Math.Min(1, (double)to / from);
        // The kernel's half width in input samples: wider when the cut-off is lower.
        int half = (int)Math.Ceiling(ZeroCrossings / cut);
        var kernel = Kernel(cut, half);
        var output = new float[(int)((long)input.Length * to / from)];
        for (int i = 0; i < output.Length; i++)
        {
            double t = i * step;
            int centre = (int)t, first = Math.Max(0, centre - half + 1), last = Math.Min(input.Length - 1, centre + half);
            double sum = 0;
            for (int k = first; k <= last; k++)
            {
                double at = Math.Abs(t - k) * TablePoints;
                int j = (int)at;
                float frac = (float)(at - j);
                sum += input[k] * (kernel[j] + (kernel[j + 1] - kernel[j]) * frac);
            }
            output[i] = (float)sum;
        }
        return output;
    }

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
