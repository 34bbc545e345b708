namespace BeltSim.Simulator.Shell;

/// <summary>One cue on the sound panel: its name, how far it has played (0..1) and whether it loops.</summary>
public readonly record struct SoundRow(string Cue, double Progress, bool Loop);
