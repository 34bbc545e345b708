using System.Diagnostics;

namespace BeltSim.Tests.Window;

/// <summary>The most memory a running program held (its VmHWM), read from /proc while it runs.</summary>
public sealed class PeakMemory
{
    private readonly Thread watcher;
    private long peakKilobytes;

    private PeakMemory(Process process)
    {
        watcher = new Thread(() =>
        {
            while (!process.HasExited)
            {
                peakKilobytes = Math.Max(peakKilobytes, Read(process.Id));
                Thread.Sleep(50);
            }
        }) { IsBackground = true };
        watcher.Start();
    }

    public static PeakMemory Watch(Process process) => new(process);

    /// <summary>The peak in megabytes, once the program has ended.</summary>
    public long Megabytes
    {
        get
        {
            watcher.Join();
            return peakKilobytes >> 10;
        }
    }

    private static long Read(int pid)
    {
        try
        {
            string? line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException)
        {
            return 0;   // it has just ended
        }
    }
}
