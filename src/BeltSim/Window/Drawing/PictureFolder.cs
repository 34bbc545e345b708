using BeltSim.Platform;
using BeltSim.Platform.Files;
using Raylib_cs;

namespace BeltSim.Window.Drawing;

/// <summary>
/// A person's pictures that replace objects' drawings: `DIR/&lt;scene name&gt;/&lt;object&gt;.png|jpg|jpeg`,
/// else `DIR/&lt;object&gt;.*`, only files inside DIR (<see cref="MediaFolder"/>). A scene's pictures
/// become textures when it is first drawn and are let go when another scene is. A file that cannot
/// be read as a picture, or that would take the scene's pictures past <see cref="MostDecodedBytes"/>,
/// gets one log line (once a run, however often its scene opens), and the object keeps its own drawing.
/// </summary>
internal sealed class PictureFolder(MediaFolder files, Action<string> log) : IDisposable
{
    /// <summary>Larger files are refused before they are read: a picture for one object needs far less.</summary>
    public const long MostBytes = 32 << 20;

    /// <summary>Larger pictures are refused: no object is drawn larger than a big screen.</summary>
    public const int MostPixels = 8192;

    /// <summary>What a scene's pictures may take once decoded (four bytes a pixel): a few large pictures, never gigabytes.</summary>
    public const long MostDecodedBytes = 256L << 20;

    private readonly Dictionary<SceneObject, Texture2D> textures = [];
    private readonly HashSet<string> told = [];
    private Scene? scene;
    private long decodedBytes;

    /// <summary>
    /// The folder of `--pictures` (else BELTSIM_PICTURES, with a log line when it does not exist),
    /// then the person's own <paramref name="ownDirectory"/> when it exists; null when there is neither.
    /// </summary>
    public static PictureFolder? From(string? directory, string ownDirectory, Action<string> log)
    {
        if (!string.IsNullOrEmpty(directory) && !Directory.Exists(directory))
        {
            log($"picture folder '{directory}' not found; every object keeps its own drawing");
            directory = null;
        }
        string[] folders = [.. new[] { directory, ownDirectory }.Where(Directory.Exists)!];
        if (folders.Length == 0)
            return null;
        var files = folders.Skip(1).Aggregate(new MediaFolder(folders[0], PictureFiles.Extensions), (first, next) => first.Then(next));
        return new PictureFolder(files, log);
    }

    /// <summary>Changes with every scene whose pictures are taken, so that a frame after it is drawn anew.</summary>
    public int Version { get; private set; }

    /// <summary>The picture of an object of the current scene, if the folder has one.</summary>
    public Texture2D? For(SceneObject obj) => textures.TryGetValue(obj, out var texture) ? texture : null;

    /// <summary>Takes the pictures of a scene that is drawn for the first time; call on the window's thread.</summary>
    public void Follow(Scene current)
    {
        if (scene == current)
            return;
        Unload();
        scene = current;
        decodedBytes = 0;
        Version++;
        foreach (var obj in current.Objects)
            if (obj.Rect is not null && files.Find(current.Name, obj.Name, out string? problem) is { } path
                && (problem is null ? Load(path) : Refuse(path, problem)) is { } texture)
                textures[obj] = texture;
    }

    private Texture2D? Load(string path)
    {
        try
        {
            if (BoundedFile.Read(path, MostBytes, out _, out string? problem) is not { } bytes)
                return Refuse(path, problem!);
            if (PictureSize.Of(bytes) is not var (width, height))
                return Refuse(path, "it is not a PNG or JPEG picture");
            if (width is <= 0 or > MostPixels || height is <= 0 or > MostPixels)
                return Refuse(path, $"its size {width}×{height} is outside 1×1 to {MostPixels}×{MostPixels}");
            long decoded = 4L * width * height;
            if (decodedBytes + decoded > MostDecodedBytes)
                return Refuse(path, $"the scene's pictures would take more than {MostDecodedBytes >> 20} MB decoded: "
                    + $"{decodedBytes >> 20} MB already, and this one's {width}×{height} is {decoded >> 20} MB");
            decodedBytes += decoded;
            var image = Raylib.LoadImageFromMemory(Path.GetExtension(path).ToLowerInvariant(), bytes);
            if (image.Width <= 0 || image.Height <= 0)
            {
                Raylib.UnloadImage(image);
                return Refuse(path, "it cannot be read as a picture");
            }
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(path, e.Message);
        }
    }

    private Texture2D? Refuse(string path, string why)
    {
        if (told.Add($"{path}\n{why}"))
            log(Echo.Line($"picture '{path}' not used: {why}; the object keeps its own drawing"));
        return null;
    }

    private void Unload()
    {
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    public void Dispose() => Unload();
}
