namespace BeltSim.Simulator.Sound;

/// <summary>
/// Keeps a clip's peaks at or below a ceiling without clicks. The clip is read in 2 ms blocks; the
/// gain at each block boundary is the lowest that either block next to it needs, and the gain runs
/// in a straight line from boundary to boundary, so it never rises above what a sample needs and
/// never steps. After a peak the gain comes back up over about 60 ms.
/// </summary>
public static class PeakLimiter
{
    private const int Block = 96;
    private const float Recovery = 1f / 2_880;

    /// <summary>Limits the samples in place; false when none went over the ceiling (nothing changed).</summary>
    public static bool Limit(float[] samples, float ceiling)
    {
        int blocks = (samples.Length + Block - 1) / Block;
        var need = new float[blocks];
        bool any = false;
        for (int b = 0; b < blocks; b++)
        {
            float peak = 0;
            int end = Math.Min(samples.Length, (b + 1) * Block);
            for (int i = b * Block; i < end; i++)
                peak = Math.Max(peak, Math.Abs(samples[i]));
            need[b] = peak > ceiling ? ceiling / peak : 1f;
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
                samples[i] *= gain;
            }
        }
        return true;
    }
}
