namespace BeltSim.Platform.SceneData;

/// <summary>A scene that cannot open, with every problem found in it.</summary>
public sealed class SceneErrorsException(string sceneName, IReadOnlyList<SceneError> errors)
    : Exception($"scene '{sceneName}' has {errors.Count} error(s): {string.Join("; ", errors)}")
{
    public IReadOnlyList<SceneError> Errors { get; } = errors;
}
