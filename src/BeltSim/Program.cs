using System.Text;

namespace BeltSim;

/// <summary>The command line: the window by default, or one of the headless commands.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Standard output flushes after every write, as Console.Out does, but through a buffer that
        // takes a whole piece of trace in one system call (Console.Out's own holds 256 characters).
        using var standardOutput = new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false), 1 << 16) { AutoFlush = true };
        Console.SetOut(standardOutput);
        return AppCommandLine.Run(RawArguments.Recover(args), Console.Out, Console.Error);
    }
}
