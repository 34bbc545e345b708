using System.Text;

namespace BeltSim.Scenario;

/// <summary>
/// The lines of a scenario file, read one at a time so that a huge file costs no more memory than
/// its longest kept line. A line is kept up to its comment (`#` and what follows are never held,
/// however long) and up to one character past <see cref="MaxLength"/>, so that the parser can
/// tell it was too long without the whole of it ever being held.
/// </summary>
internal static class ScenarioLines
{
    public const int MaxLength = 1000;

    public static IEnumerable<string> Read(TextReader reader)
    {
        var line = new StringBuilder();
        var buffer = new char[4096];
        int got;
        bool pending = false, inComment = false;
        while ((got = reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < got; i++)
            {
                char c = buffer[i];
                if (c == '\n')
                {
                    yield return Ended(line);
                    pending = inComment = false;
                    continue;
                }
                pending = true;
                inComment |= c == '#';
                if (!inComment && line.Length <= MaxLength)
                    line.Append(c);
            }
        }
        if (pending)
            yield return Ended(line);
    }

    /// <summary>The line read so far without its carriage return, and the builder cleared for the next one.</summary>
    private static string Ended(StringBuilder line)
    {
        if (line.Length > 0 && line[^1] == '\r')
            line.Length--;
        string text = line.ToString();
        line.Clear();
        return text;
    }
}
