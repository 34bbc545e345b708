/*
 * Starts the app and collects its output in the background while a test goes on working with it.
 * The read handlers fill a queue, and WaitFor polls that queue until the wanted line is there.
 * Dispose ends the app if it is still running.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace BeltSim.Tests.Window;

/// <summary>The app with its standard output read line by line as it comes.</summary>
public sealed class TracedApp : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    public TracedApp(string app, string[] args, IDictionary<string, string> environment)
    {
        process = ExternalProcess.Start("dotnet", [app, .. args], environment);
        // The handlers run on other threads, hence the concurrent queue; null data marks the end
        // of the stream.
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        // Errors are read and dropped, since a full pipe would block the app.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output => string.Join('\n', lines);

    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    /// <summary>Waits for a line holding <paramref name="ending"/> (after the first line ending in <paramref name="after"/>).</summary>
    public void WaitFor(string ending, TimeSpan limit, string? after = null)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!Seen(ending, after))
        {
            // An app that has ended fails the wait without using up the limit.
            Assert.True(DateTime.UtcNow < deadline && !process.HasExited, $"no line '{ending}' within {limit.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>
    /// The line that ends in after is itself searched too; lines before it are skipped, so an
    /// earlier match does not count.
    /// </summary>
    private bool Seen(string ending, string? after) =>
        lines.SkipWhile(l => after is not null && !l.EndsWith(after, StringComparison.Ordinal))
            .Any(l => l.Contains(ending, StringComparison.Ordinal));

    public bool WaitForExit(TimeSpan limit)
    {
        bool exited = process.WaitForExit(limit);
        // The wait with a limit can return before the handlers have had all the output.
        if (exited)
            process.WaitForExit();   // the output's last lines
        return exited;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
