using System.Text;
using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// The text of a scene file, read only when it is safe to: a file inside its folder (its real path,
/// folder links included, lies inside the folder's), a regular file with content (pipes and devices
/// show none: reading them could wait forever or never end) and at most <see cref="MaxBytes"/> long.
/// </summary>
internal static class SceneFileSource
{
    // The largest shipped toy's export is about 1 MB; the bound leaves room for a belt made from it.
    public const int MaxBytes = 4 << 20;

    /// <summary>The file's text, or null with the problem; <paramref name="folder"/> is the folder it was listed in, if any.</summary>
    public static string? Read(string path, string? folder, out SceneError? problem)
    {
        problem = null;
        if (folder is not null && FolderLinks.Problem(folder, path) is { } outside)
            return Refuse(path, $"not read: {outside}", out problem);
        if (BoundedFile.Read(path, MaxBytes, out var refusal, out string? reason) is not { } bytes)
            return Refuse(path, reason + refusal switch
            {
                FileRefusal.Empty => "; a scene file needs at least 'scene: NAME'",
                FileRefusal.TooLarge => "; a scene file is far smaller",
                _ => "",
            }, out problem);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string? Refuse(string path, string reason, out SceneError? problem)
    {
        problem = new SceneError(path, 0, reason);
        return null;
    }
}
