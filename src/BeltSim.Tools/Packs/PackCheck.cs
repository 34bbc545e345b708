using System.IO.Compression;
using System.Text;
using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;

namespace BeltSim.Packs;

/// <summary>
/// Reads a belt pack into memory and checks all of it before anything is installed: only the
/// pack's own entries (`scene.yaml`, `sounds/&lt;cue&gt;.EXT`, `pictures/&lt;object&gt;.EXT`, never a
/// `..`, an absolute path or a link), at most <see cref="BeltPack.MostEntries"/> entries and
/// <see cref="BeltPack.MostUnpackedBytes"/> unpacked (counted as they unpack, not as the zip says),
/// no entry packed more than <see cref="BeltPack.MostRatio"/> to one, and a scene that loads with
/// no problem, whose cues and objects every file belongs to.
/// </summary>
internal static class PackCheck
{
    private const int LinkType = 0xA000;
    private const int FileTypeMask = 0xF000;

    /// <summary>The checked pack, or null with the first reason it is refused.</summary>
    public static CheckedPack? Read(string path, BehaviourCatalog catalog, out string? problem)
    {
        if (BoundedFile.Read(path, BeltPack.MostUnpackedBytes, out _, out problem) is not { } bytes)
            return null;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            return Check(zip, path, catalog, out problem);
        }
        catch (InvalidDataException e)
        {
            problem = $"not a belt pack (a zip file): {e.Message}";
            return null;
        }
    }

    private static CheckedPack? Check(ZipArchive zip, string path, BehaviourCatalog catalog, out string? problem)
    {
        problem = null;
        if (zip.Entries.Count > BeltPack.MostEntries)
            return Refuse($"{zip.Entries.Count} entries, more than {BeltPack.MostEntries:N0}", out problem);
        var contents = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long unpacked = 0;
        foreach (var entry in zip.Entries)
        {
            if (EntryProblem(entry) is { } wrong)
                return Refuse($"entry '{Echo.Short(entry.FullName)}': {wrong}", out problem);
            if (entry.FullName.EndsWith('/'))
                continue;
            if (Unpack(entry, BeltPack.MostUnpackedBytes - unpacked) is not { } content)
                return Refuse($"it unpacks to more than {BeltPack.MostUnpackedBytes >> 20} MB", out problem);
            if (RatioProblem(content.Length, entry.CompressedLength) is { } bomb)
                return Refuse($"entry '{Echo.Short(entry.FullName)}': {bomb}", out problem);
            unpacked += content.Length;
            if (!contents.TryAdd(entry.FullName, content))
                return Refuse($"entry '{Echo.Short(entry.FullName)}' is in the pack twice", out problem);
        }
        if (!contents.Remove(BeltPack.SceneEntry, out byte[]? sceneFile))
            return Refuse($"it has no {BeltPack.SceneEntry}", out problem);
        var read = SceneFile.Check(SceneFileReader.Read($"{path}:{BeltPack.SceneEntry}", new StringReader(Encoding.UTF8.GetString(sceneFile))), catalog);
        if (read.Good is not { } scene)
            return Refuse($"its scene does not load:\n{string.Join('\n', read.Errors.Select(e => e.ToString()))}", out problem);
        if (!MediaFolder.IsPlainName(scene.Name))
            return Refuse($"scene '{Echo.Short(scene.Name)}' cannot be a file's name", out problem);
        var files = new List<PackedFile>();
        foreach (var (name, content) in contents)
        {
            if (FileProblem(name, scene, files) is { } wrong)
                return Refuse($"entry '{Echo.Short(name)}': {wrong}", out problem);
            files.Add(new PackedFile(name[..name.IndexOf('/')], name[(name.IndexOf('/') + 1)..], content));
        }
        return new CheckedPack(scene.Name, sceneFile, files);
    }

    /// <summary>Why an entry's name or kind is not one of a pack's own, or null.</summary>
    private static string? EntryProblem(ZipArchiveEntry entry)
    {
        string name = entry.FullName;
        if (((entry.ExternalAttributes >> 16) & FileTypeMask) == LinkType)
            return "a link; a pack holds files only";
        if (name.StartsWith('/') || name.StartsWith('\\') || (name.Length > 1 && name[1] == ':'))
            return "an absolute path, outside the pack's folders";
        string[] parts = name.Split('/', '\\');
        if (parts.Any(p => p is ".." or "."))
            return "it leads outside the pack's folders";
        bool ownFolder = parts[0] is BeltPack.SoundsFolder or BeltPack.PicturesFolder;
        bool fits = name == BeltPack.SceneEntry
            || (ownFolder && parts.Length == 2 && (parts[1].Length == 0 || MediaFolder.IsPlainName(parts[1])) && !name.Contains('\\'));
        if (!fits)
            return $"not a file of a belt pack ({BeltPack.SceneEntry}, {BeltPack.SoundsFolder}/, {BeltPack.PicturesFolder}/)";
        return RatioProblem(entry.Length, entry.CompressedLength);
    }

    /// <summary>Asked of the size an entry's header gives, and again of what it really unpacked to.</summary>
    private static string? RatioProblem(long unpacked, long packed) =>
        unpacked > BeltPack.RatioFloorBytes && unpacked > packed * BeltPack.MostRatio
            ? $"it unpacks to {unpacked / Math.Max(1, packed):N0} times its packed size (a zip bomb)"
            : null;

    /// <summary>Whether a recording or picture belongs to a cue or a drawn object of the scene, in a kind the app reads, and is its only one.</summary>
    private static string? FileProblem(string name, SceneDef scene, List<PackedFile> taken)
    {
        string folder = name[..name.IndexOf('/')], file = name[(name.IndexOf('/') + 1)..];
        string stem = Path.GetFileNameWithoutExtension(file);
        if (!BeltPack.ExtensionsOf(folder).Contains(Path.GetExtension(file)))
            return $"not a kind of file the app reads there ({string.Join(", ", BeltPack.ExtensionsOf(folder))})";
        bool belongs = folder == BeltPack.SoundsFolder
            ? scene.Cues.Any(c => c.Name == stem)
            : scene.AllObjects().Any(o => o.Name == stem && o.Rect is not null);
        if (!belongs)
            return folder == BeltPack.SoundsFolder ? $"the scene has no cue '{stem}'" : $"the scene has no drawn object '{stem}'";
        if (taken.Any(f => f.Folder == folder && Path.GetFileNameWithoutExtension(f.FileName) == stem))
            return $"a second file for '{stem}'";
        return null;
    }

    /// <summary>The entry's content, or null when it would unpack to more than <paramref name="room"/> bytes (whatever its header says).</summary>
    private static byte[]? Unpack(ZipArchiveEntry entry, long room)
    {
        using var stream = entry.Open();
        using var content = new MemoryStream();
        var buffer = new byte[81920];
        int got;
        while ((got = stream.Read(buffer)) > 0)
        {
            if (content.Length + got > room)
                return null;
            content.Write(buffer, 0, got);
        }
        return content.ToArray();
    }

    private static CheckedPack? Refuse(string reason, out string? problem)
    {
        problem = reason;
        return null;
    }
}
