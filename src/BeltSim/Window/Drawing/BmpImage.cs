/*
 * Lays out the whole file in one zeroed array, the header fields first and then the pixels without
 * their alpha, and keeps no state between calls.
 */
using System.Buffers.Binary;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>An image of 8-bit RGBA pixels as the bytes of a plain 24-bit BMP file (rows bottom-up, each padded to 4 bytes).</summary>
internal static class BmpImage
{
    private const int HeaderBytes = 54;

    public static unsafe byte[] Encode(Image image)
    {
        // Rounds a row's bytes up to a multiple of 4: a width of 5 gives 15 + 3 = 18, masked to
        // 16.
        int width = image.Width, height = image.Height, row = (width * 3 + 3) & ~3;
        var file = new byte[HeaderBytes + row * height];
        "BM"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), HeaderBytes);
        // Header fields not written here stay zero, among them the compression field at 30, which
        // means uncompressed.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), 24);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(34), row * height);
        // The image must hold four bytes per pixel, as its format is not checked.
        var pixels = new ReadOnlySpan<byte>(image.Data, width * height * 4);
        for (int y = 0; y < height; y++)
        {
            // A positive height means bottom row first, so y = 0 reads the image's last row.
            var from = pixels.Slice((height - 1 - y) * width * 4, width * 4);
            var to = file.AsSpan(HeaderBytes + y * row);
            for (int x = 0; x < width; x++)
                (to[3 * x], to[3 * x + 1], to[3 * x + 2]) = (from[4 * x + 2], from[4 * x + 1], from[4 * x]);
        }
        return file;
    }
}
