using System.Diagnostics;
using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// Renders the mixer's blocks for a device, on the device's thread: the next block where the
/// frames' clock puts it, and, on a device that writes again, the part of what it has written
/// that a change of the voices reaches, where the server has not played it yet.
/// </summary>
/// <param name="raiseThread">Whether the first block raises the thread that asks for it (a device's; not a test's).</param>
/// <param name="timestamp">The monotonic clock; the real one unless a test gives another.</param>
internal sealed class MixWriter(Mixer mixer, MixClock clock, DropOutWatch watch, PressToSound? pressToSound, bool raiseThread, Func<long>? timestamp = null)
    : IBlockSource
{
    private readonly Func<long> now = timestamp ?? Stopwatch.GetTimestamp;
    private long writtenUntil;   // the mix sample after the last one handed over
    private int raised;          // 0 until the device's thread has asked, then 1 (granted) or -1

    /// <summary>True once the device's thread runs raised; false when it could not be, or has not asked yet.</summary>
    public bool Raised => Volatile.Read(ref raised) > 0;

    /// <summary>The mix sample after the last one handed over.</summary>
    public long WrittenUntil => writtenUntil;

    public bool MixChanged => mixer.HasChanged;

    /// <summary>
    /// Renders a block over whatever it held, to be played after <paramref name="unplayed"/>
    /// samples still to play; <paramref name="ranDry"/> is true when the server's buffer was found
    /// empty (the sound dropped out) once the last block was handed over.
    /// </summary>
    public void RenderNext(Span<float> block, long unplayed, bool ranDry)
    {
        if (raiseThread && raised == 0)
            Volatile.Write(ref raised, RaisedPriority.TryForCurrentThread() ? 1 : -1);
        long asked = now();
        watch.Asked(asked, ranDry, clock.Settled);
        bool sounding = mixer.VoiceCount > 0;
        long start = clock.BlockStart(asked, unplayed, block.Length, sounding);
        Render(block, start);
        writtenUntil = start + block.Length;
        watch.Handed(sounding);
    }

    public int RenderAgain(long held, Span<float> room)
    {
        var (first, count) = AgainRange(mixer.TakeChangedFrom(), writtenUntil, held, room.Length);
        if (count == 0)
            return 0;
        Render(room[..count], first);
        return count;
    }

    /// <summary>
    /// The samples to render again, at the end of what is written up to <paramref name="writtenUntil"/>,
    /// for a change at <paramref name="changed"/>: from the change, but not within the last
    /// <paramref name="held"/> samples less <see cref="MixClock.RewriteMargin"/> (the server may be
    /// about to play those), and at most <paramref name="room"/>. Count 0: nothing to write again.
    /// </summary>
    public static (long First, int Count) AgainRange(long changed, long writtenUntil, long held, int room)
    {
        if (changed >= writtenUntil)
            return (writtenUntil, 0);
        long from = Math.Max(changed, writtenUntil - held + MixClock.RewriteMargin);
        int count = (int)Math.Max(0, Math.Min(writtenUntil - from, room));
        return (writtenUntil - count, count);
    }

    private void Render(Span<float> samples, long first)
    {
        samples.Clear();
        mixer.Render(samples, first);
        Mixer.Limit(samples);
        pressToSound?.Handed(first, first + samples.Length);
    }
}
