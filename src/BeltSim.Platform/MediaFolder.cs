namespace BeltSim.Platform;

/// <summary>
/// A folder of a person's own files that replace what a scene makes: `DIR/&lt;scene name&gt;/&lt;name&gt;.EXT`,
/// else `DIR/&lt;name&gt;.EXT`, the extensions tried in order. Only files inside DIR are ever named:
/// a scene or file name that is not a plain file name (empty, `.` or `..`, with a separator or a
/// character a file name cannot hold) finds nothing, and a link that leads outside DIR is not followed.
/// </summary>
public sealed class MediaFolder(string directory, IReadOnlyList<string> extensions)
{
    private static readonly char[] Unsafe = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    public string Root { get; } = Path.GetFullPath(directory);

    /// <summary>The file for a name in a scene, or null.</summary>
    public string? Find(string sceneName, string name)
    {
        if (!IsPlainName(name))
            return null;
        if (IsPlainName(sceneName) && FirstFile(Path.Combine(Root, sceneName), name) is { } sceneFile)
            return sceneFile;
        return FirstFile(Root, name);
    }

    private string? FirstFile(string folder, string name)
    {
        foreach (string extension in extensions)
        {
            string path = Path.Combine(folder, name + extension);
            if (File.Exists(path) && IsInside(path))
                return path;
        }
        return null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name is not "." and not ".." && name.IndexOfAny(Unsafe) < 0 && name.Trim() == name
        && !Path.IsPathRooted(name);

    /// <summary>True when the file, and its folder if that is a link, lead to a place inside the root.</summary>
    private bool IsInside(string path)
    {
        string root = Resolved(new DirectoryInfo(Root)) + Path.DirectorySeparatorChar;
        string folder = Resolved(new DirectoryInfo(Path.GetDirectoryName(path)!));
        var file = new FileInfo(path);
        string target = file.LinkTarget is null ? Path.Combine(folder, file.Name) : Path.GetFullPath(file.ResolveLinkTarget(true)!.FullName);
        return target.StartsWith(root, StringComparison.Ordinal) && (folder + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal);
    }

    private static string Resolved(DirectoryInfo directory) =>
        Path.GetFullPath(directory.LinkTarget is null ? directory.FullName : directory.ResolveLinkTarget(true)!.FullName)
            .TrimEnd(Path.DirectorySeparatorChar);
}
