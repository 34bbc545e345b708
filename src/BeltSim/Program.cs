namespace BeltSim;

/// <summary>The command line: the window by default, or one of the headless commands.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["scenario", .. var rest] => ScenarioCommand.Run(rest, Console.Out, Console.Error),
        ["wiring", .. var rest] => WiringCommand.Run(rest, Console.Out, Console.Error),
        ["check", var folder] => Authoring.CheckCommand.Run(folder, Console.Out),
        [] or [['-', '-', ..], ..] => Window.WindowCommand.Run(args, Console.Error),
        _ => Usage(args),
    };

    private static int Usage(string[] args)
    {
        Console.Error.WriteLine($"unknown command line: {string.Join(' ', args)}");
        Console.Error.WriteLine(Window.WindowOptions.Usage);
        Console.Error.WriteLine("   or: BeltSim scenario FILE [--fps N] [--seed N] [--scenes DIR] [--wav OUT.wav] [--sounds DIR] | wiring SCENE [--scenes DIR]");
        return 2;
    }
}
