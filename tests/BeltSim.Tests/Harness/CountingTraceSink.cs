using BeltSim.Platform;

namespace BeltSim.Tests.Harness;

/// <summary>Counts trace lines instead of keeping them, so that a long run's trace does not grow the heap.</summary>
public sealed class CountingTraceSink(string? watchedCue = null) : ITraceSink
{
    public int Faults { get; private set; }
    public int Plays { get; private set; }

    /// <summary>How often the watched cue was played.</summary>
    public int WatchedPlays { get; private set; }

    public void Write(double time, string verb, string name, string? values)
    {
        if (verb == "fault")
            Faults++;
        if (verb != "play")
            return;
        Plays++;
        if (name == watchedCue)
            WatchedPlays++;
    }
}
