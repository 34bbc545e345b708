namespace BeltSim;

/// <summary>The exit code of a command line that cannot be run as given (every command's usage error).</summary>
public static class CommandExit
{
    public const int UsageError = 2;
}
