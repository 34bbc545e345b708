namespace BeltSim.Platform;

/// <summary>Writes each trace line to a text writer.</summary>
public sealed class TextTraceSink(TextWriter output) : ITraceSink
{
    public void Write(double time, string verb, string name, string? values) =>
        output.WriteLine(TraceLine.Format(time, verb, name, values));
}
