using System.CommandLine;
using System.CommandLine.Help;
using BeltSim.Scenario;
using BeltSim.Window;

namespace BeltSim;

/// <summary>
/// The whole command line: the window by default, the headless commands by name. Each command's
/// options are declared once, in its options class; parsing, `--help` and the form of a usage error
/// (the problems, one a line, then the command's usage line, exit 2) are the same for all of them.
/// </summary>
public static class AppCommandLine
{
    public const int UsageError = CommandExit.UsageError;
    private const string AppName = "BeltSim";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errorOutput)
    {
        var root = WindowOptions.Command(WindowCommand.Run);
        root.Subcommands.Add(ScenarioOptions.Command((options, output, errors) =>
            ScenarioCommand.Run(options, output, errors, (width, height) => new ImageCanvas(width, height))));
        root.Subcommands.Add(WiringOptions.Command(WiringCommand.Run));
        root.Subcommands.Add(Authoring.CheckOptions.Command(Authoring.CheckCommand.Run));
        root.Subcommands.Add(Authoring.ExportOptions.Command(Authoring.ExportCommand.Run));
        root.Subcommands.Add(Packs.ImportOptions.Command(Packs.ImportCommand.Run));
        root.Subcommands.Add(Takes.RecordOptions.Command(Takes.RecordCommand.Run));
        // Scene names and files are taken as they are: no `@file` expansion, no `[directive]`.
        root.Directives.Clear();
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                errorOutput.WriteLine(error.Message);
            errorOutput.WriteLine(Usage(parsed.CommandResult.Command));
            return UsageError;
        }
        return parsed.Invoke(new InvocationConfiguration
        {
            Output = output,
            Error = errorOutput,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }

    /// <summary>`usage: BeltSim [command] ARGUMENT [--option VALUE] [--flag]`, and for the app itself one line per command.</summary>
    private static string Usage(Command command)
    {
        if (command is RootCommand)
            return string.Join("\n   or: ", [$"usage: {Synopsis(command, AppName)}", .. command.Subcommands.Select(c => Synopsis(c, $"{AppName} {c.Name}"))]);
        return $"usage: {Synopsis(command, $"{AppName} {command.Name}")}";
    }

    private static string Synopsis(Command command, string name)
    {
        var words = new List<string> { name };
        words.AddRange(command.Arguments.Select(a => a.HelpName ?? a.Name));
        foreach (var option in command.Options.Where(o => o is not HelpOption and not VersionOption && !o.Hidden))
            words.Add(option.Arity.MaximumNumberOfValues == 0 ? $"[{option.Name}]" : $"[{option.Name} {option.HelpName}]");
        return string.Join(' ', words);
    }
}
