using System.IO.Compression;
using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;

namespace BeltSim.Packs;

/// <summary>
/// `export SCENE --pack FILE.beltpack`: the scene file and, of the sound and picture folders the app
/// reads (the given one, then the person's own), the recording of each cue and the picture of each
/// drawn object that the scene would use, in one zip. Every file is read by the folder rule; one
/// that cannot be used stops the export, so a pack never leaves out what its belt plays.
/// </summary>
internal static class PackExport
{
    private static readonly DateTimeOffset Stamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The pack's bytes, or null with the problem.</summary>
    public static byte[]? Make(SceneDef scene, SceneFileWriter writer, MediaFolder sounds, MediaFolder pictures, out string? problem)
    {
        var files = new List<(string Entry, string Path)>();
        problem = Gather(files, BeltPack.SoundsFolder, sounds, scene.Name, scene.Cues.Select(c => c.Name))
            ?? Gather(files, BeltPack.PicturesFolder, pictures, scene.Name, scene.AllObjects().Where(o => o.Rect is not null).Select(o => o.Name));
        if (problem is not null)
            return null;
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            var sceneEntry = zip.CreateEntry(BeltPack.SceneEntry, CompressionLevel.Optimal);
            sceneEntry.LastWriteTime = Stamp;
            using (var text = new StreamWriter(sceneEntry.Open()))
                writer.Write(scene, text);
            foreach (var (name, path) in files)
            {
                if (BoundedFile.Read(path, BeltPack.MostUnpackedBytes, out _, out string? unreadable) is not { } content)
                {
                    problem = Echo.Line($"{path}: {unreadable}");
                    return null;
                }
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = Stamp;
                using var stream = entry.Open();
                stream.Write(content);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The file each name has in the folder, as the app would find it; the first that cannot be used is the problem.</summary>
    private static string? Gather(List<(string Entry, string Path)> files, string packFolder, MediaFolder folder, string sceneName, IEnumerable<string> names)
    {
        foreach (string name in names.Distinct(StringComparer.Ordinal))
        {
            string? path, problem;
            try
            {
                path = folder.Find(sceneName, name, out problem);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Echo.Line($"{folder.Root}: {e.Message}");
            }
            if (problem is not null)
                return Echo.Line($"{path}: {problem}");
            if (path is not null)
                files.Add((BeltPack.EntryName(packFolder, name, path), path));
        }
        return null;
    }
}
