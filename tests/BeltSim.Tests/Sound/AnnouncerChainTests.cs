using BeltSim.Platform;
using BeltSim.Simulator.Sound;

namespace BeltSim.Tests.Sound;

/// <summary>The announcer's voice: the pack's edges, the pitch shift that keeps formants, and the room.</summary>
public sealed class AnnouncerChainTests
{
    private const int Rate = AudioClip.SampleRate;

    [Fact]
    public void Every_line_and_word_of_the_pack_begins_and_ends_40_dB_below_its_peak()
    {
        var pack = WordPack.Shipped;
        var steps = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(pack.Words, key =>
        {
            var samples = pack.Samples(key)!;
            float peak = samples.Max(Math.Abs);
            // Its first and last quarter millisecond: a word that starts or stops with a step has it there.
            float edge = Math.Max(samples.AsSpan(0, 12).ToArray().Max(Math.Abs), samples.AsSpan(samples.Length - 12).ToArray().Max(Math.Abs));
            if (edge > peak * 0.01f)
                steps.Add($"{key}: {20 * Math.Log10(edge / peak):0.0} dB");
        });
        Assert.True(pack.Words.Count > 900, $"{pack.Words.Count} entries");
        Assert.Empty(steps);
    }

    [Fact]
    public void The_pitch_shift_lowers_a_voiced_tone_by_its_ratio_and_keeps_its_formant_and_its_length()
    {
        // A pulse train at 110 Hz through a resonance at 1 kHz: a vowel-like tone.
        var voice = new float[Rate];
        for (int i = 0; i < voice.Length; i += Rate / 110)
            voice[i] = 1;
        var formant = Biquad.Peak(1_000, 4, 30);
        formant.Run(voice);
        var lowered = PitchShifter.Lower(voice, 0.8);
        Assert.Equal(voice.Length, lowered.Length);
        Assert.InRange(Fundamental(lowered[(Rate / 4)..(3 * Rate / 4)]), 85.5, 90.5);
        // Read back at a lower rate, the formant would fall with the pitch, to 0.8.
        Assert.InRange(Centroid(lowered) / Centroid(voice), 0.92, 1.08);
    }

    [Fact]
    public void The_room_is_diffuse_18_dB_under_the_voice_without_colouring_it()
    {
        var impulse = new float[Rate / 2];
        impulse[0] = 1;
        var response = (float[])impulse.Clone();
        DiffuseRoom.Add(response);
        double wet = response.Skip(1).Sum(s => (double)s * s);
        Assert.Equal(DiffuseRoom.WetDb, 10 * Math.Log10(wet), 0.5);
        // No echo of its own stands out (a few strong early reflections would make a comb of it)...
        Assert.InRange(response.Skip(1).Max(Math.Abs), 0, 0.03);
        // ...so the voice through the room stays within a few dB of flat across the speech band (a comb ripples by 17 dB and more).
        var gains = Enumerable.Range(0, 200).Select(k => 300 + 20.0 * k).Select(f => 20 * Math.Log10(Magnitude(response, f))).ToList();
        Assert.InRange(gains.Max() - gains.Min(), 0, 6);
    }

    private static double Magnitude(float[] x, double hz)
    {
        double re = 0, im = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double a = 2 * Math.PI * hz * i / Rate;
            re += x[i] * Math.Cos(a);
            im -= x[i] * Math.Sin(a);
        }
        return Math.Sqrt(re * re + im * im);
    }

    /// <summary>The fundamental, from the strongest autocorrelation between 60 and 200 Hz.</summary>
    private static double Fundamental(float[] x)
    {
        int best = 0;
        double bestScore = double.MinValue;
        for (int lag = Rate / 200; lag <= Rate / 60; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < x.Length; i++)
                sum += x[i] * x[i + lag];
            if (sum > bestScore)
                (best, bestScore) = (lag, sum);
        }
        return (double)Rate / best;
    }

    /// <summary>The spectrum's centre of gravity from 200 Hz to 3 kHz: where the formant lies.</summary>
    private static double Centroid(float[] x)
    {
        var part = x[(Rate / 4)..(Rate / 4 + Rate / 5)];
        var bins = Enumerable.Range(0, 141).Select(k => 200 + 20.0 * k).Select(f => (F: f, P: Math.Pow(Magnitude(part, f), 2))).ToList();
        return bins.Sum(b => b.F * b.P) / bins.Sum(b => b.P);
    }
}
