using System.Diagnostics;

namespace BeltSim.Window;

/// <summary>With --frame-stats: the CPU time of each frame's update and drawing, without the wait for the screen.</summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out at the start, while the code is still being compiled.</summary>
    private const int WarmUp = 60;

    private readonly List<double> milliseconds = [];
    private int seen;

    public void Add(long startTimestamp, long endTimestamp)
    {
        if (seen++ >= WarmUp)
            milliseconds.Add((endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency);
    }

    public string Summary()
    {
        if (milliseconds.Count == 0)
            return $"frame ms (update+draw): fewer than {WarmUp + 1} frames ran";
        var sorted = milliseconds.Order().ToList();
        double P(double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        return $"frame ms (update+draw): n={sorted.Count} mean={sorted.Average():F3} median={P(0.5):F3} p99={P(0.99):F3} max={sorted[^1]:F3}";
    }
}
