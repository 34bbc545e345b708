using BeltSim.Platform.SceneData;

namespace BeltSim.Tests.Harness;

/// <summary>Opens a scene with some flags already set, so that a test's trace holds only what its presses do.</summary>
public static class SceneRig
{
    public const string NullFault = "NullReferenceException: Object reference not set to an instance of an object.";

    /// <summary>
    /// Opens the scene and, in the input of frame 0, shows the flags (a space-separated list) and
    /// then forgets the trace; the presses the test adds next run in frame 0 too.
    /// </summary>
    public static EngineHarness Open(string scene, string flags = "", params SceneDef[] fixtures)
    {
        var h = new EngineHarness(60, 0, fixtures).Open(scene);
        foreach (string flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            h.Show(flag);
        return h.Input(h.Trace.Clear);
    }

    /// <summary>A freshly made shipped scene, under another name, with one cue or object (and what it holds) left out.</summary>
    public static SceneDef Without(SceneDef shipped, string fixtureName, string missing)
    {
        int cues = shipped.Cues.Count, objects = shipped.AllObjects().Count();
        var def = new SceneDef(fixtureName);
        def.Cues.AddRange(shipped.Cues.Where(c => c.Name != missing));
        def.Objects.AddRange(shipped.Objects.Where(o => o.Name != missing));
        var gone = shipped.AllObjects().Where(o => o.Name == missing).SelectMany(o => o.SelfAndDescendants()).Select(o => o.Name).ToHashSet();
        foreach (var obj in def.AllObjects())
        {
            obj.Children.RemoveAll(c => c.Name == missing);
            // A list that names the left-out object or what it held names the others.
            foreach (var behaviour in obj.Behaviours)
                foreach (var (field, value) in behaviour.Fields.ToList())
                    if (value.Items is { } items && items.Any(gone.Contains))
                        behaviour.Set(field, items.Where(i => !gone.Contains(i)));
            // A look that shows a left-out cue goes on showing the others, or none if it showed that one alone.
            if (obj.Look?.Sounds is { } link && link.Cues.Contains(missing))
            {
                string[] rest = [.. link.Cues.Where(c => c != missing)];
                obj.Look = obj.Look with { Sounds = rest.Length == 0 ? null : link with { Cues = rest } };
            }
            // A motion on the left-out cue's clock goes with it.
            if (obj.Look is { } look && look.Motions.Any(m => m.Cue == missing))
                obj.Look = look with { Motions = [.. look.Motions.Where(m => m.Cue != missing)] };
        }
        Assert.True(def.Cues.Count < cues || def.AllObjects().Count() < objects,
            $"'{missing}' is not in scene '{shipped.Name}'");
        return def;
    }
}
