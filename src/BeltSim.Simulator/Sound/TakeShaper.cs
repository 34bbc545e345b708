using BeltSim.Platform.Audio;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes a person's take of a cue fit to play in its place: the silence before and after the voice
/// cut off (what stays under <see cref="QuietDb"/> below full scale, 10 ms at a time, with a short
/// margin kept), a fade at both ends so that no cut clicks, and the level of the cue's role, as the
/// made clips have, without letting a peak clip.
/// </summary>
public static class TakeShaper
{
    /// <summary>Windows quieter than this (dBFS, RMS) are silence: a room's hum, a breath far off.</summary>
    public const double QuietDb = -45;

    private const int Window = AudioClip.SampleRate / 100, Margin = AudioClip.SampleRate / 20;
    private const int FadeIn = AudioClip.SampleRate / 200, FadeOut = AudioClip.SampleRate / 50;
    private const float MostPeak = 0.98f;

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

    /// <summary>To the role's loudness, or as near as the loudest peak lets it come.</summary>
    private static void Level(float[] samples, CueRole role)
    {
        double loudness = RoleSound.LoudnessOf(role, samples);
        if (loudness <= LoudnessMeter.Silence)
            return;
        float peak = samples.Max(Math.Abs);
        float gain = Math.Min((float)Math.Pow(10, (RoleSound.Level(role).Lufs - loudness) / 20), MostPeak / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
