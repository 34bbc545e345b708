using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

/// <summary>Opens a shipped scene with some flags set before the first frame and an empty trace.</summary>
internal static class Rig
{
    public static EngineHarness Open(string scene, string flags = "")
    {
        var h = new EngineHarness().Open(scene);
        foreach (string flag in flags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            h.Find(flag).Show();
        h.Trace.Clear();
        return h;
    }

    /// <summary>The trace lines of some verbs on the toy's own objects and cues, without the shared frame's.</summary>
    public static List<string> Toy(this EngineHarness h, params string[] verbs) => h.ToyLines(verbs);
}
