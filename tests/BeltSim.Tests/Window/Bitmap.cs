/*
 * Loads a whole BMP into memory and reads its header once, so that window tests can check single
 * pixels or count colours in a screenshot. Pixels are decoded from the kept bytes on demand.
 */
namespace BeltSim.Tests.Window;

/// <summary>Reads the pixels of an uncompressed 24- or 32-bit BMP file, as Raylib saves screenshots.</summary>
public sealed class Bitmap
{
    private readonly byte[] file;
    private readonly int pixelsAt, rowBytes, bytesPerPixel;
    private readonly bool bottomUp;

    private Bitmap(byte[] file)
    {
        this.file = file;
        if (file.Length < 54 || file[0] != 'B' || file[1] != 'M')
            throw new InvalidDataException("not a BMP file");
        pixelsAt = BitConverter.ToInt32(file, 10);
        Width = BitConverter.ToInt32(file, 18);
        int height = BitConverter.ToInt32(file, 22);
        // A positive height means that the bottom row is stored first, a negative one the top row.
        bottomUp = height > 0;
        Height = Math.Abs(height);
        bytesPerPixel = BitConverter.ToInt16(file, 28) / 8;
        if (bytesPerPixel is not (3 or 4))
            throw new InvalidDataException($"a BMP of {bytesPerPixel * 8} bits a pixel");
        // Rows are padded to a multiple of 4 bytes: 5 pixels of 3 bytes take 16, not 15.
        rowBytes = (Width * bytesPerPixel + 3) / 4 * 4;
    }

    public int Width { get; }
    public int Height { get; }

    public static Bitmap Read(string path) => new(File.ReadAllBytes(path));

    /// <summary>The bytes of a pixel packed into one number (channel order as stored).</summary>
    public int Pixel(int x, int y)
    {
        int row = bottomUp ? Height - 1 - y : y;
        int at = pixelsAt + row * rowBytes + x * bytesPerPixel;
        // Only three bytes are packed, so a fourth in 32-bit files never affects comparisons.
        return file[at] | file[at + 1] << 8 | file[at + 2] << 16;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Sampling every second column and row reads about a quarter of the pixels, so the count
        // is a lower bound.
        for (int y = 0; y < Height; y += 2)
            for (int x = 0; x < Width; x += 2)
                seen.Add(Pixel(x, y));
        return seen.Count;
    }
}
