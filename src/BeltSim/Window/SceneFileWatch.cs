namespace BeltSim.Window;

/// <summary>
/// Watches a scene folder for saved scene files. Editors save in bursts (write, rename, touch), so a
/// file counts as saved once it has been quiet for a moment; the frame loop asks for saved files
/// once a frame, and the watcher's own thread never touches the scene. The folder's parent is
/// watched too, so that a folder deleted (or moved away) and made again is followed: its watch
/// starts afresh and every scene file in it counts as saved.
/// </summary>
internal sealed class SceneFileWatch : IDisposable
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(150);

    private readonly string folder;
    private readonly FileSystemWatcher? parent;
    private FileSystemWatcher? watcher;
    private readonly Dictionary<string, DateTime> changed = [];
    private readonly Queue<string> news = new();
    private readonly Lock gate = new();
    private bool renew;

    public SceneFileWatch(string folder)
    {
        this.folder = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        watcher = WatchFolder();
        if (watcher is not null && Path.GetDirectoryName(this.folder) is { Length: > 0 } above)
            parent = WatchParent(above, Path.GetFileName(this.folder));
    }

    public bool Watching => watcher is not null;

    /// <summary>The scene files saved since the last call and quiet since, oldest first.</summary>
    /// <remarks>Called every frame: with nothing saved it allocates nothing.</remarks>
    public IReadOnlyList<string> TakeSaved()
    {
        lock (gate)
        {
            if (renew)
                Renew();
            if (changed.Count == 0)
                return [];
            var saved = new List<string>();
            var now = DateTime.UtcNow;
            foreach (var (path, when) in changed.OrderBy(c => c.Value))
                if (now - when >= Quiet)
                    saved.Add(path);
            foreach (string path in saved)
                changed.Remove(path);
            return saved;
        }
    }

    /// <summary>What happened to the folder itself since the last call (gone, back), in words for the log.</summary>
    public string? TakeNews()
    {
        lock (gate)
            return news.TryDequeue(out string? line) ? line : null;
    }

    /// <summary>After the folder was deleted or moved: a watch of the new folder, once there is one, and all its files read.</summary>
    private void Renew()
    {
        if (!Directory.Exists(folder))
            return;
        renew = false;
        watcher?.Dispose();
        watcher = WatchFolder();
        var quietAlready = DateTime.UtcNow - Quiet;
        foreach (string path in Directory.EnumerateFiles(folder))
            if (IsSceneFile(path))
                changed[path] = quietAlready;
        news.Enqueue($"scene folder {folder} is back; live reload reads its files again");
    }

    private FileSystemWatcher? WatchFolder() => Watch(folder, "*", watcher =>
    {
        watcher.Changed += (_, e) => Saw(e.FullPath);
        watcher.Created += (_, e) => Saw(e.FullPath);
        watcher.Renamed += (_, e) => Saw(e.FullPath);
        // Too many changes at once, or the folder went: what was lost is read from the folder itself.
        watcher.Error += (_, _) => Lost(null);
    });

    private FileSystemWatcher? WatchParent(string above, string name) => Watch(above, name, watcher =>
    {
        watcher.NotifyFilter = NotifyFilters.DirectoryName;
        watcher.Created += (_, _) => Lost(null);
        watcher.Deleted += (_, _) => Lost("is gone; live reload goes on when it is made again");
        watcher.Renamed += (_, e) => Lost(e.FullPath == folder ? null : "was moved away; live reload goes on when it is made again");
    });

    private static FileSystemWatcher? Watch(string path, string filter, Action<FileSystemWatcher> events)
    {
        FileSystemWatcher? watcher = null;
        try
        {
            watcher = new FileSystemWatcher(path, filter)
            {
                IncludeSubdirectories = false,
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
            };
            events(watcher);
            watcher.EnableRaisingEvents = true;
            return watcher;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            // A folder that cannot be watched still gives its scenes; only live reload is off.
            watcher?.Dispose();
            return null;
        }
    }

    private void Lost(string? why)
    {
        lock (gate)
        {
            renew = true;
            if (why is not null)
                news.Enqueue($"scene folder {folder} {why}");
        }
    }

    private void Saw(string path)
    {
        if (!IsSceneFile(path))
            return;
        lock (gate)
            changed[path] = DateTime.UtcNow;
    }

    private static bool IsSceneFile(string path) => Path.GetExtension(path) is ".yaml" or ".yml";

    public void Dispose()
    {
        parent?.Dispose();
        watcher?.Dispose();
    }
}
