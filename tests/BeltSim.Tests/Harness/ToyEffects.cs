using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Harness;

/// <summary>
/// Picks the trace lines of a belt scene's own toy: every belt scene sits in the shared frame
/// (back button, sound panel, connectivity notice), whose objects switch every frame.
/// </summary>
public static class ToyEffects
{
    /// <summary>True for a line `t verb name ...` of one of the verbs, on an object or cue of the toy.</summary>
    public static bool IsToyEffect(string line, params string[] verbs)
    {
        string[] parts = line.Split(' ');
        return parts.Length > 2 && verbs.Contains(parts[1]) && !IsFrame(parts[2]);
    }

    /// <summary>An object of the shared frame.</summary>
    public static bool IsFrame(string name) => name.StartsWith(BeltFrame.Prefix, StringComparison.Ordinal);

    /// <summary>The harness's trace lines of those verbs, the shared frame's left out.</summary>
    public static List<string> ToyLines(this EngineHarness h, params string[] verbs) =>
        h.Trace.Where(line => IsToyEffect(line, verbs)).ToList();

    /// <summary>Everything the toy did: cues played and stopped, objects shown and hidden, faults.</summary>
    public static List<string> Effects(this EngineHarness h) =>
        h.ToyLines("play", "stop", "show", "hide", "fault");
}
