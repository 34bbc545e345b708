namespace BeltSim.Platform.Trace;

/// <summary>Receives every effect the engine produces, in the order it happens.</summary>
public interface ITraceSink
{
    /// <param name="time">Seconds since frame 0.</param>
    /// <param name="verb">play, stop, show, hide, scene, value, text, colour, scale, speed, banner, log, fault, quit ...</param>
    /// <param name="name">The object, cue, scene, ad unit or log text the effect concerns.</param>
    /// <param name="values">Further values, already formatted; null when there are none.</param>
    void Write(double time, string verb, string name, string? values);
}
