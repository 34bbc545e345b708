namespace BeltSim.Simulator.Scenes;

/// <summary>
/// A roster shipped inside the app (a `*.roster.txt` beside its toy's controllers): its lines that
/// say something, blank lines and # comments left out, each cut into its words. The same file
/// makes the controllers' reference fields when the app is built.
/// </summary>
public static class RosterFile
{
    public static IEnumerable<string[]> Lines(string fileName)
    {
        using var stream = typeof(RosterFile).Assembly.GetManifestResourceStream("rosters/" + fileName)
            ?? throw new FileNotFoundException($"the app ships no roster '{fileName}'");
        using var reader = new StreamReader(stream);
        var lines = new List<string[]>();
        while (reader.ReadLine() is { } line)
            if (line.Trim() is { Length: > 0 } text && !text.StartsWith('#'))
                lines.Add(text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
        return lines;
    }
}
