using System.Buffers.Binary;

namespace BeltSim.Window.Drawing;

/// <summary>
/// The width and height a PNG or JPEG file says it has, read from its header before it is
/// decoded: a small file can claim a picture that would take gigabytes to decode.
/// </summary>
internal static class PictureSize
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>The size, or null when the header is neither a PNG's nor a JPEG's.</summary>
    public static (int Width, int Height)? Of(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 24 && file[..8].SequenceEqual(PngSignature))
            return (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]));
        if (file.Length >= 4 && file[0] == 0xff && file[1] == 0xd8)
            return JpegFrameSize(file);
        return null;
    }

    /// <summary>A JPEG's size from its first frame header (markers C0 to CF, but C4, C8 and CC, which are tables).</summary>
    private static (int, int)? JpegFrameSize(ReadOnlySpan<byte> file)
    {
        int at = 2;
        while (at + 9 <= file.Length && file[at] == 0xff)
        {
            byte marker = file[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            if (marker is >= 0xc0 and <= 0xcf and not 0xc4 and not 0xc8 and not 0xcc)
                return (BinaryPrimitives.ReadUInt16BigEndian(file[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(file[(at + 5)..]));
            at += 2 + length;
        }
        return null;
    }
}
