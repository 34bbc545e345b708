using System.CommandLine;
using System.CommandLine.Parsing;

namespace BeltSim;

/// <summary>
/// What a command's options class shares: its command runs with the options read from the command line
/// that was parsed, and with the output and error writers the command line was invoked with.
/// </summary>
internal abstract class ParsedOptions<TSelf> where TSelf : ParsedOptions<TSelf>
{
    protected ParseResult Parsed { get; private set; } = null!;

    /// <summary>
    /// Adds a check across options, such as two that must not name one file. It reads values that
    /// parsed: an option given without its value, or with one that does not parse, is told by itself,
    /// and reading it here would throw, so then this check has nothing to say.
    /// </summary>
    protected static void CheckTogether(Command command, Action<CommandResult> check) =>
        command.Validators.Add(result =>
        {
            try
            {
                check(result);
            }
            catch (InvalidOperationException)
            {
                // A value that did not parse; the parser reports it in its own words.
            }
        });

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
