namespace BeltSim.Platform;

/// <summary>One line of the trace, in the form `t verb name [values]`.</summary>
public static class TraceLine
{
    public static string Format(double time, string verb, string name, string? values)
    {
        string line = name.Length == 0 ? $"{TraceNumber.Time(time)} {verb}" : $"{TraceNumber.Time(time)} {verb} {name}";
        return string.IsNullOrEmpty(values) ? line : $"{line} {values}";
    }
}
