using System.Diagnostics;

namespace BeltSim.Platform.Scenes;

/// <summary>The window's clock: t(n) is the monotonic clock at the frame's start; the wall clock is the system's.</summary>
public sealed class RealClock : IFrameClock
{
    private readonly Stopwatch since = new();

    public double TimeOfFrame(long frame)
    {
        if (frame == 0)
            since.Restart();
        return since.Elapsed.TotalSeconds;
    }

    public DateTime WallClock(double time) => DateTime.Now;
}
