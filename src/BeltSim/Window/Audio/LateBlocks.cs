namespace BeltSim.Window.Audio;

/// <summary>
/// What the late blocks of one audio device say about its buffer, kept apart from the device so
/// that it can be checked without one. Times are monotonic clock ticks. Two late blocks close
/// together mean the machine is struggling now, and the device drops out; a single hiccup now and
/// then is left alone, as only a far longer buffer would hide it. Late blocks come on the device's
/// thread, the question on the frames' thread.
/// </summary>
public sealed class LateBlocks(long ticksPerSecond)
{
    /// <summary>Two late blocks this close together make the device drop out.</summary>
    public static readonly TimeSpan Together = TimeSpan.FromSeconds(2);

    private long lastLate;              // 0 before the first
    private int droppedOut;

    /// <summary>A block came late at <paramref name="now"/>.</summary>
    public void Late(long now)
    {
        if (lastLate != 0 && now - lastLate < Together.TotalSeconds * ticksPerSecond)
            Volatile.Write(ref droppedOut, 1);
        lastLate = now;
    }

    /// <summary>True once two late blocks came close together.</summary>
    public bool DroppedOut => Volatile.Read(ref droppedOut) != 0;
}
