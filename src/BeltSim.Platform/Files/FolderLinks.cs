namespace BeltSim.Platform.Files;

/// <summary>
/// Whether a file named inside a folder the user gave (scene files, sound files, pictures) stays
/// inside it: the file's real path, with every link on the way resolved (a linked folder as well as
/// the file's own links), must lie inside the folder's real path, so a folder cannot make the app
/// read `/dev/zero` or `/etc/passwd`; a link that cannot be followed (a loop) is refused too.
/// </summary>
public static class FolderLinks
{
    /// <summary>Null when <paramref name="path"/> leads to a place inside <paramref name="root"/>; the reason otherwise.</summary>
    public static string? Problem(string root, string path)
    {
        try
        {
            byte[] inside = [.. NativeFiles.RealPathBytes(root).AsSpan().TrimEnd((byte)'/'), (byte)'/'];
            return NativeFiles.RealPathBytes(path).AsSpan().StartsWith(inside) ? null : "it is a link that leads outside the folder";
        }
        catch (IOException e) when (NativeFiles.IsMissing(e))
        {
            // Nothing is there to read, inside or out; the reader says so.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its link cannot be followed: {e.Message}";
        }
    }

    /// <summary>The real path of <paramref name="path"/> (every link on the way resolved), else its full path when it does not exist.</summary>
    public static string Target(string path)
    {
        try
        {
            return NativeFiles.RealPath(path);
        }
        catch (IOException)
        {
            return Path.GetFullPath(path);
        }
    }
}
