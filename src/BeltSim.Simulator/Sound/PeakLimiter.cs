namespace BeltSim.Simulator.Sound;

/// <summary>
/// Keeps a clip's peaks at or below a ceiling without clicks, and without touching its voice: the
/// gain falls on the music alone, by as much as the music must give for the sum to stay under the
/// ceiling beside the voice's own peak there. The clip is read in 2 ms blocks; the gain at each
/// block boundary is the lowest that either block next to it needs, and the gain runs in a
/// straight line from boundary to boundary, so it never rises above what a sample needs and never
/// steps. After a peak the gain comes back up over about 60 ms.
/// </summary>
public static class PeakLimiter
{
    private const int Block = 96;
    private const float Recovery = 1f / 2_880;

    /// <summary>
    /// Limits the samples in place; false when none went over the ceiling (nothing changed).
    /// <paramref name="voice"/>, times <paramref name="voiceGain"/>, is the part of the samples from
    /// <paramref name="voiceAt"/> on that is spared (empty for none).
    /// </summary>
    public static bool Limit(float[] samples, float ceiling, ReadOnlySpan<float> voice = default, int voiceAt = 0, float voiceGain = 1)
    {
        int blocks = (samples.Length + Block - 1) / Block;
        var need = new float[blocks];
        bool any = false;
        for (int b = 0; b < blocks; b++)
        {
            float peak = 0, voicePeak = 0, musicPeak = 0;
            int end = Math.Min(samples.Length, (b + 1) * Block);
            for (int i = b * Block; i < end; i++)
            {
                float spoken = i >= voiceAt && i - voiceAt < voice.Length ? voiceGain * voice[i - voiceAt] : 0;
                peak = Math.Max(peak, Math.Abs(samples[i]));
                voicePeak = Math.Max(voicePeak, Math.Abs(spoken));
                musicPeak = Math.Max(musicPeak, Math.Abs(samples[i] - spoken));
            }
            need[b] = peak <= ceiling ? 1f : Math.Clamp((ceiling - voicePeak) / musicPeak, 0f, 1f);
            any |= peak > ceiling;
        }
        if (!any)
            return false;
        float gain = 1;
        for (int b = 0; b < blocks; b++)
        {
            // The gains at this block's two boundaries: the lowest of the blocks either side of each.
            float from = Math.Min(need[b], b > 0 ? need[b - 1] : 1f), to = Math.Min(need[b], b + 1 < blocks ? need[b + 1] : 1f);
            int start = b * Block, end = Math.Min(samples.Length, start + Block);
            float line = from, step = (to - from) / Block;
            for (int i = start; i < end; i++, line += step)
            {
                gain = Math.Min(line, gain + (1 - gain) * Recovery);
                float spoken = i >= voiceAt && i - voiceAt < voice.Length ? voiceGain * voice[i - voiceAt] : 0;
                samples[i] = spoken + (samples[i] - spoken) * gain;
            }
        }
        return true;
    }
}
