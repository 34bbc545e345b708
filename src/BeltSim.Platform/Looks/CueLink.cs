namespace BeltSim.Platform.Looks;

/// <summary>How an object shows that one of its cues sounds: it lights up, or its light pulses.</summary>
public enum CueShow { Light, Pulse }

/// <summary>The cues an object belongs to: while any of them sounds, the object shows it.</summary>
public sealed record CueLink(IReadOnlyList<string> Cues, CueShow Show = CueShow.Light);
