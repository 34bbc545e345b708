using BeltSim.Platform.Files;
using BeltSim.Platform.SceneData;

namespace BeltSim.Scenario;

/// <summary>
/// Sorts the problems of a scene folder for one scenario: a problem of a scene the scenario opens
/// (the first scene, or one of its `scene` commands) or of the folder as a whole keeps it from
/// running; the problems of every other scene file are told as warnings, and the run goes on. The
/// person's own folder, read unasked, is told only where it keeps an opened scene from opening.
/// </summary>
internal static class SceneFileProblems
{
    public static void Sort(IReadOnlyList<SceneError> problems, IReadOnlyList<ScenarioStep> steps, string firstScene,
        List<string> errors, TextWriter warnings) =>
        Sort(problems, steps.Where(s => s.Verb == "scene").Select(s => s.Argument).Append(firstScene), errors, warnings);

    /// <summary>The same for a command that opens the scenes <paramref name="openedScenes"/> (`wiring`, `export`: the one it names).</summary>
    public static void Sort(IReadOnlyList<SceneError> problems, IEnumerable<string> openedScenes, List<string> errors, TextWriter warnings)
    {
        var opened = openedScenes.ToHashSet(StringComparer.Ordinal);
        var blocking = new List<string>();
        foreach (var problem in problems)
        {
            if (UserFolders.IsOwn(problem) && (problem.SceneName is null || !opened.Contains(problem.SceneName)))
                continue;
            if (problem.SceneName is null || opened.Contains(problem.SceneName))
                blocking.Add(problem.ToString());
            else
                warnings.WriteLine($"warning: {problem}");
        }
        // The folder's problems come before those of the scenario's lines.
        errors.InsertRange(0, blocking);
    }
}
