namespace BeltSim.Platform.Files;

/// <summary>
/// Whether a file named inside a folder the user gave (scene files, sound files) stays inside it:
/// a link, or a linked folder on the way, that leads elsewhere is refused, so a folder cannot make
/// the app read `/dev/zero` or `/etc/passwd`; a link that cannot be followed (a loop) is refused too.
/// </summary>
public static class FolderLinks
{
    /// <summary>Null when <paramref name="path"/> leads to a place inside <paramref name="root"/>; the reason otherwise.</summary>
    public static string? Problem(string root, string path)
    {
        try
        {
            string inside = Resolved(new DirectoryInfo(root)) + Path.DirectorySeparatorChar;
            string folder = Resolved(new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path))!));
            var file = new FileInfo(path);
            string target = file.LinkTarget is null ? Path.Combine(folder, file.Name) : Path.GetFullPath(file.ResolveLinkTarget(true)!.FullName);
            bool within = target.StartsWith(inside, StringComparison.Ordinal)
                && (folder + Path.DirectorySeparatorChar).StartsWith(inside, StringComparison.Ordinal);
            return within ? null : "it is a link that leads outside the folder";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The system's reason names the path, which the caller names already.
            return $"its link cannot be followed: {e.Message.Replace($" in '{path}'", "").TrimEnd('.')}";
        }
    }

    /// <summary>The final target of <paramref name="path"/> when it is a link, else the path itself.</summary>
    public static string Target(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file.FullName : file.ResolveLinkTarget(true)!.FullName;
    }

    private static string Resolved(DirectoryInfo directory) =>
        Path.GetFullPath(directory.LinkTarget is null ? directory.FullName : directory.ResolveLinkTarget(true)!.FullName)
            .TrimEnd(Path.DirectorySeparatorChar);
}
