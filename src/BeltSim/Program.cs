namespace BeltSim;

/// <summary>The command line: the window by default, or one of the headless commands.</summary>
public static class Program
{
    public static int Main(string[] args) => AppCommandLine.Run(args, Console.Out, Console.Error);
}
