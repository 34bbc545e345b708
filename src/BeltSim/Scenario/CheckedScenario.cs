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
    /// <summary>The scenario, or null with every problem in <paramref name="errors"/> (`line N: reason`).</summary>
    public static CheckedScenario? Read(string file, double fps, SceneRegistry registry, BehaviourCatalog catalog, List<string> errors)
    {
        if (!File.Exists(file))
        {
            errors.Add($"no scenario file '{file}'");
            return null;
        }
        var (steps, lastFrame) = ScenarioFile.Parse(File.ReadAllLines(file), fps, errors);
        if (errors.Count == 0)
            new ScenarioCheck(registry, catalog).Check(steps, ShippedScenes.MainMenu, errors);
        return errors.Count == 0 ? new CheckedScenario(steps, lastFrame) : null;
    }
}
