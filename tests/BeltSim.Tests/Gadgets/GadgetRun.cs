using BeltSim.Platform.SceneData;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

/// <summary>Opens a gadget scene with some flags already set, so that a test's trace holds only what its presses do.</summary>
internal static class GadgetRun
{
    public const string NullFault = "NullReferenceException: Object reference not set to an instance of an object.";

    /// <summary>
    /// Opens the scene and, in the input of frame 0, shows the flags (a space-separated list) and
    /// then forgets the trace; the next input the test adds runs in frame 0 too.
    /// </summary>
    public static EngineHarness Open(string scene, string flags, params SceneDef[] fixtures)
    {
        var h = new EngineHarness(60, 0, fixtures).Open(scene);
        foreach (string flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            h.Show(flag);
        return h.Input(h.Trace.Clear);
    }

    /// <summary>
    /// What the gadget did: cues played and stopped, objects shown and hidden, faults; the shared
    /// frame around every belt scene (objects named Frame_...) is left out.
    /// </summary>
    public static List<string> Effects(this EngineHarness h) =>
        h.ToyLines("play", "stop", "show", "hide", "fault");

    /// <summary>A freshly made shipped scene, under another name, with one cue or object (and what it holds) left out.</summary>
    public static SceneDef Without(SceneDef shipped, string fixtureName, string missing)
    {
        int cues = shipped.Cues.Count, objects = shipped.AllObjects().Count();
        var def = new SceneDef(fixtureName);
        def.Cues.AddRange(shipped.Cues.Where(c => c.Name != missing));
        def.Objects.AddRange(shipped.Objects.Where(o => o.Name != missing));
        foreach (var obj in def.AllObjects())
            obj.Children.RemoveAll(c => c.Name == missing);
        Assert.True(def.Cues.Count < cues || def.AllObjects().Count() < objects,
            $"'{missing}' is not in scene '{shipped.Name}'");
        return def;
    }
}
