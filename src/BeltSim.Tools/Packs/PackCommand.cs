using BeltSim.Authoring;
using BeltSim.Platform;
using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Sound;

namespace BeltSim.Packs;

/// <summary>`export SCENE --pack FILE.beltpack`: the pack is made in memory, then written by the output rule.</summary>
internal static class PackCommand
{
    public static readonly (string[] Extensions, string What) Format = ([".beltpack"], "a belt pack");

    /// <summary>What an export reads, so that neither its scene file nor its pack is written over one of them.</summary>
    public static RunReads Reads(ExportOptions options) => new RunReads()
        .Folder("a file of the scene folder", options.ScenesDir)
        .Folder("a file of the sound folder", SoundsDir(options))
        .Folder("a file of the picture folder", PicturesDir(options))
        .OwnFolders();

    public static int Export(SceneDef scene, SceneFileWriter writer, ExportOptions options, OutputFile file, TextWriter errorOutput)
    {
        var sounds = Folders(SoundsDir(options), UserFolders.Sounds, SoundFolder.Extensions);
        var pictures = Folders(PicturesDir(options), UserFolders.Pictures, PictureFiles.Extensions);
        if (PackExport.Make(scene, writer, sounds, pictures, out string? problem) is { } pack)
            problem = file.WriteBytes(pack);
        if (problem is null)
            return 0;
        errorOutput.WriteLine(Echo.Line($"--pack {file.Shown}: {problem}"));
        return 1;
    }

    private static string? SoundsDir(ExportOptions options) => options.SoundsDir ?? Environment.GetEnvironmentVariable("BELTSIM_SOUNDS");

    private static string? PicturesDir(ExportOptions options) => options.PicturesDir ?? Environment.GetEnvironmentVariable("BELTSIM_PICTURES");

    /// <summary>The given folder, when there is one, then the person's own: as the app looks for a scene's files.</summary>
    private static MediaFolder Folders(string? given, string own, IReadOnlyList<string> extensions) =>
        string.IsNullOrEmpty(given) ? new MediaFolder(own, extensions) : new MediaFolder(given, extensions).Then(own);
}
