namespace BeltSim.Scenario;

/// <summary>One command of a scenario file, with the frame it runs in and the line it came from.</summary>
internal sealed record ScenarioStep(int Line, long Frame, string Verb, string Argument, string? Value = null)
{
    /// <summary>The command as it reads in the file.</summary>
    public string Text => string.Join(' ', new[] { Verb, Argument, Value }.Where(part => !string.IsNullOrEmpty(part)));
}
