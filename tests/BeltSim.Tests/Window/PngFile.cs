/*
 * Builds the picture file by hand: the eight signature bytes, then a header, the compressed pixels
 * and an empty end chunk. Write makes the contents and passes them to Chunk, which adds the length
 * and the checksum from Crc32. All numbers go in big-endian, as PNG requires.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BeltSim.Tests.Window;

/// <summary>Writes a small PNG of one colour, for picture folders made in a test.</summary>
public static class PngFile
{
    public static void Write(string path, int width, int height, (byte R, byte G, byte B) colour)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;   // bits per channel
        header[9] = 2;   // red, green, blue
        Chunk(file, "IHDR", header);
        // Each row is a filter byte, left at 0, and three bytes a pixel: at width 2 it has 7
        // bytes, and pixel 1 fills 4 to 6.
        var rows = new MemoryStream();
        // Every row is the same: no filter, then the colour across.
        var row = new byte[1 + 3 * width];
        for (int x = 0; x < width; x++)
            (row[1 + 3 * x], row[2 + 3 * x], row[3 + 3 * x]) = (colour.R, colour.G, colour.B);
        // Disposing the stream writes the end of the compressed data, so it must close before
        // ToArray.
        using (var packed = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < height; y++)
                packed.Write(row);
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        // The checksum covers the type and the data, while the length counts the data alone.
        byte[] typed = [.. type.Select(c => (byte)c), .. data];
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        file.Write(crc);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xffffffff;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xedb88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
