namespace BeltSim.Platform.SceneData;

/// <summary>One problem of a scene, with the place it was found: `FILE:LINE: reason`.</summary>
public sealed record SceneError(string Source, int Line, string Reason)
{
    public override string ToString() => Line > 0 ? $"{Source}:{Line}: {Reason}" : $"{Source}: {Reason}";
}
