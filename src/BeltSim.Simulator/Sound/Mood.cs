namespace BeltSim.Simulator.Sound;

/// <summary>What a kind's name says of its music: nothing, dark (minor, low, slow) or bright (major, quick).</summary>
public enum Mood
{
    Plain,
    Dark,
    Bright,
}
