namespace BeltSim.Simulator.Sound;

/// <summary>
/// Keeps a clip's peaks at or below a ceiling without clicks: the gain each sample needs is taken
/// at its lowest over 2 ms either side, smoothed by a 2 ms average (which never rises above what
/// any sample in reach needs), and comes back up over about 60 ms.
/// </summary>
public static class PeakLimiter
{
    private const int Reach = 96;
    private const double Recovery = 1.0 / 2_880;

    /// <summary>Limits the samples in place; false when none went over the ceiling (nothing changed).</summary>
    public static bool Limit(float[] samples, float ceiling)
    {
        int n = samples.Length;
        if (n == 0)
            return false;
        var need = new float[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            float magnitude = Math.Abs(samples[i]);
            need[i] = magnitude > ceiling ? ceiling / magnitude : 1f;
            any |= magnitude > ceiling;
        }
        if (!any)
            return false;
        var lowest = SlidingMinimum(need);
        double sum = 0, gain = 1;
        for (int i = -Reach; i < n; i++)
        {
            // The average of the lowest gains over [i - Reach, i + Reach].
            if (i + Reach < n)
                sum += lowest[i + Reach];
            if (i - Reach - 1 >= 0)
                sum -= lowest[i - Reach - 1];
            if (i < 0)
                continue;
            int count = Math.Min(n - 1, i + Reach) - Math.Max(0, i - Reach) + 1;
            double smooth = sum / count;
            gain = Math.Min(smooth, gain + (1 - gain) * Recovery);
            samples[i] = (float)(samples[i] * gain);
        }
        return true;
    }

    /// <summary>The lowest value of [i - Reach, i + Reach] at each i (a monotone queue: linear time).</summary>
    private static float[] SlidingMinimum(float[] values)
    {
        int n = values.Length;
        var result = new float[n];
        var queue = new int[n];
        int head = 0, tail = 0;
        for (int j = 0; j < n + Reach; j++)
        {
            if (j < n)
            {
                while (tail > head && values[queue[tail - 1]] >= values[j])
                    tail--;
                queue[tail++] = j;
            }
            int i = j - Reach;
            if (i < 0)
                continue;
            while (queue[head] < i - Reach)
                head++;
            result[i] = values[queue[head]];
        }
        return result;
    }
}
