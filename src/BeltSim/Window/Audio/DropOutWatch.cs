using System.Diagnostics;

namespace BeltSim.Window.Audio;

/// <summary>
/// Whether a device's blocks come in time. A block asked for <see cref="LateBlockBuffers"/>
/// buffers after the one before was handed over came too late: the buffer ran dry. A block that
/// runs dry in silence is heard by nobody (and they come most while a scene loads), so only those
/// that break a sounding cue count, and two of them close together make the device drop out
/// (<see cref="LateBlocks"/>). A device that asks for no blocks for a while has stopped.
/// Blocks come on the device's thread, the questions on the frames' thread.
/// </summary>
internal sealed class DropOutWatch(int bufferMilliseconds)
{
    private const double LateBlockBuffers = 1.5;

    /// <summary>
    /// A device that has asked for no samples for this long has stopped; before its first block
    /// it gets longer, as a server that has just started can be slow to begin. A server on a
    /// machine whose every core is busy was seen to keep a live device waiting for over a second.
    /// </summary>
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(3), FirstBlockLimit = TimeSpan.FromSeconds(5);

    private readonly long lateBlockTicks = (long)(bufferMilliseconds * LateBlockBuffers * Stopwatch.Frequency / 1000);
    private readonly LateBlocks lateBlocks = new(Stopwatch.Frequency);
    private long lastBlockTimestamp = Stopwatch.GetTimestamp();   // when the last block was handed over
    private bool lastBlockSounded;                                // whether a cue was in the mix then
    private long blocks;

    /// <summary>
    /// A block is asked for at <paramref name="now"/>; <paramref name="ranDry"/> when the server
    /// found its buffer empty, <paramref name="settled"/> once the device has filled its buffer.
    /// </summary>
    public void Asked(long now, bool ranDry, bool settled)
    {
        if (lastBlockSounded && settled && (ranDry || now - lastBlockTimestamp > lateBlockTicks))
            lateBlocks.Late(now);
    }

    /// <summary>
    /// The block was handed over; <paramref name="sounded"/> when a cue was in it. Timed from the
    /// hand-over: a block that took long to render is not the server keeping the device waiting,
    /// and a longer buffer is not what it needs.
    /// </summary>
    public void Handed(bool sounded)
    {
        lastBlockSounded = sounded;
        Interlocked.Increment(ref blocks);
        Volatile.Write(ref lastBlockTimestamp, Stopwatch.GetTimestamp());
    }

    /// <summary>True once blocks came too late for the buffer, close together.</summary>
    public bool DroppedOut => lateBlocks.DroppedOut;

    /// <summary>True once the device has asked for no samples for a while: it is gone.</summary>
    public bool Stopped =>
        Stopwatch.GetElapsedTime(Volatile.Read(ref lastBlockTimestamp)) > (Interlocked.Read(ref blocks) > 0 ? SilenceLimit : FirstBlockLimit);
}
