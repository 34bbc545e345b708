using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>Runs one press on the "Desire Driver" scene with some flags shown beforehand.</summary>
internal static class BeltRun
{
    /// <summary>
    /// Opens the scene, shows the flags and calls the binding in frame 0, runs the given scene
    /// time, and returns the trace lines of the given verbs that came after the flags were shown,
    /// leaving out the shared frame's own (its connectivity notice is switched every frame).
    /// </summary>
    public static List<string> Press(IEnumerable<string> flags, string binding, double seconds, params string[] verbs)
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        foreach (string flag in flags)
            h.Show(flag);
        int mark = 0;
        h.Input(() => mark = h.Trace.Count);
        h.Call(binding).Seconds(seconds);
        return h.Trace.Skip(mark).Where(line => ToyEffects.IsToyEffect(line, verbs)).ToList();
    }

    public static List<string> Press(string flags, string binding, double seconds, params string[] verbs) =>
        Press(flags.Split(' ', StringSplitOptions.RemoveEmptyEntries), binding, seconds, verbs);
}
