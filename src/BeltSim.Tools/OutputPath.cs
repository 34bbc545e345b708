namespace BeltSim;

/// <summary>
/// Checks a path that the app is to write (a WAV render, a screenshot) before any work starts, so
/// that a run does not end in a crash or overwrite what it reads.
/// </summary>
internal static class OutputPath
{
    /// <summary>
    /// Null when a file can be made at <paramref name="path"/>; the reason otherwise. <paramref name="inputs"/>
    /// are files the run reads; a writer that <paramref name="makesFolders"/> needs no folder to exist yet.
    /// </summary>
    public static string? Problem(string path, bool makesFolders = false, params string[] inputs)
    {
        if (path.Length == 0)
            return "the path is empty";
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                return "it is a folder";
            string folder = Path.GetDirectoryName(full)!;
            if (FileOnTheWay(folder))
                return "a part of the path is a file, not a folder";
            if (!Directory.Exists(folder) && !makesFolders)
                return $"no folder '{folder}'";
            string target = FolderLinks.Target(full);
            if (inputs.Any(input => FolderLinks.Target(Path.GetFullPath(input)) == target))
                return "it is a file this run reads; it would be overwritten";
            return null;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Whether the folder, or one above it, is a file.</summary>
    private static bool FileOnTheWay(string folder)
    {
        for (string? up = folder; up is not null; up = Path.GetDirectoryName(up))
            if (File.Exists(up))
                return true;
        return false;
    }
}
