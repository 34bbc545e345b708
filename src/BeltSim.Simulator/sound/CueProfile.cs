using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// What a synthesized clip is made from: its role, the kind stems whose motifs it plays (two for a
/// combination), the scene it belongs to, and its length, fixed before any sample is made.
/// </summary>
public sealed record CueProfile(string SceneName, string CueName, CueRole Role, IReadOnlyList<string> Stems, double Seconds, bool Loop)
{
    public int Length => (int)Math.Round(Seconds * AudioClip.SampleRate);

    /// <summary>The one name a clip is known by in the cache: the same profile always makes the same samples.</summary>
    public string Key => $"{SceneName}\n{CueName}\n{Loop}";
}
