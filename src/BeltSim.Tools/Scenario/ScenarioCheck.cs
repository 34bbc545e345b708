using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Scenario;

/// <summary>
/// Checks every name of a scenario before anything runs. A name is looked for in the scene that the
/// scenario's `scene` commands make current at that line ("Main Menu" at first); a name that is not
/// there is still good when some other scene of the build has it, since buttons can lead there; but
/// not within the frame in which the current scene is known for sure (frame 0, or the frame of its
/// `scene` command), since scenes otherwise change only at the end of a frame.
/// </summary>
internal sealed class ScenarioCheck(SceneRegistry registry, BehaviourCatalog catalog)
{
    private readonly Dictionary<string, Scene?> built = [];

    public void Check(IEnumerable<ScenarioStep> steps, string firstScene, List<string> errors)
    {
        string current = firstScene;
        long knownInFrame = 0;
        foreach (var step in steps)
        {
            string? problem = null;
            bool sure = step.Frame == knownInFrame;
            switch (step.Verb)
            {
                case "scene":
                    if (!registry.Contains(step.Argument))
                        problem = $"unknown scene '{step.Argument}'";
                    else if (Build(step.Argument, out problem) is not null)
                    {
                        current = step.Argument;
                        knownInFrame = step.Frame;
                    }
                    break;
                case "call":
                    problem = Anywhere(current, sure, scene => ResolveCall(scene, step.Argument));
                    break;
                case "offline" or "online" or "key":
                case "up" when step.Argument.Length == 0:
                    break;
                default:
                    problem = Anywhere(current, sure, scene =>
                    {
                        SceneReferences.FindFor(step.Verb, scene, step.Argument, out string? p);
                        return p;
                    });
                    break;
            }
            if (problem is not null)
                errors.Add($"line {step.Line}: {problem}");
        }
    }

    private static string? ResolveCall(Scene scene, string text)
    {
        Bindings.Resolve(scene, text, out string? problem);
        return problem;
    }

    /// <summary>Null when the current scene, or failing that (unless it is <paramref name="sure"/>) any scene of the build, resolves the name.</summary>
    private string? Anywhere(string current, bool sure, Func<Scene, string?> resolve)
    {
        var scene = Build(current, out string? buildProblem);
        string? problem = scene is null ? buildProblem : resolve(scene);
        if (problem is null || sure)
            return problem;
        foreach (string other in registry.Names)
            if (other != current && Build(other, out _) is { } s && resolve(s) is null)
                return null;
        return problem;
    }

    private Scene? Build(string name, out string? problem)
    {
        problem = null;
        if (!built.TryGetValue(name, out var scene))
        {
            try
            {
                scene = SceneBuilder.Build(registry.Make(name), catalog, new Engine(registry, catalog));
            }
            catch (SceneErrorsException e)
            {
                scene = null;
                problem = e.Message;
            }
            built[name] = scene;
        }
        else if (scene is null)
            problem = $"scene '{name}' has errors";
        return scene;
    }
}
