using BeltSim.Platform;

namespace BeltSim.Timeline;

/// <summary>
/// Listens to the trace of a run and keeps, for every cue played, how long each play sounds: until
/// the cue is stopped or played again, until its clip ends, and a looping cue until it is stopped.
/// The trace itself goes on to the next sink unchanged.
/// </summary>
internal sealed class TimelineRecorder(Engine engine, ITraceSink? next) : ITraceSink
{
    private readonly Dictionary<string, Lane> lanes = [];
    private readonly List<Lane> order = [];
    private readonly Dictionary<string, (double Start, double End, bool Loop)> sounding = [];

    public void Write(double time, string verb, string name, string? values)
    {
        next?.Write(time, verb, name, values);
        if (verb == "play")
            Play(time, name);
        else if (verb == "stop")
            Stop(time, name);
        else if (verb == "scene")
            CloseAll(time);
    }

    private void Play(double time, string name)
    {
        Close(name, time);
        var cue = engine.Scene?.Cue(name);
        double length = cue is null ? 0 : cue.Loop ? double.PositiveInfinity : cue.Clip.Seconds;
        LaneOf(name, cue?.Sound.Say ?? "");
        sounding[name] = (time, time + length, cue?.Loop ?? false);
    }

    /// <summary>A stop is marked where it cut a sounding; stops of silent cues leave no trace in the picture.</summary>
    private void Stop(double time, string name)
    {
        if (sounding.TryGetValue(name, out var play) && play.End > time)
            lanes[name].Stops.Add(time);
        Close(name, time);
    }

    /// <summary>Ends the cue's current sounding at <paramref name="time"/>, or where its clip ended before it.</summary>
    private void Close(string name, double time)
    {
        if (sounding.Remove(name, out var play))
            lanes[name].Bars.Add(new Bar(play.Start, Math.Min(time, play.End), play.Loop));
    }

    /// <summary>A scene switch silences the old scene's cues.</summary>
    private void CloseAll(double time)
    {
        foreach (string name in sounding.Keys.ToList())
            Close(name, time);
    }

    private Lane LaneOf(string name, string say)
    {
        if (!lanes.TryGetValue(name, out var lane))
        {
            lane = new Lane(name, say);
            lanes[name] = lane;
            order.Add(lane);
        }
        return lane;
    }

    /// <summary>The timeline of the run so far; what still sounds ends at <paramref name="end"/>.</summary>
    public Timeline Finish(double end, IReadOnlyList<Command> commands)
    {
        CloseAll(end);
        return new Timeline(order, commands, end);
    }
}
