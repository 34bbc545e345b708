using BeltSim.Platform.SceneData;

namespace BeltSim.Platform.Scenes;

/// <summary>The scenes of the build, by name, in order; the first one opens when the app starts.</summary>
public sealed class SceneRegistry
{
    private readonly List<(string Name, Func<SceneDef> Make)> scenes = [];

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    /// <summary>Adds a scene, or replaces the one of the same name (a scene file can replace a shipped scene).</summary>
    public void Add(string name, Func<SceneDef> make)
    {
        int i = scenes.FindIndex(s => s.Name == name);
        if (i >= 0)
            scenes[i] = (name, make);
        else
            scenes.Add((name, make));
    }

    public bool Contains(string name) => scenes.Exists(s => s.Name == name);

    /// <summary>The scene model of that name; an unknown name throws.</summary>
    public SceneDef Make(string name)
    {
        int i = scenes.FindIndex(s => s.Name == name);
        if (i < 0)
            throw new KeyNotFoundException($"unknown scene '{name}'");
        return scenes[i].Make();
    }
}
