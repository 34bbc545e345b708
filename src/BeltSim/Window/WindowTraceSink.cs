using BeltSim.Platform;

namespace BeltSim.Window;

/// <summary>
/// The window's trace: fault lines go to standard error; with --trace every line also goes to
/// standard output, as the scenario runner writes them.
/// </summary>
internal sealed class WindowTraceSink(TextWriter errors, TextWriter? trace) : ITraceSink
{
    public void Write(double time, string verb, string name, string? values)
    {
        if (trace is not null)
        {
            trace.WriteLine(TraceLine.Format(time, verb, name, values));
            trace.Flush();
        }
        if (verb == "fault")
            errors.WriteLine(TraceLine.Format(time, verb, name, values));
    }
}
