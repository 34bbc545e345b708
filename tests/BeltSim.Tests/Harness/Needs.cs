namespace BeltSim.Tests.Harness;

/// <summary>Why a test of real programs cannot run here: a program missing from PATH, or not being root; never in CI, which has them all.</summary>
public static class Needs
{
    public static string? SkipReason(string[] programs, bool root) =>
        Environment.GetEnvironmentVariable("CI") != "true" && Missing(programs, root) is { } missing
            ? $"needs {missing} (CI installs it)"
            : null;

    private static string? Missing(string[] programs, bool root)
    {
        string[] path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (string program in programs)
            if (!path.Any(dir => File.Exists(Path.Combine(dir, program))))
                return program;
        return root && Environment.UserName != "root" ? "root" : null;
    }
}
