using System.Buffers.Binary;
using BeltSim.Platform;

namespace BeltSim.Sound;

/// <summary>
/// Writes the mixer's output to a 48 kHz 16-bit mono WAV file as the run goes. After each frame the
/// mix is rendered up to that frame's sample: every cue played in a later frame starts later, so
/// each is rendered from the sample of its trace time. The mix goes through the mixer's soft
/// limiter, so loud moments bend instead of wrapping.
/// A write that fails (a full disk) stops the recording, not the run: <see cref="Problem"/> says
/// why, and the file is closed as a valid WAV of the samples written before the failure. The file
/// is an <see cref="OutputFile"/>: it takes its name only once its header is written.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    private const int HeaderBytes = 44, Chunk = 4800;

    /// <summary>The most samples a WAV file holds: its sizes are 32-bit counts of bytes.</summary>
    public const long MaxSamples = (uint.MaxValue - (HeaderBytes - 8)) / 2;

    private readonly Mixer mixer;
    private readonly OutputFile output;
    private readonly FileStream file;
    private readonly float[] mix = new float[Chunk];
    private readonly byte[] pcm = new byte[Chunk * 2];
    private long written;

    internal WavRecorder(OutputFile output, Mixer mixer)
    {
        this.mixer = mixer;
        this.output = output;
        // Unbuffered, so that every sample counted as written is in the file, and closing has nothing left to fail on.
        file = output.Stream;
        mixer.Attach(MixOutput.File);
        TryWrite(new byte[HeaderBytes]);
    }

    /// <summary>Null when a render of <paramref name="seconds"/> fits in a WAV file; the reason otherwise.</summary>
    public static string? TooLong(double seconds) =>
        seconds * AudioClip.SampleRate > MaxSamples
            ? $"a render of {TraceNumber.Time(seconds)} s is longer than a WAV file holds ({MaxSamples / AudioClip.SampleRate} s)"
            : null;

    /// <summary>Why the file could not be written, once a write has failed; null while all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Whether the file is in place, once finished: a failed write keeps what came before it, a failed move nothing.</summary>
    public bool Kept { get; private set; }

    /// <summary>The seconds of sound the file holds.</summary>
    public double Seconds => (double)written / AudioClip.SampleRate;

    /// <summary>Renders and writes every sample before <paramref name="end"/>.</summary>
    public void RenderUntil(long end)
    {
        while (Problem is null && written < end)
        {
            int count = (int)Math.Min(Chunk, end - written);
            var span = mix.AsSpan(0, count);
            span.Clear();
            mixer.Render(span, written);
            Mixer.Limit(span);
            for (int i = 0; i < count; i++)
                BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2 * i), (short)Math.Round(Math.Clamp(span[i], -1f, 1f) * short.MaxValue));
            if (TryWrite(pcm.AsSpan(0, 2 * count)))
                written += count;
        }
    }

    /// <summary>Renders up to <paramref name="end"/>, writes the header and moves the file into place.</summary>
    public void Finish(long end)
    {
        RenderUntil(end);
        // A chunk that failed half-way is cut off, so the header tells the truth about the rest.
        try
        {
            file.SetLength(HeaderBytes + written * 2);
            file.Position = 0;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Problem ??= OutputFile.Reason(e);
        }
        // A file whose header could not be written is no WAV file: it is not kept.
        if (!TryWrite(Header(written)))
            output.Dispose();
        else if (output.Commit() is { } problem)
            Problem ??= problem;
        else
            Kept = true;
    }

    /// <summary>A recorder not finished leaves no file.</summary>
    public void Dispose() => output.Dispose();

    /// <summary>Writes at the file's position; a failure is kept as the first <see cref="Problem"/>.</summary>
    private bool TryWrite(ReadOnlySpan<byte> bytes)
    {
        try
        {
            file.Write(bytes);
            return true;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Problem ??= OutputFile.Reason(e);
            return false;
        }
    }

    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>The header of a 48 kHz 16-bit mono WAV file of so many samples.</summary>
    internal static byte[] Header(long samples)
    {
        var h = new byte[HeaderBytes];
        uint data = (uint)(samples * 2);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(h.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(20), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(22), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(24), AudioClip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(28), AudioClip.SampleRate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(32), 2);
        BinaryPrimitives.WriteUInt16LittleEndian(h.AsSpan(34), 16);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(40), data);
        return h;
    }
}
