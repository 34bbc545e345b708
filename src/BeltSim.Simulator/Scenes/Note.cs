namespace BeltSim.Simulator.Scenes;

/// <summary>
/// Why <paramref name="Button"/> does nothing now: it needs one of <paramref name="Lacking"/>
/// active; with <paramref name="When"/>, the words hold only while one of those is active.
/// </summary>
internal sealed record Note(string Button, string Words, IReadOnlyList<string> Lacking, IReadOnlyList<string>? When = null);
