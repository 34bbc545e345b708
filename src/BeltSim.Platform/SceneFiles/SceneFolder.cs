using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>The scene files of a folder (`*.yaml`, `*.yml`), each loaded and checked.</summary>
public static class SceneFolder
{
    /// <summary>
    /// Adds every good scene of the folder to the registry (a file scene replaces a registered scene
    /// of its name) and returns the problems of the others; a broken file changes nothing.
    /// </summary>
    public static IReadOnlyList<SceneError> AddTo(SceneRegistry registry, string folder, BehaviourCatalog catalog)
    {
        if (!Directory.Exists(folder))
            return [new SceneError(folder, 0, "no such scene folder")];
        var errors = new List<SceneError>();
        var fileOf = new Dictionary<string, string>();
        foreach (string path in SceneFiles(folder))
        {
            var read = SceneFile.Load(path, catalog);
            errors.AddRange(read.Errors);
            if (read.Good is not { } scene)
                continue;
            if (fileOf.TryGetValue(scene.Name, out string? first))
            {
                errors.Add(new SceneError(path, read.SceneLine, $"scene '{scene.Name}' is already in {first}"));
                continue;
            }
            fileOf[scene.Name] = path;
            registry.Add(scene.Name, () => scene);
        }
        return errors;
    }

    /// <summary>The folder's scene files in name order, so that problems come out the same on every machine.</summary>
    private static IEnumerable<string> SceneFiles(string folder) =>
        Directory.EnumerateFiles(folder)
            .Where(p => Path.GetExtension(p) is ".yaml" or ".yml")
            .Order(StringComparer.Ordinal);
}
