namespace BeltSim.Platform;

/// <summary>
/// One line of the trace, in the form `t verb name [values]`. Control characters in a name or a
/// text (a scene called with a tab, a label with a line break) are escaped, so each effect stays one line.
/// </summary>
public static class TraceLine
{
    public static string Format(double time, string verb, string name, string? values)
    {
        string line = name.Length == 0 ? $"{TraceNumber.Time(time)} {verb}" : $"{TraceNumber.Time(time)} {verb} {name}";
        return Echo.Escape(string.IsNullOrEmpty(values) ? line : $"{line} {values}");
    }
}
