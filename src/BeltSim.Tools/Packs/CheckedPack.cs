namespace BeltSim.Packs;

/// <summary>A pack that passed every check: its scene's name and file, and each recording and picture, by its pack folder and file name.</summary>
internal sealed record CheckedPack(string SceneName, byte[] SceneFile, IReadOnlyList<PackedFile> Files);
