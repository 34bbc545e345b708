using BeltSim.Platform.Files;

namespace BeltSim;

/// <summary>
/// The rule for every path the app writes, checked before any work starts: a regular file (or a
/// link to one, whose target is written and the link kept) or a new name, never a device, a pipe,
/// a folder, a link that leads nowhere or a file the run reads. The answer is the real path to
/// write, with every link on the way resolved, so nothing later follows a link again.
/// </summary>
internal static class OutputPath
{
    /// <summary>
    /// The real path that a write to <paramref name="path"/> replaces or makes, or null with the
    /// <paramref name="problem"/>; a writer that <paramref name="makesFolders"/> needs no folder to exist yet.
    /// </summary>
    public static string? Resolve(string path, RunReads reads, bool makesFolders, out string? problem)
    {
        problem = null;
        if (path.Length == 0)
            problem = "the path is empty";
        else if (Path.EndsInDirectorySeparator(path) || Path.GetFileName(path) is "." or "..")
            problem = "it is a folder";
        if (problem is not null)
            return null;
        string full = Path.GetFullPath(path);
        string? folder = RealFolder(Path.GetDirectoryName(full)!, makesFolders, out problem);
        if (folder is null)
            return null;
        string named = Path.Combine(folder, Path.GetFileName(full));
        string? target = Target(named, out problem);
        if (target is not null && reads.Holding(target, FileFacts.Kind(target, followLinks: false) == FileKind.Regular) is { } what)
        {
            problem = $"it is {what}; it would be overwritten";
            return null;
        }
        return target;
    }

    /// <summary>Null when <paramref name="folder"/> is a folder (or, when <paramref name="makesFolders"/>, can be made one); the reason otherwise.</summary>
    public static string? FolderProblem(string folder, bool makesFolders)
    {
        RealFolder(Path.GetFullPath(folder), makesFolders, out string? problem);
        return problem;
    }

    /// <summary>The path with its links resolved, the ones that still are to be made appended as they are.</summary>
    private static string? RealFolder(string folder, bool makesFolders, out string? problem)
    {
        problem = null;
        switch (FileFacts.Kind(folder, followLinks: true))
        {
            case FileKind.Folder:
                return FolderLinks.Target(folder);
            case FileKind.Missing when LinkTarget(folder) is { } nowhere:
                problem = $"'{folder}' is a link to '{nowhere}', which does not exist";
                return null;
            case FileKind.Missing when !makesFolders:
                problem = $"no folder '{folder}'";
                return null;
            case FileKind.Missing when Path.GetDirectoryName(folder) is { } up:
                string? made = RealFolder(up, makesFolders, out problem);
                return made is null ? null : Path.Combine(made, Path.GetFileName(folder));
            case FileKind.Regular:
                problem = "a part of the path is a file, not a folder";
                return null;
            case var kind:
                problem = $"'{folder}' is {FileFacts.Described(kind)}, not a folder";
                return null;
        }
    }

    /// <summary>The file that a write at <paramref name="named"/> (in a real folder) replaces or makes.</summary>
    private static string? Target(string named, out string? problem)
    {
        problem = null;
        var kind = FileFacts.Kind(named, followLinks: false);
        if (kind is FileKind.Missing or FileKind.Regular)
            return named;
        if (kind != FileKind.Link)
        {
            problem = $"it is {FileFacts.Described(kind)}";
            return null;
        }
        // The kind is read through the link, as the system opens it (a link into /proc/self/fd reaches a pipe that has no path).
        var reached = FileFacts.Kind(named, followLinks: true);
        string real = FolderLinks.Target(named);
        if (reached == FileKind.Regular)
            return real;
        problem = reached switch
        {
            FileKind.Missing => $"it is a link to '{LinkTarget(named)}', which does not exist",
            FileKind.Loop => "it is a link that leads round in a loop",
            _ => $"it is a link to '{(real == named ? LinkTarget(named) : real)}', {FileFacts.Described(reached)}",
        };
        return null;
    }

    private static string? LinkTarget(string path) => new FileInfo(path).LinkTarget;
}
