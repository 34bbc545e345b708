namespace BeltSim;

/// <summary>The command line: the window by default, or one of the headless commands.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        ["scenario", .. var rest] => ScenarioCommand.Run(rest, Console.Out, Console.Error),
        ["wiring", .. var rest] => WiringCommand.Run(rest, Console.Out, Console.Error),
        [] or [['-', '-', ..], ..] => Window.WindowCommand.Run(args, Console.Error),
        _ => Usage(args),
    };

    private static int Usage(string[] args)
    {
        Console.Error.WriteLine($"unknown command line: {string.Join(' ', args)}");
        Console.Error.WriteLine("usage: BeltSim [--scene NAME] [--screenshot PATH [--after S]] | scenario FILE [--fps N] [--seed N] [--scenes DIR] | wiring SCENE [--scenes DIR]");
        return 2;
    }
}
