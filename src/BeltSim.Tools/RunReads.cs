using BeltSim.Platform.Files;

namespace BeltSim;

/// <summary>
/// What a run reads, so that no output of the run overwrites it: single files (the scenario, the
/// played file, another output of the same run) and folders (scene, sound and picture folders),
/// any file inside which the run may read. Each is kept by its real path, so a link to it is it.
/// </summary>
internal sealed class RunReads
{
    private readonly List<(string What, string RealPath, bool IsFolder)> reads = [];

    /// <summary>A file the run reads, named as a person knows it ("the scenario").</summary>
    public RunReads File(string what, string? path) => Add(what, path, isFolder: false);

    /// <summary>A file that another output of the run goes to, by its real path (made or not yet).</summary>
    public RunReads Output(string what, string realPath)
    {
        reads.Add((what, realPath, false));
        return this;
    }

    /// <summary>A folder whose files the run reads.</summary>
    public RunReads Folder(string what, string? path) => Add(what, path, isFolder: true);

    /// <summary>The person's own scene, sound and picture folders, which every run reads.</summary>
    public RunReads OwnFolders() => Folder("a file of your scene folder", UserFolders.Scenes)
        .Folder("a file of your sound folder", UserFolders.Sounds)
        .Folder("a file of your picture folder", UserFolders.Pictures);

    /// <summary>
    /// What the file at <paramref name="realPath"/> is to this run, or null when the run does not
    /// read it. A new name in a folder the run reads is allowed: nothing the run reads is lost by it.
    /// </summary>
    public string? Holding(string realPath, bool exists)
    {
        foreach (var (what, read, isFolder) in reads)
            if (isFolder ? exists && realPath.StartsWith(read + Path.DirectorySeparatorChar, StringComparison.Ordinal) : realPath == read)
                return what;
        return null;
    }

    private RunReads Add(string what, string? path, bool isFolder)
    {
        // What does not exist is read by nothing.
        if (!string.IsNullOrEmpty(path) && FileFacts.Kind(path, followLinks: true) != FileKind.Missing)
            reads.Add((what, FolderLinks.Target(Path.GetFullPath(path)).TrimEnd(Path.DirectorySeparatorChar), isFolder));
        return this;
    }
}
