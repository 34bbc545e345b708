using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Harness;

/// <summary>
/// Drives the engine headless on the virtual clock for tests: the shipped scenes plus any fixture
/// scenes, a trace in memory, and the commands the scenario runner has.
/// </summary>
public sealed class EngineHarness
{
    private readonly ListTraceSink sink = new();
    private readonly List<Action> inputs = [];

    public EngineHarness(double fps = 60, int seed = 0, params SceneDef[] fixtures)
        : this(null, fps, seed, fixtures)
    {
    }

    /// <summary>A harness whose cues get their clips from <paramref name="clips"/> (the sound tests).</summary>
    public EngineHarness(IClipSource? clips, double fps = 60, int seed = 0, params SceneDef[] fixtures)
        : this(new VirtualClock(fps), clips, seed, fixtures)
    {
    }

    /// <summary>A harness on a clock of the test's own (one whose date and time jump, say).</summary>
    public EngineHarness(IFrameClock clock, IClipSource? clips, int seed, params SceneDef[] fixtures)
    {
        var registry = ShippedScenes.Registry();
        foreach (var def in fixtures)
            registry.Add(def.Name, () => def);
        Engine = new Engine(registry, ShippedScenes.Catalog(typeof(EngineHarness).Assembly), clock, seed, clips)
        {
            TraceSink = sink,
        };
        Engine.Network.Reachable = true;
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scene!;
    public List<string> Trace => sink.Lines;

    public EngineHarness Open(string sceneName)
    {
        Engine.Open(sceneName);
        return this;
    }

    /// <summary>Runs an action in the input phase of the next frame.</summary>
    public EngineHarness Input(Action action)
    {
        inputs.Add(action);
        return this;
    }

    /// <summary>A press as a person makes it; a button that cannot be pressed (not active in the scene) fails the test.</summary>
    public EngineHarness Press(string objectName) => Input(() =>
    {
        if (!Engine.Press(Find(objectName)))
            throw new InvalidOperationException($"'{objectName}' is not an active button in scene '{Scene.Name}'");
    });

    /// <summary>Calls `[OBJECT/]Class.Method [ARG]` as a button bound to it would.</summary>
    public EngineHarness Call(string binding) => Input(() =>
        (Bindings.Resolve(Scene, binding, out string? problem) ?? throw new InvalidOperationException(problem)).Invoke());

    public EngineHarness Show(string objectName) => Input(() => Find(objectName).Show());
    public EngineHarness Hide(string objectName) => Input(() => Find(objectName).Hide());

    /// <summary>Runs <paramref name="count"/> frames; pending input goes into the first.</summary>
    public EngineHarness Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var now = inputs.ToList();
            inputs.Clear();
            Engine.RunFrame(() => now.ForEach(a => a()));
        }
        return this;
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> of scene time (at least one frame).</summary>
    public EngineHarness Seconds(double seconds) =>
        Frames(Math.Max(1, (int)Math.Round(seconds * ((VirtualClock)Engine.Clock).Fps)));

    public SceneObject Find(string objectName) =>
        Scene.Find(objectName) ?? throw new InvalidOperationException($"no object '{objectName}' in scene '{Scene.Name}'");

    /// <summary>The trace lines of some verbs only, e.g. Lines("play", "stop").</summary>
    public List<string> Lines(params string[] verbs) =>
        Trace.Where(l => verbs.Contains(l.Split(' ')[1])).ToList();
}
