using System.CommandLine;

namespace BeltSim;

/// <summary>
/// What a command's options class shares: its command runs with the options read from the command line
/// that was parsed, and with the output and error writers the command line was invoked with.
/// </summary>
internal abstract class ParsedOptions<TSelf> where TSelf : ParsedOptions<TSelf>
{
    protected ParseResult Parsed { get; private set; } = null!;

    protected TCommand Runs<TCommand>(TCommand command, Func<TSelf, TextWriter, TextWriter, int> run) where TCommand : Command
    {
        command.SetAction(result =>
        {
            Parsed = result;
            return run((TSelf)this, result.InvocationConfiguration.Output, result.InvocationConfiguration.Error);
        });
        return command;
    }
}
