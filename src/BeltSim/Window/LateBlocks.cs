namespace BeltSim.Window;

/// <summary>
/// What the late blocks of one audio device say about its buffer, kept apart from the device so
/// that it can be checked without one. Times are monotonic clock ticks. Two late blocks close
/// together mean the machine is struggling now, and the device drops out; a single hiccup now and
/// then is left alone, as only a far longer buffer would hide it. A device that goes long without
/// one is steady. Late blocks come on the device's thread, the questions on the frames' thread.
/// </summary>
public sealed class LateBlocks(long openedAt, long ticksPerSecond)
{
    /// <summary>Two late blocks this close together make the device drop out.</summary>
    public static readonly TimeSpan Together = TimeSpan.FromSeconds(2);

    private long lastLate;              // 0 before the first
    private long steadySince = openedAt;
    private int droppedOut;

    /// <summary>A block came late at <paramref name="now"/>.</summary>
    public void Late(long now)
    {
        if (lastLate != 0 && now - lastLate < Together.TotalSeconds * ticksPerSecond)
            Volatile.Write(ref droppedOut, 1);
        lastLate = now;
        Interlocked.Exchange(ref steadySince, now);
    }

    /// <summary>True once two late blocks came close together.</summary>
    public bool DroppedOut => Volatile.Read(ref droppedOut) != 0;

    /// <summary>True when no block has come late for <paramref name="spell"/>, since the device opened.</summary>
    public bool SteadyFor(TimeSpan spell, long now) => now - Interlocked.Read(ref steadySince) > spell.TotalSeconds * ticksPerSecond;
}
