using System.Collections.Generic;
using System.Linq;

namespace BeltSim.Generators;

/// <summary>The lines of a data file that say something: blank lines and # comments left out, each cut into its words.</summary>
internal static class DataLines
{
    public static IEnumerable<(int Number, string Text, string[] Words)> Of(string text) =>
        text.Replace("\r\n", "\n").Split('\n')
            .Select((line, i) => (Number: i + 1, Text: line.Trim()))
            .Where(line => line.Text.Length > 0 && !line.Text.StartsWith("#"))
            .Select(line => (line.Number, line.Text, line.Text.Split(new[] { ' ', '\t' }, System.StringSplitOptions.RemoveEmptyEntries)));
}
