/*
 * Formats each trace event as it arrives and appends it to a list that tests read and clear.
 */
using BeltSim.Platform;

namespace BeltSim.Tests.Harness;

/// <summary>Collects trace lines in memory.</summary>
public sealed class ListTraceSink : ITraceSink
{
    public List<string> Lines { get; } = [];

    public void Write(double time, string verb, string name, string? values) =>
        Lines.Add(TraceLine.Format(time, verb, name, values));
}
