namespace BeltSim.Platform.Looks;

/// <summary>
/// How an object shows that one of its cues sounds: it lights up, its light pulses, it plays
/// (its motions that name no cue run from the start of the cue that sounds, and rest at their
/// start while none does: one burst of light for many cues), or it is the light of its cues:
/// shown, it is drawn, lit, only while one of them sounds, so that it goes dark when its cue ends
/// whatever its flag says.
/// </summary>
public enum CueShow { Light, Pulse, Play, Lit }

/// <summary>The cues an object belongs to: while any of them sounds, the object shows it.</summary>
public sealed record CueLink(IReadOnlyList<string> Cues, CueShow Show = CueShow.Light);
