using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// What reading a scene file gave: the scene model (null when the file could not be read as YAML),
/// the line of its `scene` key, and every problem found, in line order.
/// </summary>
public sealed record SceneFileRead(SceneDef? Scene, int SceneLine, IReadOnlyList<SceneError> Errors)
{
    /// <summary>The scene, when it has no problem and may open.</summary>
    public SceneDef? Good => Errors.Count == 0 ? Scene : null;
}
