namespace BeltSim.Window;

/// <summary>
/// Watches a scene folder for saved scene files. Editors save in bursts (write, rename, touch), so a
/// file counts as saved once it has been quiet for a moment; the frame loop asks for saved files
/// once a frame, and the watcher's own thread never touches the scene.
/// </summary>
internal sealed class SceneFileWatch : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(150);

    private readonly FileSystemWatcher? watcher;
    private readonly Dictionary<string, DateTime> changed = [];
    private readonly Lock gate = new();

    public SceneFileWatch(string folder)
    {
        try
        {
            watcher = new FileSystemWatcher(folder) { IncludeSubdirectories = false, NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size };
            watcher.Changed += (_, e) => Saw(e.FullPath);
            watcher.Created += (_, e) => Saw(e.FullPath);
            watcher.Renamed += (_, e) => Saw(e.FullPath);
            watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // A folder that cannot be watched still gives its scenes; only live reload is off.
            watcher?.Dispose();
            watcher = null;
        }
    }

    public bool Watching => watcher is not null;

    /// <summary>The scene files saved since the last call and quiet since, oldest first.</summary>
    public List<string> TakeSaved()
    {
        var saved = new List<string>();
        lock (gate)
        {
            if (changed.Count == 0)
                return saved;
            var now = DateTime.UtcNow;
            foreach (var (path, when) in changed.OrderBy(c => c.Value))
                if (now - when >= Quiet)
                    saved.Add(path);
            foreach (string path in saved)
                changed.Remove(path);
        }
        return saved;
    }

    private void Saw(string path)
    {
        if (Path.GetExtension(path) is not (".yaml" or ".yml"))
            return;
        lock (gate)
            changed[path] = DateTime.UtcNow;
    }

    public void Dispose() => watcher?.Dispose();
}
