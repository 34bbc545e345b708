namespace BeltSim.Platform.SceneData;

/// <summary>One problem of a scene, with the place it was found: `FILE:LINE: reason`.</summary>
public sealed record SceneError(string Source, int Line, string Reason)
{
    /// <summary>The scene the problem keeps from opening; null for a problem of a whole folder.</summary>
    public string? SceneName { get; init; }

    public override string ToString() =>
        Echo.Line(Line > 0 ? $"{Source}:{Line}: {Reason}" : $"{Source}: {Reason}");
}
