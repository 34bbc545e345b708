namespace BeltSim.Tests.Harness;

/// <summary>Runs the app's command line in-process, as `BeltSim ARGS` would: exit code, standard output and standard error.</summary>
public static class AppCommand
{
    public static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = AppCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }
}
