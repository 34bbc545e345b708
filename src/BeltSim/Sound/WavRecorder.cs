using System.Buffers.Binary;
using BeltSim.Platform;

namespace BeltSim.Sound;

/// <summary>
/// Writes the mixer's output to a 48 kHz 16-bit mono WAV file as the run goes. After each frame the
/// mix is rendered up to that frame's sample: every cue played in a later frame starts later, so
/// each is rendered from the sample of its trace time. The mix goes through the mixer's soft
/// limiter, so loud moments bend instead of wrapping.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    private const int HeaderBytes = 44, Chunk = 4800;

    private readonly Mixer mixer;
    private readonly FileStream file;
    private readonly float[] mix = new float[Chunk];
    private readonly byte[] pcm = new byte[Chunk * 2];
    private long written;

    public WavRecorder(string path, Mixer mixer)
    {
        this.mixer = mixer;
        file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(new byte[HeaderBytes]);
        mixer.HasOutput = true;
    }

    /// <summary>Renders and writes every sample before <paramref name="end"/>.</summary>
    public void RenderUntil(long end)
    {
        while (written < end)
        {
            int count = (int)Math.Min(Chunk, end - written);
            var span = mix.AsSpan(0, count);
            span.Clear();
            mixer.Render(span, written);
            Mixer.Limit(span);
            for (int i = 0; i < count; i++)
                BinaryPrimitives.WriteInt16LittleEndian(pcm.AsSpan(2 * i), (short)Math.Round(Math.Clamp(span[i], -1f, 1f) * short.MaxValue));
            file.Write(pcm, 0, 2 * count);
            written += count;
        }
    }

    /// <summary>Renders up to <paramref name="end"/>, writes the header and closes the file.</summary>
    public void Finish(long end)
    {
        RenderUntil(end);
        file.Position = 0;
        file.Write(Header(written));
        Dispose();
    }

    public void Dispose() => file.Dispose();

    private static byte[] Header(long samples)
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
