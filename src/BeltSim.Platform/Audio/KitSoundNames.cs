namespace BeltSim.Platform.Audio;

/// <summary>The names scene files give the kit's sounds: the lower-case names of <see cref="KitSound"/>.</summary>
public static class KitSoundNames
{
    private static readonly Dictionary<string, KitSound> ByName =
        Enum.GetValues<KitSound>().ToDictionary(s => NameOf(s), StringComparer.Ordinal);

    public static IEnumerable<string> Names => ByName.Keys;

    public static string NameOf(KitSound sound) => sound.ToString().ToLowerInvariant();

    public static KitSound? Find(string name) => ByName.TryGetValue(name, out var sound) ? sound : null;
}
