namespace BeltSim.Tests.Window;

/// <summary>
/// A test of the real window: it runs where there is an X display, PulseAudio and the tools that
/// drive them, and is skipped, saying what is missing, elsewhere; in CI (CI=true), which installs
/// and starts them all, it always runs, so a missing one fails it rather than skipping it.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = SkipReason();

    /// <summary>Why a window test cannot run here, or null when it can (always in CI).</summary>
    public static string? SkipReason() =>
        Environment.GetEnvironmentVariable("CI") != "true" && Missing() is { } missing
            ? $"needs {missing} (CI runs it under xvfb-run with a PulseAudio null sink)"
            : null;

    private static string? Missing()
    {
        if (!OperatingSystem.IsLinux())
            return "Linux";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "an X display (DISPLAY)";
        foreach (string tool in new[] { "Xvfb", "pulseaudio", "xdotool", "pactl", "parec" })
            if (!OnPath(tool))
                return tool;
        return ExternalProcess.Run("pactl", ["info"], TimeSpan.FromSeconds(5)).Exit == 0 ? null : "a running PulseAudio server";
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
