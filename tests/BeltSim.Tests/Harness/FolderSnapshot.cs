using System.Diagnostics;
using System.Security.Cryptography;

namespace BeltSim.Tests.Harness;

/// <summary>
/// What folder trees (or single paths) hold, entry by entry and links not followed: each entry's
/// kind as find tells it (so a pipe or a device is told apart from a file), its mode, a link's
/// target and a file's content. Taken before and after a run, it shows that the run left
/// everything it was given as it was, or which entries its outputs changed.
/// </summary>
public static class FolderSnapshot
{
    /// <summary>Every entry under <paramref name="roots"/>, the roots included, by full path.</summary>
    public static SortedDictionary<string, string> Of(params string[] roots)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string root in roots)
            foreach (string line in Find(root))
            {
                string[] parts = line.Split('\t', 2);
                entries[parts[0]] = parts[1].StartsWith('f') ? $"{parts[1]} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(parts[0])))[..16]}" : parts[1];
            }
        return entries;
    }

    /// <summary>The full paths of the entries added, removed or changed between two snapshots, sorted.</summary>
    public static string[] Changes(IDictionary<string, string> before, IDictionary<string, string> after) =>
        [.. before.Keys.Union(after.Keys)
            .Where(k => before.TryGetValue(k, out string? was) != after.TryGetValue(k, out string? now) || was != now)
            .Order(StringComparer.Ordinal)];

    private static List<string> Find(string root)
    {
        var info = new ProcessStartInfo("find", [root, "-printf", "%p\t%y %m %l\n"]) { RedirectStandardOutput = true };
        using var find = Process.Start(info)!;
        var lines = new List<string>();
        while (find.StandardOutput.ReadLine() is { } line)
            lines.Add(line);
        find.WaitForExit();
        return lines;
    }
}
