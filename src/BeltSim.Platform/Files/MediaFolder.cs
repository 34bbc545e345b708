namespace BeltSim.Platform.Files;

/// <summary>
/// A folder of a person's own files that replace what a scene makes: `DIR/&lt;scene name&gt;/&lt;name&gt;.EXT`,
/// else `DIR/&lt;name&gt;.EXT`, the extensions tried in order. Only files inside DIR are ever named:
/// a scene or file name that is not a plain file name (empty, `.` or `..`, with a separator or a
/// character a file name cannot hold) finds nothing, and a file that is a link leading outside DIR, or a link that cannot be followed (a loop), is
/// found with the reason it cannot be used. A folder may be followed by another (<see cref="Then"/>),
/// looked in when it has no file for the name.
/// </summary>
public sealed class MediaFolder(string directory, IReadOnlyList<string> extensions)
{
    private static readonly char[] Unsafe = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    private MediaFolder? next;

    public string Root { get; } = Path.GetFullPath(directory);

    /// <summary>This folder, and <paramref name="directory"/> for the names this folder has no file for.</summary>
    public MediaFolder Then(string directory) =>
        new(Root, extensions) { next = next is null ? new MediaFolder(directory, extensions) : next.Then(directory) };

    /// <summary>The file for a name in a scene, or null; <paramref name="problem"/> says why a found file cannot be used.</summary>
    public string? Find(string sceneName, string name, out string? problem)
    {
        problem = null;
        if (!IsPlainName(name))
            return null;
        if (IsPlainName(sceneName) && FirstFile(Path.Combine(Root, sceneName), name, out problem) is { } sceneFile)
            return sceneFile;
        return FirstFile(Root, name, out problem) ?? next?.Find(sceneName, name, out problem);
    }

    private string? FirstFile(string folder, string name, out string? problem)
    {
        problem = null;
        foreach (string extension in extensions)
        {
            string path = Path.Combine(folder, name + extension);
            // A link is found even when it leads nowhere, so that a broken one is told, not passed over.
            if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                problem = FolderLinks.Problem(Root, path);
                return path;
            }
        }
        return null;
    }

    /// <summary>Whether a name can be a file's name in a folder of ours and nothing more: no separator, no `..`, no odd character.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && name is not "." and not ".." && name.IndexOfAny(Unsafe) < 0 && name.Trim() == name
        && !Path.IsPathRooted(name);
}
