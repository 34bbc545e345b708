using System.Diagnostics;
using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// The device's blocks on the frames' clock: each block's sample position follows the monotonic
/// clock of the frames (<see cref="AudioPosition"/>), and a cue played at frame time t starts at
/// round(t × 48000) + the mixer's offset, a constant distance, so every pause of a sequence is
/// heard exactly. The offset is how soon a change can be heard: on a device that writes a change
/// again, how far ahead of what plays it does so; on any other device, how far ahead of the clock
/// it asks for samples, measured once it has settled. Room for the work of a frame before its
/// play calls is added.
/// </summary>
internal sealed class MixClock(long frameZeroTimestamp)
{
    /// <summary>
    /// Room for a frame's work before a play call, and for the device's callbacks coming a little
    /// early: a quarter of a millisecond, more than a frame takes to reach its play calls. A press's
    /// sound waits this long on top of the device's own lead; a play call that comes later still
    /// is heard from the next block, late rather than cut.
    /// </summary>
    public const long FrameRoom = 12;

    /// <summary>
    /// How much of what a PulseAudio server holds and has not played yet is left as it was when a
    /// change to the mix is written again: 1 ms, room for the new samples to reach the server
    /// before it takes them. What it may have taken while its answer came is left as well
    /// (<see cref="PulseStream"/>), so a slow answer makes the change start a little later, whole,
    /// instead of cutting it; a fixed margin that covered slow answers too made every press wait
    /// for them.
    /// </summary>
    public const long RewriteMargin = 48;

    /// <summary>Room for the stream's thread to wake after a frame's play call: half a millisecond.</summary>
    public const long WakeRoom = 24;

    /// <summary>The offset until the device's lead is measured: 40 ms, more than common devices need.</summary>
    public const long UnmeasuredOffset = 1920;

    private readonly AudioPosition position = new();

    /// <summary>How many blocks the device has asked for.</summary>
    public long Blocks => position.Blocks;

    /// <summary>True once the device has settled after filling its buffer in a burst.</summary>
    public bool Settled => position.Blocks > AudioPosition.LastMeasured;

    /// <summary>
    /// The mix sample where a block of <paramref name="length"/> starts, asked for at
    /// <paramref name="timestamp"/> with <paramref name="unplayed"/> samples still to play before
    /// it; <paramref name="sounding"/> is true while a cue is in the mix. On the device's thread.
    /// </summary>
    public long BlockStart(long timestamp, long unplayed, int length, bool sounding)
    {
        long clock = (long)((timestamp - frameZeroTimestamp) * (double)AudioClip.SampleRate / Stopwatch.Frequency) + unplayed;
        return position.Take(clock, length, sounding);
    }

    /// <summary>
    /// The offset the mixer should use once the device has settled (null until then): on a device
    /// that <paramref name="rewrites"/>, the margin it writes a change again with; on any other,
    /// its measured lead.
    /// </summary>
    public long? MeasuredOffset(bool rewrites) =>
        (rewrites ? (Settled ? RewriteMargin + WakeRoom : null) : position.MeasuredLead) is { } lead ? lead + FrameRoom : null;
}
