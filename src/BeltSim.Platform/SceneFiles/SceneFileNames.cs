namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Which file of a scene folder holds each scene name, so that two files never give one name: the
/// first file (in name order) keeps it at load, and a later save of another file that takes a name
/// still held by a file of the folder is refused the same way, in the window's live reload as in
/// `check` and at first load.
/// </summary>
public sealed class SceneFileNames
{
    private readonly Dictionary<string, string> fileOf = new(StringComparer.Ordinal);

    /// <summary>Gives <paramref name="sceneName"/> to <paramref name="path"/>, or says why not (another file holds it).</summary>
    public string? Claim(string sceneName, string path)
    {
        if (fileOf.TryGetValue(sceneName, out string? holder) && holder != path && File.Exists(holder))
            return $"scene '{Echo.Short(sceneName)}' is already in {holder}";
        // A file that now gives another name lets go of the one it gave.
        foreach (string old in fileOf.Where(e => e.Value == path).Select(e => e.Key).ToList())
            fileOf.Remove(old);
        fileOf[sceneName] = path;
        return null;
    }
}
