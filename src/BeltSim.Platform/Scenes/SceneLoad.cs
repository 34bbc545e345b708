using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// A scene loading in the background. Its progress follows the real work of building the
/// scene and stays at or below 0.9 until the load is done; the scene then replaces the current one.
/// </summary>
public sealed class SceneLoad
{
    private readonly SceneBuilder builder;

    internal SceneLoad(string sceneName, SceneBuilder builder)
    {
        SceneName = sceneName;
        this.builder = builder;
    }

    public string SceneName { get; }

    /// <summary>True once the loaded scene has replaced the current one (or the load failed).</summary>
    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : (float)Math.Min(0.9, builder.Progress * 0.9);

    internal SceneBuilder Builder => builder;
}
