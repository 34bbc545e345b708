using System.Diagnostics;

namespace BeltSim.Tests.Harness;

/// <summary>
/// Starts a server that lives only as long as the test run: a shell runs it and kills it when its
/// standard input ends, which the test process holds open, so it ends with that process however
/// that process ends (a test host killed at its time limit included).
/// </summary>
public static class Tether
{
    public static Process Start(string program, IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo("sh", ["-c", "\"$@\" </dev/null & read _; kill $!; wait", "sh", program, .. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            info.Environment[key] = value;
        var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {program}");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Ends the server and waits for it.</summary>
    public static void Stop(Process process)
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }
}
