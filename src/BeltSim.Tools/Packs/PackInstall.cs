using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Packs;

/// <summary>
/// Installs a checked pack into the person's own folders: `scenes/&lt;name&gt;.yaml`, and its files in
/// `sounds/&lt;name&gt;/` and `pictures/&lt;name&gt;/`. A shipped belt's name is refused; so is a name a
/// belt of theirs has, and any file already there, unless they said <c>replace</c>. Every target is
/// checked before the first is written; the scene file is written last, so that a window
/// watching the folder opens the belt with its files in place.
/// </summary>
internal static class PackInstall
{
    /// <summary>Where the scene file went, or null with the problem.</summary>
    public static string? Install(CheckedPack pack, bool replace, RunReads reads, BehaviourCatalog catalog, out string? problem)
    {
        string sceneTarget = Path.Combine(UserFolders.Scenes, pack.SceneName + ".yaml");
        problem = NameProblem(pack.SceneName, sceneTarget, replace, catalog);
        if (problem is not null)
            return null;
        var targets = pack.Files
            .Select(f => (Path: Path.Combine(f.Folder == BeltPack.SoundsFolder ? UserFolders.Sounds : UserFolders.Pictures, pack.SceneName, f.FileName), f.Content))
            .Append((sceneTarget, pack.SceneFile))
            .ToList();
        foreach (var (path, _) in targets)
            if (PackFiles.Problem(path, reads, replace) is { } wrong)
            {
                problem = Echo.Line($"{path}: {wrong}{(replace ? "" : " (--replace writes over it)")}");
                return null;
            }
        foreach (var (path, content) in targets)
            if (PackFiles.Write(path, content, reads, replace) is { } failed)
            {
                problem = Echo.Line($"{path}: {failed}");
                return null;
            }
        return sceneTarget;
    }

    /// <summary>Why the pack's scene cannot take its name among the person's belts, or null.</summary>
    private static string? NameProblem(string name, string target, bool replace, BehaviourCatalog catalog)
    {
        if (ShippedScenes.Registry().Contains(name))
            return $"'{Echo.Short(name)}' is the name of a shipped scene; give the belt another name";
        if (!Directory.Exists(UserFolders.Scenes))
            return null;
        var own = new SceneRegistry();
        var names = new SceneFileNames();
        SceneFolder.AddTo(own, UserFolders.Scenes, catalog, names);
        if (!own.Contains(name))
            return null;
        if (!replace)
            return $"'{Echo.Short(name)}' is taken: a belt of yours has that name (--replace installs over it)";
        // A belt of that name in another file would keep the name from the new one.
        return names.Claim(name, Path.GetFullPath(target)) is { } elsewhere ? $"{elsewhere}; --replace writes only {target}" : null;
    }
}
