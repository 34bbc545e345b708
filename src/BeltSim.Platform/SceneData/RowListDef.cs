namespace BeltSim.Platform.SceneData;

/// <summary>A list of rows on an object: how many lines it shows, and what it reads when empty.</summary>
public sealed record RowListDef(int Lines, string? EmptyText = null);
