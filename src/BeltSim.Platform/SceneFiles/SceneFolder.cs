using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>The scene files of a folder (`*.yaml`, `*.yml`), each loaded and checked.</summary>
public static class SceneFolder
{
    /// <summary>
    /// Adds every good scene of the folder to the registry (a file scene replaces a registered scene
    /// of its name) and returns the problems of the others, each naming the scene it keeps from
    /// opening; a broken file changes nothing. A folder that cannot be listed is one problem.
    /// <paramref name="names"/> keeps which file gave each name, for the saves that follow.
    /// </summary>
    public static IReadOnlyList<SceneError> AddTo(SceneRegistry registry, string folder, BehaviourCatalog catalog, SceneFileNames? names = null)
    {
        if (!Directory.Exists(folder))
            return [new SceneError(folder, 0, "no such scene folder")];
        if (SceneFiles(folder, out var listProblem) is not { } files)
            return [listProblem!];
        var errors = new List<SceneError>();
        names ??= new SceneFileNames();
        foreach (string path in files)
        {
            var read = SceneFile.Load(path, catalog, folder);
            // A file that could not be read as a scene is known by its file name.
            string sceneName = read.Scene?.Name ?? Path.GetFileNameWithoutExtension(path);
            errors.AddRange(read.Errors.Select(e => e with { SceneName = sceneName }));
            if (read.Good is not { } scene)
                continue;
            if (names.Claim(scene.Name, path) is { } taken)
            {
                errors.Add(new SceneError(path, read.SceneLine, taken) { SceneName = scene.Name });
                continue;
            }
            registry.Add(scene.Name, () => scene);
        }
        return errors;
    }

    /// <summary>
    /// <see cref="AddTo"/> for each folder in turn, each with its own names: a scene of a later folder
    /// replaces one of its name from an earlier folder, and a broken one too, whose problems then go.
    /// </summary>
    public static IReadOnlyList<SceneError> AddEach(SceneRegistry registry, IEnumerable<string> folders, BehaviourCatalog catalog)
    {
        var problems = new List<SceneError>();
        foreach (string folder in folders)
        {
            var loaded = new SceneRegistry();
            var found = AddTo(loaded, folder, catalog);
            problems.RemoveAll(p => p.SceneName is { } name && loaded.Contains(name));
            problems.AddRange(found);
            foreach (string name in loaded.Names)
                registry.Add(name, () => loaded.Make(name));
        }
        return problems;
    }

    /// <summary>The folder's scene files in name order, so that problems come out the same on every machine.</summary>
    private static List<string>? SceneFiles(string folder, out SceneError? problem)
    {
        problem = null;
        try
        {
            return Directory.EnumerateFiles(folder)
                .Where(p => Path.GetExtension(p) is ".yaml" or ".yml")
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = new SceneError(folder, 0, $"cannot list the scene folder: {e.Message}");
            return null;
        }
    }
}
