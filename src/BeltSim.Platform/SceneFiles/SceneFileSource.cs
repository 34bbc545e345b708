using System.Text;
using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// The text of a scene file, read only when it is safe to: a file inside its folder (a link that
/// leads out is refused), with content (pipes and devices show none: reading them could wait
/// forever or never end) and at most <see cref="MaxBytes"/> long.
/// </summary>
internal static class SceneFileSource
{
    public const int MaxBytes = 1 << 20;

    private static readonly string TooLarge = $"the file is larger than {MaxBytes >> 20} MB; a scene file is far smaller";

    /// <summary>The file's text, or null with the problem; <paramref name="folder"/> is the folder it was listed in, if any.</summary>
    public static string? Read(string path, string? folder, out SceneError? problem)
    {
        problem = null;
        try
        {
            if (folder is not null && FolderLinks.Problem(folder, path) is { } outside)
                return Refuse(path, $"not read: {outside}", out problem);
            var target = new FileInfo(FolderLinks.Target(path));
            if (!target.Exists)
                return Refuse(path, "cannot read the file: it does not exist", out problem);
            // A pipe or a device has no size, as an empty file has none: neither is opened.
            if (target.Length == 0)
                return Refuse(path, "the file is empty, or not a regular file (a pipe or a device); a scene file needs at least 'scene: NAME'", out problem);
            if (target.Length > MaxBytes)
                return Refuse(path, TooLarge, out problem);
            return Text(target.FullName, path, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, $"cannot read the file: {e.Message}", out problem);
        }
    }

    /// <summary>The text, read within the limit (a file that grows while it is read stays refused).</summary>
    private static string? Text(string target, string path, out SceneError? problem)
    {
        problem = null;
        if (BoundedFile.ReadAll(target, MaxBytes) is not { } bytes)
            return Refuse(path, TooLarge, out problem);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string? Refuse(string path, string reason, out SceneError? problem)
    {
        problem = new SceneError(path, 0, reason);
        return null;
    }
}
