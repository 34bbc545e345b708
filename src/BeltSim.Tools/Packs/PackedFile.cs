namespace BeltSim.Packs;

/// <summary>One recording or picture of a pack: its pack folder (`sounds`, `pictures`), its file name and its content.</summary>
internal sealed record PackedFile(string Folder, string FileName, byte[] Content);
