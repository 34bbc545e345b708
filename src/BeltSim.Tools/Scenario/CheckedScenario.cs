using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Scenario;

/// <summary>
/// A scenario file read and checked against the scenes before anything runs: the runner and the
/// window's player take the same file the same way, so a file that one accepts the other accepts.
/// </summary>
internal sealed record CheckedScenario(List<ScenarioStep> Steps, long LastFrame)
{
    /// <summary>
    /// The scenario, or null with every problem in <paramref name="errors"/> (`line N: reason`). The
    /// problems of a scene folder block it only for the scenes it opens; the others are warnings.
    /// </summary>
    public static CheckedScenario? Read(string file, double fps, SceneRegistry registry, BehaviourCatalog catalog,
        IReadOnlyList<SceneError> folderProblems, List<string> errors, TextWriter warnings)
    {
        if (!File.Exists(file))
        {
            errors.Add($"no scenario file '{file}'");
            return null;
        }
        var (steps, lastFrame) = Parse(file, fps, errors);
        SceneFileProblems.Sort(folderProblems, steps, ShippedScenes.MainMenu, errors, warnings);
        if (errors.Count == 0)
            new ScenarioCheck(registry, catalog).Check(steps, ShippedScenes.MainMenu, errors);
        return errors.Count == 0 ? new CheckedScenario(steps, lastFrame) : null;
    }

    private static (List<ScenarioStep> Steps, long LastFrame) Parse(string file, double fps, List<string> errors)
    {
        try
        {
            using var reader = new StreamReader(file);
            return ScenarioFile.Parse(ScenarioLines.Read(reader), fps, errors);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Add($"cannot read the scenario file '{file}': {e.Message}");
            return ([], 0);
        }
    }
}
