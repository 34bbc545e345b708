namespace BeltSim.Tests.Harness;

/// <summary>Runs the scenario runner's command in-process on a scenario text, as the command line would.</summary>
public static class ScenarioHarness
{
    public static (int Exit, string Output, string Errors) Run(string scenario, params string[] options)
    {
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-{Guid.NewGuid():N}.scenario");
        File.WriteAllText(file, scenario);
        try
        {
            return AppCommand.Run(["scenario", file, .. options]);
        }
        finally
        {
            File.Delete(file);
        }
    }

    public static string[] Lines(this string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
