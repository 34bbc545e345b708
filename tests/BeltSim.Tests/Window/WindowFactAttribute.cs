namespace BeltSim.Tests.Window;

/// <summary>
/// A test of the real window: it runs where there is an X display, PulseAudio and the tools that
/// drive them (CI installs them all), and is skipped, saying what is missing, elsewhere.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Missing() is { } missing)
            Skip = $"needs {missing} (CI runs it under xvfb-run with a PulseAudio null sink)";
    }

    private static string? Missing()
    {
        if (!OperatingSystem.IsLinux())
            return "Linux";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "an X display (DISPLAY)";
        foreach (string tool in new[] { "xdotool", "pactl", "parec" })
            if (!OnPath(tool))
                return tool;
        return ExternalProcess.Run("pactl", ["info"], TimeSpan.FromSeconds(5)).Exit == 0 ? null : "a running PulseAudio server";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
