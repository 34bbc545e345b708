using System.Diagnostics;

namespace BeltSim.Window.Drawing;

/// <summary>Finds a TrueType font of the system through fontconfig (`fc-match`).</summary>
internal static class SystemFont
{
    /// <summary>The font file, or null when fontconfig is missing or names no TrueType or OpenType file.</summary>
    public static string? Find()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:style=Bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var lookup = Process.Start(info);
            if (lookup is null)
                return null;
            string path = lookup.StandardOutput.ReadToEnd().Trim();
            if (!lookup.WaitForExit(2000) || lookup.ExitCode != 0)
                return null;
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
