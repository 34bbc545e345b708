using System.Diagnostics;

namespace BeltSim.Window;

/// <summary>Finds a TrueType font of the system through fontconfig (`fc-match`); the lookup runs while the window opens.</summary>
internal sealed class SystemFont
{
    private readonly Process? lookup;

    private SystemFont(Process? lookup) => this.lookup = lookup;

    public static SystemFont StartLookup()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans:style=Bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            return new SystemFont(Process.Start(info));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return new SystemFont(null);
        }
    }

    /// <summary>The font file, or null when fontconfig is missing or names no TrueType or OpenType file.</summary>
    public string? File()
    {
        if (lookup is null)
            return null;
        using (lookup)
        {
            string path = lookup.StandardOutput.ReadToEnd().Trim();
            if (!lookup.WaitForExit(2000) || lookup.ExitCode != 0)
                return null;
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && System.IO.File.Exists(path) ? path : null;
        }
    }
}
