namespace BeltSim.Timeline;

/// <summary>One sounding of a cue: from its play to its stop, its restart or the end of its clip.</summary>
internal sealed record Bar(double Start, double End, bool Loop);

/// <summary>A cue's lane: every sounding of it, the times it was stopped, and the words it says.</summary>
internal sealed class Lane(string cue, string say = "")
{
    public string Cue { get; } = cue;
    public string Say { get; } = say;
    public List<Bar> Bars { get; } = [];
    public List<double> Stops { get; } = [];
}

/// <summary>A scenario command, at the time of the frame it ran in.</summary>
internal sealed record Command(double Time, string Text);

/// <summary>What a run sounded and when: one lane per cue in the order they first played, and the commands.</summary>
internal sealed record Timeline(IReadOnlyList<Lane> Lanes, IReadOnlyList<Command> Commands, double Duration);
