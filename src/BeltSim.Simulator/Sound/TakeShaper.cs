using BeltSim.Platform.Audio;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes a person's take of a cue fit to play in its place: the silence before and after the voice
/// cut off (what stays under <see cref="QuietDb"/> below full scale, 10 ms at a time, with a short
/// margin kept), a fade at both ends so that no cut clicks, and the level of the cue's role, as the
/// made clips have, its peaks limited so that none clips.
/// </summary>
public static class TakeShaper
{
    /// <summary>Windows quieter than this (dBFS, RMS) are silence: a room's hum, a breath far off.</summary>
    public const double QuietDb = -45;

    private const int Window = AudioClip.SampleRate / 100, Margin = AudioClip.SampleRate / 20;
    private const int FadeIn = AudioClip.SampleRate / 200, FadeOut = AudioClip.SampleRate / 50;
    private const int LevelPasses = 4;
    private const double NearEnoughLu = 0.3;

    /// <summary>The shaped take, or null when nothing in it rises above silence.</summary>
    public static float[]? Shape(ReadOnlySpan<float> take, CueRole role)
    {
        if (Voiced(take) is not var (first, last))
            return null;
        int start = Math.Max(0, first - Margin), end = Math.Min(take.Length, last + Margin);
        var shaped = take[start..end].ToArray();
        Fade(shaped);
        Level(shaped, role);
        return shaped;
    }

    /// <summary>The first and the end sample of the windows above silence, or null.</summary>
    private static (int First, int Last)? Voiced(ReadOnlySpan<float> take)
    {
        int? first = null, last = null;
        double quiet = Math.Pow(10, QuietDb / 10);
        for (int at = 0; at + Window <= take.Length; at += Window)
        {
            double sum = 0;
            foreach (float s in take.Slice(at, Window))
                sum += s * s;
            if (sum / Window > quiet)
                (first, last) = (first ?? at, at + Window);
        }
        return first is { } f ? (f, last!.Value) : null;
    }

    private static void Fade(float[] samples)
    {
        for (int i = 0; i < Math.Min(FadeIn, samples.Length); i++)
            samples[i] *= (float)i / FadeIn;
        for (int i = 0; i < Math.Min(FadeOut, samples.Length); i++)
            samples[^(i + 1)] *= (float)i / FadeOut;
    }

    /// <summary>
    /// To the role's loudness, as a made clip is; a voice's peaks, which would clip there, are
    /// limited under the clips' ceiling. Limiting takes some loudness off with the peaks, so the
    /// gain is worked out again on what the limiter left, a few times, until it is near enough.
    /// </summary>
    private static void Level(float[] samples, CueRole role)
    {
        double target = RoleSound.Level(role).Lufs;
        for (int pass = 0; pass < LevelPasses; pass++)
        {
            double loudness = RoleSound.LoudnessOf(role, samples);
            if (loudness <= LoudnessMeter.Silence || Math.Abs(target - loudness) < NearEnoughLu)
                return;
            float gain = (float)Math.Pow(10, (target - loudness) / 20);
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= gain;
            PeakLimiter.Limit(samples, ClipSynthesizer.Ceiling);
        }
    }
}
