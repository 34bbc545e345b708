namespace BeltSim.Platform.Audio;

/// <summary>
/// While a clip speaks, every other cue in the mix gives way (-12 dB), so a name is understood
/// over a standby loop: down over 30 ms before the first word, back up over 200 ms after the span.
/// A clip's span is fitted inside the clip, so the return is over before the speaking voice ends.
/// </summary>
public static class Ducking
{
    public const float Depth = 0.25f;
    public const int DownSamples = 1_440, UpSamples = 9_600;

    /// <summary>The span a speaking clip ducks the others over, fitted so its return ends within the clip.</summary>
    public static (int From, int To) Fitted(int from, int to, int clipLength)
    {
        from = Math.Clamp(from, DownSamples, Math.Max(DownSamples, clipLength));
        return (from, Math.Clamp(to, from, Math.Max(from, clipLength - UpSamples)));
    }

    /// <summary>The gain of the other cues at <paramref name="sample"/> for a voice speaking over [from, to).</summary>
    public static float GainAt(long sample, long from, long to)
    {
        if (sample < from - DownSamples || sample >= to + UpSamples)
            return 1;
        if (sample < from)
            return 1 - (1 - Depth) * (sample - (from - DownSamples)) / DownSamples;
        if (sample < to)
            return Depth;
        return Depth + (1 - Depth) * (sample - to) / UpSamples;
    }
}
