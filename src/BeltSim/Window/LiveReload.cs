using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;

namespace BeltSim.Window;

/// <summary>
/// Live reload of a scene folder: a saved scene file replaces its scene in the registry, and when
/// the window shows that scene it opens again from its start. A file with problems changes
/// nothing; its problems stay on screen until the next good save. A file that gives the name of a
/// scene another file of the folder holds is refused, as at first load. Several folders are
/// watched at once (the person's own and `--scenes`), each with its own names.
/// </summary>
internal sealed class LiveReload(IReadOnlyList<WatchedSceneFolder> folders, Func<SceneRegistry, string?> refreshMenu) : IDisposable
{
    private readonly SortedDictionary<string, List<string>> problemsOf = new(StringComparer.Ordinal);

    /// <summary>The problems of every file whose last save had any, `FILE:LINE: reason`; a good save of a file clears its own.</summary>
    public IReadOnlyList<string> Problems { get; private set; } = [];

    /// <summary>Takes in what was saved since the last frame; call in the frame's input phase.</summary>
    public void Apply(Engine engine)
    {
        for (int i = 0; i < folders.Count; i++)   // indexed: an interface's enumerator would be allocated every frame
        {
            var folder = folders[i];
            // The saves first: taking them follows a folder made again, whose news then comes before its files.
            var saved = folder.Watch.TakeSaved();
            while (folder.Watch.TakeNews() is { } news)
                engine.Log(news);
            foreach (string path in saved)
                if (File.Exists(path))
                    Load(engine, folder, path);
        }
    }

    private void Load(Engine engine, WatchedSceneFolder folder, string path)
    {
        var read = SceneFile.Load(path, engine.Catalog, folder.Path);
        if (read.Good is { } good && folder.Names.Claim(good.Name, path) is { } taken)
            read = read with { Errors = [new SceneError(path, read.SceneLine, taken)] };
        if (read.Good is not { } scene)
        {
            problemsOf[path] = read.Errors.Select(e => e.ToString()).ToList();
            Problems = problemsOf.Values.SelectMany(p => p).ToList();
            engine.Log($"scene file not reloaded: {problemsOf[path].Count} problem(s) in {path}");
            problemsOf[path].ForEach(engine.Log);
            return;
        }
        if (problemsOf.Remove(path))
            Problems = problemsOf.Values.SelectMany(p => p).ToList();
        bool isNew = !engine.Scenes.Contains(scene.Name);
        engine.Scenes.Add(scene.Name, () => scene);
        // A new scene gets its card on the menu, which opens again if it is showing.
        string? menu = isNew ? refreshMenu(engine.Scenes) : null;
        engine.Log($"scene file reloaded: {path}");
        if (engine.Scene?.Name is { } showing && (showing == scene.Name || showing == menu))
            engine.Open(showing);
    }

    public void Dispose()
    {
        foreach (var folder in folders)
            folder.Watch.Dispose();
    }
}
