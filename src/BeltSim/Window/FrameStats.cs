using System.Diagnostics;

namespace BeltSim.Window;

/// <summary>
/// With --frame-stats: the CPU time of each frame's update and drawing, without the wait for the
/// screen, how many frames were presented at all (an unchanged frame is not) and how many only in
/// part (where moving objects were and are), and what the frame
/// loop allocates from one idle frame to the next (it should be nothing). The process's CPU time
/// per frame counts every thread, the software renderer's too, wherever its wait for the drawing lands.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames left out at the start, while the code is still being compiled.</summary>
    private const int WarmUp = 60;

    /// <summary>Room for ten minutes of frames, so that keeping the figures allocates nothing while they are taken.</summary>
    private const int Kept = 36_000;

    private readonly List<double> milliseconds = new(Kept);
    private readonly List<double> redraws = new(Kept);
    private int seen;
    private int presented;
    private int inPart;
    private long allocatedAtLast = -1;
    private bool lastWasIdle;
    private readonly List<double> idleBytes = new(Kept);
    private TimeSpan cpuAtFirst;

    public void Add(long startTimestamp, long endTimestamp, FrameDrawing drawing)
    {
        if (seen++ < WarmUp || milliseconds.Count == Kept)
            return;
        if (milliseconds.Count == 0)
            cpuAtFirst = Process.GetCurrentProcess().TotalProcessorTime;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bool idle = drawing == FrameDrawing.None;
        if (idle && lastWasIdle && allocatedAtLast >= 0)
            idleBytes.Add(allocated - allocatedAtLast);
        (allocatedAtLast, lastWasIdle) = (allocated, idle);
        double ms = (endTimestamp - startTimestamp) * 1000.0 / Stopwatch.Frequency;
        milliseconds.Add(ms);
        if (drawing != FrameDrawing.None)
            presented++;
        if (drawing == FrameDrawing.Part)
            inPart++;
        if (drawing == FrameDrawing.Scene)
            redraws.Add(ms);
    }

    public string Summary()
    {
        if (milliseconds.Count == 0)
            return $"frame ms (update+draw): fewer than {WarmUp + 1} frames ran";
        string redrawn = redraws.Count == 0 ? "none" : $"n={redraws.Count} mean={redraws.Average():F3} max={redraws.Max():F3}";
        // A frame loop that allocates every frame shows in the percentile; a behaviour's rare event (a timed call) only in the mean and the largest.
        string idle = idleBytes.Count == 0 ? "no idle frames in a row" : $"bytes allocated from one idle frame to the next: {Figures(idleBytes)}";
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtFirst).TotalMilliseconds / milliseconds.Count;
        return $"frame ms (update+draw): {Figures(milliseconds)}; frames presented: {presented}, {inPart} of them in part; frames that redrew the scene: {redrawn}; " +
            $"process CPU ms per frame: {cpu:F3}; {idle}";
    }

    private static string Figures(List<double> values)
    {
        var sorted = values.Order().ToList();
        double P(double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        return $"n={sorted.Count} mean={sorted.Average():F3} median={P(0.5):F3} p90={P(0.9):F3} p99={P(0.99):F3} max={sorted[^1]:F3}";
    }
}
