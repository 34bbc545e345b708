using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>An image as the bytes of a PNG file, made in memory so that the file is written by the app's output rule, not by Raylib at a path.</summary>
internal static class PngImage
{
    /// <summary>The PNG file's bytes, or null when the image could not be encoded.</summary>
    public static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        byte* bytes;
        fixed (byte* type = ".png\0"u8)
            bytes = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (bytes == null)
            return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(bytes, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(bytes);
        }
    }
}
