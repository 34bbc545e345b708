using BeltSim.Platform.Audio;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;

namespace BeltSim.Takes;

/// <summary>
/// A take heard for a cue, shaped to its role (<see cref="TakeShaper"/>) and saved where the cue
/// finds it (<see cref="TakeFile"/>), told in one line: where it went and where the older take is
/// kept, or why nothing was saved.
/// </summary>
internal static class CueTake
{
    public static (bool Saved, string Line) Keep(string sceneName, string cueName, CueRole role, float[] heard)
    {
        if (TakeShaper.Shape(heard, role) is not { } take)
            return (false, "only silence was heard; nothing was saved");
        if (TakeFile.Save(sceneName, cueName, take, out string? problem) is not var (path, kept))
            return (false, $"the take was not saved: {problem}");
        string older = kept is null ? "" : $"; the take before is kept as {kept}";
        return (true, $"saved {path} ({take.Length / (double)AudioClip.SampleRate:0.0} s){older}");
    }
}
