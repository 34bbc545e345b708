namespace BeltSim.Platform.Looks;

/// <summary>
/// How an object shows that one of its cues sounds: it lights up, its light pulses, or it plays
/// (its motions that name no cue run from the start of the cue that sounds, and rest at their
/// start while none does: one burst of light for many cues).
/// </summary>
public enum CueShow { Light, Pulse, Play }

/// <summary>The cues an object belongs to: while any of them sounds, the object shows it.</summary>
public sealed record CueLink(IReadOnlyList<string> Cues, CueShow Show = CueShow.Light);
