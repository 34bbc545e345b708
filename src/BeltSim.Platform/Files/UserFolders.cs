using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.Files;

/// <summary>
/// Where a person's own belts, recordings and pictures live, read on every run without a flag:
/// `$XDG_DATA_HOME/BeltSim/scenes`, `sounds` and `pictures`, or `~/.local/share/BeltSim/...` when
/// XDG_DATA_HOME is unset, empty or not an absolute path (as the XDG base directories say).
/// `--scenes`, `--sounds` and `--pictures` add a folder to these; the given folder's file wins.
/// </summary>
public static class UserFolders
{
    public const string AppFolder = "BeltSim";

    public static string Root => Path.Combine(DataHome(), AppFolder);

    public static string Scenes => Path.Combine(Root, "scenes");

    public static string Sounds => Path.Combine(Root, "sounds");

    public static string Pictures => Path.Combine(Root, "pictures");

    /// <summary>
    /// The scene folders a run reads, in the order they are added: the user's own when it exists,
    /// then the given one, so that a scene of the given folder replaces the user's of its name.
    /// </summary>
    public static IReadOnlyList<string> SceneFolders(string? given) =>
        [.. Directory.Exists(Scenes) ? [Scenes] : Array.Empty<string>(), .. given is null ? [] : new[] { given }];

    /// <summary>
    /// Whether a scene folder's problem is of the person's own folder, which every run reads
    /// unasked: it is told where the person looks (the window's notice, `--log`, `check`) and by a
    /// command only when it keeps the scene that command opens from opening.
    /// </summary>
    public static bool IsOwn(SceneError problem)
    {
        string own = Path.GetFullPath(Scenes);
        string source = Path.GetFullPath(problem.Source);
        return source == own || source.StartsWith(own + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static string DataHome()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        string? home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }
}
