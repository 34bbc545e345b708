using BeltSim.Platform.Files;
using BeltSim.Simulator.Sound;

namespace BeltSim.Packs;

/// <summary>
/// A belt as one file (`.beltpack`, a zip): `scene.yaml`, and the recordings and pictures the scene
/// uses, `sounds/&lt;cue&gt;.EXT` and `pictures/&lt;object&gt;.EXT`; nothing else. Installed, the scene
/// goes to the person's scene folder as `&lt;scene name&gt;.yaml` and its files to `sounds/&lt;scene name&gt;/`
/// and `pictures/&lt;scene name&gt;/`, so they belong to that belt alone.
/// </summary>
internal static class BeltPack
{
    public const string SceneEntry = "scene.yaml";
    public const string SoundsFolder = "sounds";
    public const string PicturesFolder = "pictures";

    /// <summary>What a pack may unpack to, all its entries together: a belt's recordings, never a disk's worth.</summary>
    public const long MostUnpackedBytes = 200L << 20;

    public const int MostEntries = 2000;

    /// <summary>An entry that unpacks to more than this many times its packed size is taken for a zip bomb.</summary>
    public const int MostRatio = 100;

    /// <summary>Below this an entry's ratio says nothing: a small text of spaces packs very well.</summary>
    public const long RatioFloorBytes = 1 << 20;

    /// <summary>The folder of a pack for a kind of file, with the extensions it takes.</summary>
    public static IReadOnlyList<string> ExtensionsOf(string folder) =>
        folder == SoundsFolder ? SoundFolder.Extensions : PictureFiles.Extensions;

    public static string EntryName(string folder, string name, string path) =>
        $"{folder}/{name}{Path.GetExtension(path).ToLowerInvariant()}";
}
