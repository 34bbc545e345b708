using System.Diagnostics;

namespace BeltSim.Tests.Window;

/// <summary>
/// Runs the programs that the window tests drive, with their output collected. A test on a desk
/// starts each on that desk (<see cref="Desk.Current"/>); what a test gives itself goes over that.
/// </summary>
public static class ExternalProcess
{
    public static Process Start(string file, IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(file, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (key, value) in Desk.Current?.Environment ?? [])
            info.Environment[key] = value;
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            info.Environment[key] = value;
        return Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
    }

    /// <summary>Runs to the end (or kills it after <paramref name="limit"/>): exit code, output and errors.</summary>
    public static (int Exit, string Output, string Errors) Run(string file, IEnumerable<string> args, TimeSpan limit, IDictionary<string, string>? environment = null)
    {
        try
        {
            using var process = Start(file, args, environment);
            return Finish(process, limit);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // A program that cannot be started becomes exit code -1 with the reason as its errors.
            return (-1, "", e.Message);
        }
    }

    public static (int Exit, string Output, string Errors) Finish(Process process, TimeSpan limit)
    {
        // Both reads begin before the wait: a child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // Child processes go too, as they could hold the pipes open and keep the reads from
            // ending.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
