/*
 * Walks a RIFF file chunk by chunk and turns its first data chunk into interleaved float samples.
 * Read keeps what the format chunk says in locals, steps over chunks it does not know, and hands
 * the data bytes to Decode, which has Sample convert them one by one. The format chunk must
 * therefore come before the data, and nothing after the data is looked at. Broken input ends in an
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and float of 32 or 64 bits (also in
/// the extensible format). Anything else, or a file cut short, is refused with the reason.
/// </summary>
public static class WavReader
{
    private const int Pcm = 1, Float = 3, Extensible = 0xFFFE;

    public static DecodedAudio Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > file.Length)
                    throw new InvalidDataException("format chunk cut short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                // The extensible format keeps its real code in the first two bytes of the
                // sub-format field, 24 bytes into the chunk. When the chunk is too short for that,
                // 0xFFFE stays and Decode refuses it.
                if (format == Extensible && size >= 40 && body + 26 <= file.Length)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A writer that streams leaves the size unknown: the data runs to the end of the file.
                if (size == uint.MaxValue)
                    size = (uint)(file.Length - body);
                if (format == 0)
                    throw new InvalidDataException("data before its format chunk");
                // Summed as long because a size can reach 4 GB; once past this check it fits the
                // int cast below.
                if (body + (long)size > file.Length)
                    throw new InvalidDataException($"cut short: the data chunk says {size} bytes, the file holds {file.Length - body}");
                return Decode(file.Slice(body, (int)size), format, channels, rate, bits);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 6 bytes.
            long next = body + (long)size + (size & 1);
            if (next > file.Length)
                throw new InvalidDataException($"cut short: the '{Echo.Short(System.Text.Encoding.ASCII.GetString(id))}' chunk says {size} bytes, the file holds {file.Length - body}, and no data chunk came before it");
            at = (int)next;
        }
        throw new InvalidDataException("no data chunk");
    }

    private static DecodedAudio Decode(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        SoundFileDecoder.CheckFormat(channels, rate);
        int width = bits / 8;
        bool supported = format == Pcm && bits is 8 or 16 or 24 or 32 || format == Float && bits is 32 or 64;
        if (!supported || bits % 8 != 0)
            throw new InvalidDataException($"format {format} with {bits} bits is not supported");
        // Rounds down to whole frames, so the channels stay in step: 11 bytes of 16-bit stereo
        // give 5 samples, then 2 frames, so 4 samples. Audio over the sample limit is cut, not
        // refused. The width is not 0 here, as the check above has thrown.
        int count = (int)Math.Min(data.Length / width / channels * channels, SoundFileDecoder.SampleLimit(rate, channels) / channels * channels);
        var samples = new float[count];
        for (int i = 0; i < count; i++)
            samples[i] = Sample(data.Slice(i * width, width), format, bits);
        return new DecodedAudio(samples, channels, rate);
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 0 gives -1 and 255 about 0.992. In 24 bits the
    /// sbyte cast carries the sign: FF FF FF is -1 before the division.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> b, int format, int bits) => (format, bits) switch
    {
        (Float, 32) => BinaryPrimitives.ReadSingleLittleEndian(b),
        (Float, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(b),
        (_, 8) => (b[0] - 128) / 128f,
        (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        (_, 24) => ((b[0] | b[1] << 8 | (sbyte)b[2] << 16)) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };
}
