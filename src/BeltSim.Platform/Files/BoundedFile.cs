namespace BeltSim.Platform.Files;

/// <summary>
/// Reads a whole file that the user named, never more than a cap: the size the file shows is
/// checked first, and the reading stops one byte past the cap, so a file that grows while it is
/// read (or lies about its size) cannot fill memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[]? ReadAll(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        if (file.Length > maxBytes)
            return null;
        using var bytes = new MemoryStream((int)file.Length);
        var chunk = new byte[1 << 16];
        int got;
        while ((got = file.Read(chunk)) > 0)
        {
            if (bytes.Length + got > maxBytes)
                return null;
            bytes.Write(chunk, 0, got);
        }
        return bytes.ToArray();
    }
}
