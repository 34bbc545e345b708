namespace BeltSim.Tests.Harness;

/// <summary>
/// What a folder tree holds, links not followed: every entry's path, kind, size, last write and
/// link target, so that a test can show a run left everything it was given as it was.
/// </summary>
public static class FolderSnapshot
{
    public static List<string> Of(params string[] roots) =>
        roots.SelectMany(root => Entries(new DirectoryInfo(root)))
            .Select(Describe)
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The folder and everything under it; a linked folder is an entry, not gone into.</summary>
    private static IEnumerable<FileSystemInfo> Entries(DirectoryInfo folder) =>
        folder.EnumerateFileSystemInfos("*", new EnumerationOptions { AttributesToSkip = 0 })
            .SelectMany(entry => entry is DirectoryInfo { LinkTarget: null } inner ? Entries(inner) : [entry])
            .Prepend(folder);

    private static string Describe(FileSystemInfo entry) => entry switch
    {
        { LinkTarget: { } target } => $"{entry.FullName} -> {target}",
        FileInfo file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks} {file.UnixFileMode}",
        _ => $"{entry.FullName}/ {entry.LastWriteTimeUtc.Ticks}",
    };
}
