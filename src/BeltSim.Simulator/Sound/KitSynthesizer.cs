using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes the toy's mechanical sounds: short knocks, slides and swishes that answer a press at once,
/// and long quiet hums that fill a pause. They are built from filtered noise and decaying tones,
/// each from a fixed seed, so a sound is the same in every run. They are levelled well under the
/// cues (a press peaks at <see cref="PressPeak"/>, a fill at <see cref="FillPeak"/>), so that they
/// sit under what the toy says and plays.
/// </summary>
public static class KitSynthesizer
{
    /// <summary>The peak of a press's sound (-14 dBFS): heard at once, under any cue.</summary>
    public const float PressPeak = 0.2f;

    /// <summary>The peak of a fill (-24 dBFS): a presence in the pause, not a cue.</summary>
    public const float FillPeak = 0.063f;

    /// <summary>How long a fill lasts at most; the pause it fills is shorter, and the kit stops it when the next cue plays.</summary>
    public const double FillSeconds = 6;

    private const int Rate = AudioClip.SampleRate;

    public static float[] Make(KitSound sound)
    {
        var samples = sound switch
        {
            KitSound.Click => Click(0.03, 3_200, 0),
            KitSound.Insert => Join(Slide(0.09, 900, 2_600, 1), 0.085, Click(0.04, 2_400, 2)),
            KitSound.Remove => Join(Click(0.04, 2_000, 3), 0.03, Slide(0.11, 2_600, 800, 4)),
            KitSound.Lever => Join(Thud(0.16, 110, 55), 0, Click(0.03, 1_600, 5)),
            KitSound.Turn => Ratchet(5, 0.028, 6),
            KitSound.Cut => Slide(0.22, 700, 6_000, 7),
            KitSound.Pour => Pour(0.35, 8),
            KitSound.Snap => Join(Click(0.02, 4_000, 9), 0.004, Ring(0.08, 1_250)),
            KitSound.Hum => Hum(),
            KitSound.Charge => Charge(),
            _ => Bubbles(),
        };
        bool fill = sound is KitSound.Hum or KitSound.Charge or KitSound.Bubble;
        Level(samples, fill ? FillPeak : PressPeak);
        FadeEdges(samples, fill ? 0.06 : 0.002, fill ? 0.5 : 0.01);
        return samples;
    }

    /// <summary>A knock: a burst of noise through a band around <paramref name="hz"/>, gone in a few milliseconds.</summary>
    private static float[] Click(double seconds, double hz, int seed)
    {
        var noise = Noise(seconds, seed);
        var band = new Resonator(hz, 6);
        for (int i = 0; i < noise.Length; i++)
            noise[i] = (float)band.Next(noise[i] * Math.Exp(-i / (0.004 * Rate)));
        return noise;
    }

    /// <summary>Noise swept through a band from one pitch to another, swelling and dying: a part sliding, a blade through air.</summary>
    private static float[] Slide(double seconds, double fromHz, double toHz, int seed)
    {
        var noise = Noise(seconds, seed);
        var band = new Resonator(fromHz, 3);
        for (int i = 0; i < noise.Length; i++)
        {
            double share = (double)i / noise.Length;
            band.Tune(fromHz * Math.Pow(toHz / fromHz, share));
            noise[i] = (float)(band.Next(noise[i]) * Math.Sin(Math.PI * share));
        }
        return noise;
    }

    /// <summary>A heavy knock: a low tone that falls in pitch as it dies.</summary>
    private static float[] Thud(double seconds, double fromHz, double toHz)
    {
        var samples = new float[(int)(seconds * Rate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (toHz + (fromHz - toHz) * Math.Exp(-t / 0.03)) / Rate;
            samples[i] = (float)(Math.Sin(phase) * Math.Exp(-t / 0.045));
        }
        return samples;
    }

    /// <summary>A short ring of metal: a tone and its fifth above, dying.</summary>
    private static float[] Ring(double seconds, double hz)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            samples[i] = (float)((Math.Sin(2 * Math.PI * hz * t) + 0.5 * Math.Sin(3 * Math.PI * hz * t)) * Math.Exp(-t / 0.02));
        }
        return samples;
    }

    /// <summary>Clicks in a row, each a little higher: a dial turned through its detents.</summary>
    private static float[] Ratchet(int detents, double apart, int seed)
    {
        var samples = new float[(int)((detents * apart + 0.03) * Rate)];
        for (int d = 0; d < detents; d++)
            Add(samples, Click(0.03, 2_200 + 150 * d, seed + d), d * apart);
        return samples;
    }

    /// <summary>Dark noise with bubbles rising through it: liquid poured.</summary>
    private static float[] Pour(double seconds, int seed)
    {
        var samples = Dark(Noise(seconds, seed), 900);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= (float)(0.5 * Math.Sin(Math.PI * i / samples.Length));
        var random = new Random(seed);
        for (double at = 0.02; at < seconds - 0.05; at += 0.025 + 0.03 * random.NextDouble())
            Add(samples, Bubble(300 + 500 * random.NextDouble()), at);
        return samples;
    }

    /// <summary>One bubble: a short tone gliding up.</summary>
    private static float[] Bubble(double hz)
    {
        var samples = new float[(int)(0.03 * Rate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * hz * (1 + 8 * t) / Rate;
            samples[i] = (float)(0.6 * Math.Sin(phase) * Math.Exp(-t / 0.008));
        }
        return samples;
    }

    /// <summary>A low electric hum with a slow beat: the toy waits, switched on.</summary>
    private static float[] Hum()
    {
        var samples = new float[(int)(FillSeconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Rate;
            // A mains-like buzz of a few harmonics, so that small speakers, which lose the lowest, still carry it.
            double tone = Math.Sin(2 * Math.PI * 120 * t) + 0.6 * Math.Sin(2 * Math.PI * 240.3 * t)
                + 0.35 * Math.Sin(2 * Math.PI * 360 * t) + 0.2 * Math.Sin(2 * Math.PI * 480.5 * t);
            samples[i] = (float)(tone * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 3 * t)));
        }
        return samples;
    }

    /// <summary>A tone that rises over the pause and pulses faster as it goes: a charge building.</summary>
    private static float[] Charge()
    {
        var samples = new float[(int)(FillSeconds * Rate)];
        double phase = 0, pulse = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double share = (double)i / samples.Length;
            phase += 2 * Math.PI * (180 * Math.Pow(4, share)) / Rate;
            pulse += 2 * Math.PI * (4 + 12 * share) / Rate;
            double tone = Math.Sin(phase) + 0.3 * Math.Sin(2 * phase);
            samples[i] = (float)(tone * (0.5 + 0.5 * share) * (0.75 + 0.25 * Math.Sin(pulse)));
        }
        return samples;
    }

    /// <summary>Liquid moving in a chamber: dark noise, slowly swelling, with bubbles now and then.</summary>
    private static float[] Bubbles()
    {
        var samples = Dark(Noise(FillSeconds, 10), 500);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= (float)(0.35 + 0.15 * Math.Sin(2 * Math.PI * 0.7 * i / Rate));
        var random = new Random(10);
        for (double at = 0.05; at < FillSeconds - 0.1; at += 0.08 + 0.2 * random.NextDouble())
            Add(samples, Bubble(250 + 350 * random.NextDouble()), at);
        return samples;
    }

    private static float[] Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)(random.NextDouble() * 2 - 1);
        return samples;
    }

    /// <summary>Through a two-pole low pass at <paramref name="hz"/>.</summary>
    private static float[] Dark(float[] samples, double hz)
    {
        var low = Biquad.LowPass(hz);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (float)low.Next(samples[i]);
        return samples;
    }

    /// <summary>The first sound with the second laid in from <paramref name="at"/> seconds, as long as both need.</summary>
    private static float[] Join(float[] first, double at, float[] second)
    {
        int offset = (int)(at * Rate);
        var samples = new float[Math.Max(first.Length, offset + second.Length)];
        first.CopyTo(samples, 0);
        Add(samples, second, at);
        return samples;
    }

    private static void Add(float[] into, float[] sound, double at)
    {
        int offset = (int)(at * Rate);
        for (int i = 0; i < sound.Length && offset + i < into.Length; i++)
            into[offset + i] += sound[i];
    }

    private static void Level(float[] samples, float peak)
    {
        float highest = 0;
        foreach (float s in samples)
            highest = Math.Max(highest, Math.Abs(s));
        if (highest > 0)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / highest;
    }

    private static void FadeEdges(float[] samples, double inSeconds, double outSeconds)
    {
        int rise = Math.Min(samples.Length / 2, (int)(inSeconds * Rate)), fall = Math.Min(samples.Length / 2, (int)(outSeconds * Rate));
        for (int i = 0; i < rise; i++)
            samples[i] *= (float)i / rise;
        for (int i = 0; i < fall; i++)
            samples[samples.Length - 1 - i] *= (float)i / fall;
    }
}
