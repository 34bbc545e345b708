using BeltSim.Platform;

namespace BeltSim.Window;

/// <summary>The window's trace: fault lines go to standard error, the rest is not written anywhere.</summary>
internal sealed class FaultSink(TextWriter errors) : ITraceSink
{
    public void Write(double time, string verb, string name, string? values)
    {
        if (verb == "fault")
            errors.WriteLine(TraceLine.Format(time, verb, name, values));
    }
}
