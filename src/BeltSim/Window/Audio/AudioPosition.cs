using BeltSim.Platform;

namespace BeltSim.Window.Audio;

/// <summary>
/// Where the audio device is in the mix, kept apart from the device so that it can be checked
/// without one. While a cue sounds, each block the device asks for starts where the last one
/// ended, so the sound runs on without a gap or a repeat; only a large gap (a stall) is closed at
/// once. While nothing sounds, each block starts at the frame clock's sample: the device's pace
/// and the monotonic clock drift apart, and a late block (an underrun) loses samples for good,
/// so a position left to run would drift ahead of the clock (cutting the start of the next cue)
/// or behind it (delaying it). A silent block can be moved without anyone hearing it.
/// While the device settles, the furthest it asks ahead of the clock is its measured lead.
/// </summary>
public sealed class AudioPosition
{
    /// <summary>A gap this large is a stall, closed even while a cue sounds: half a second.</summary>
    public const long StallLimit = AudioClip.SampleRate / 2;

    /// <summary>
    /// The blocks whose lead is measured: the device's buffer is first filled in a burst, so the
    /// first few blocks run ahead of what it needs later.
    /// </summary>
    public const long FirstMeasured = 6, LastMeasured = 22;

    private long next = -1;
    private long blocks;
    private long greatestLead;

    /// <summary>
    /// The device asks for <paramref name="length"/> samples when the frame clock is at
    /// <paramref name="clock"/>; <paramref name="sounding"/> is true while any cue is in the mix.
    /// Returns the mix sample where the block starts. Called on the device's thread.
    /// </summary>
    public long Take(long clock, int length, bool sounding)
    {
        if (next < 0 || !sounding || Math.Abs(clock - next) > StallLimit)
            next = clock;
        long start = next;
        next += length;
        long count = Interlocked.Increment(ref blocks);
        if (count > FirstMeasured && count <= LastMeasured)
            Interlocked.Exchange(ref greatestLead, Math.Max(Interlocked.Read(ref greatestLead), next - clock));
        return start;
    }

    /// <summary>How many blocks the device has asked for.</summary>
    public long Blocks => Interlocked.Read(ref blocks);

    /// <summary>The device's lead over the frame clock, in samples, once it is measured; else null.</summary>
    public long? MeasuredLead => Blocks > LastMeasured ? Interlocked.Read(ref greatestLead) : null;
}
