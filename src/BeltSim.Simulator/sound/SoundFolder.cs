namespace BeltSim.Simulator.Sound;

/// <summary>
/// A folder of recordings: `DIR/&lt;scene name&gt;/&lt;cue&gt;.wav|ogg|mp3|flac`, else `DIR/&lt;cue&gt;.*`.
/// Only files inside DIR are ever named: a scene or cue name that is not a plain file name
/// (empty, `.` or `..`, with a separator or a character a file name cannot hold) finds nothing,
/// and a link that leads outside DIR is not followed.
/// </summary>
public sealed class SoundFolder(string directory)
{
    public static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    private static readonly char[] Unsafe = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    public string Root { get; } = Path.GetFullPath(directory);

    /// <summary>The file that holds a cue's recording, or null.</summary>
    public string? Find(string sceneName, string cueName)
    {
        if (!IsPlainName(cueName))
            return null;
        if (IsPlainName(sceneName) && FirstFile(Path.Combine(Root, sceneName), cueName) is { } sceneFile)
            return sceneFile;
        return FirstFile(Root, cueName);
    }

    private string? FirstFile(string folder, string cueName)
    {
        foreach (string extension in Extensions)
        {
            string path = Path.Combine(folder, cueName + extension);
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
