namespace BeltSim.Platform.Files;

/// <summary>Why a file was not read: it showed no content (empty, a pipe or a device), or more than the cap.</summary>
public enum FileRefusal
{
    None,
    Empty,
    TooLarge,
    Unreadable,
}

/// <summary>
/// Reads a whole file that the user named, never more than a cap, and only a regular file: it is
/// opened without waiting for a pipe's writer,
/// its size is checked before anything is read (a pipe or a device shows none), and the reading
/// stops one byte past the size it showed, so a file that grows while it is read cannot fill memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The file's bytes, or null with why (<paramref name="refusal"/>) and the reason in words (<paramref name="problem"/>).</summary>
    public static byte[]? Read(string path, long maxBytes, out FileRefusal refusal, out string? problem)
    {
        refusal = FileRefusal.None;
        problem = null;
        try
        {
            if (Directory.Exists(path))
                return Refuse(FileRefusal.Unreadable, "it is a folder, not a file", out refusal, out problem);
            using var handle = NativeFiles.OpenToRead(path);
            long length = NativeFiles.Length(handle);
            if (length == 0)
                return Refuse(FileRefusal.Empty, "the file is empty, or not a regular file (a pipe or a device)", out refusal, out problem);
            if (length > maxBytes)
                return Refuse(FileRefusal.TooLarge, $"the file is larger than {Size(maxBytes)}", out refusal, out problem);
            var bytes = new byte[length + 1];
            int got = 0, step;
            while (got < bytes.Length && (step = RandomAccess.Read(handle, bytes.AsSpan(got), got)) > 0)
                got += step;
            // A file that grew while it was read is refused: what was read is no whole file.
            if (got == bytes.Length)
                return Refuse(FileRefusal.Unreadable, "the file grew while it was read", out refusal, out problem);
            return bytes[..got];
        }
        catch (IOException e) when (NativeFiles.IsMissing(e))
        {
            return Refuse(FileRefusal.Unreadable, "the file does not exist", out refusal, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(FileRefusal.Unreadable, $"cannot read the file: {e.Message}", out refusal, out problem);
        }
    }

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    private static byte[]? Refuse(FileRefusal why, string reason, out FileRefusal refusal, out string? problem)
    {
        refusal = why;
        problem = reason;
        return null;
    }
}
