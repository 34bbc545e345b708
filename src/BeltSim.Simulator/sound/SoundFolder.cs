using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A folder of recordings: `DIR/&lt;scene name&gt;/&lt;cue&gt;.wav|ogg|mp3|flac`, else `DIR/&lt;cue&gt;.*`.
/// Only files inside DIR are ever named: a scene or cue name that is not a plain file name
/// (empty, `.` or `..`, with a separator or a character a file name cannot hold) finds nothing,
/// and a file that is a link leading outside DIR, or a link that cannot be followed (a loop), is
/// found with the reason it cannot be used.
/// </summary>
public sealed class SoundFolder(string directory)
{
    public static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    private static readonly char[] Unsafe = [.. Path.GetInvalidFileNameChars(), '/', '\\', ':'];

    public string Root { get; } = Path.GetFullPath(directory);

    /// <summary>The file that holds a cue's recording, or null; <paramref name="problem"/> says why a found file cannot be used.</summary>
    public string? Find(string sceneName, string cueName, out string? problem)
    {
        problem = null;
        if (!IsPlainName(cueName))
            return null;
        if (IsPlainName(sceneName) && FirstFile(Path.Combine(Root, sceneName), cueName, out problem) is { } sceneFile)
            return sceneFile;
        return FirstFile(Root, cueName, out problem);
    }

    private string? FirstFile(string folder, string cueName, out string? problem)
    {
        problem = null;
        foreach (string extension in Extensions)
        {
            string path = Path.Combine(folder, cueName + extension);
            // A link is found even when it leads nowhere, so that a broken one is told, not passed over.
            if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                problem = FolderLinks.Problem(Root, path);
                return path;
            }
        }
        return null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name is not "." and not ".." && name.IndexOfAny(Unsafe) < 0 && name.Trim() == name
        && !Path.IsPathRooted(name);
}
