using System.Globalization;

namespace BeltSim.Scenario;

/// <summary>
/// Reads a scenario: one command per line, `#` starts a comment. `wait` and `frames` move the
/// frame that the next commands run in; every other command runs in the current one.
/// </summary>
internal static class ScenarioFile
{
    public const double LongestWait = 24 * 60 * 60;

    /// <summary>The scene time a whole scenario may cover: a week.</summary>
    public const double LongestRun = 7 * LongestWait;

    /// <summary>The commands a scenario may hold; each is kept in memory until the run.</summary>
    public const int MostSteps = 1_000_000;

    /// <summary>After this many bad lines the rest of the file is not read: the file is likely not a scenario.</summary>
    public const int MostProblems = 50;

    private static readonly HashSet<string> WithReference = ["show", "hide", "press", "down", "up"];

    /// <summary>The steps and the last frame to run; errors are `line N: reason`.</summary>
    public static (List<ScenarioStep> Steps, long LastFrame) Parse(IEnumerable<string> lines, double fps, List<string> errors)
    {
        var steps = new List<ScenarioStep>();
        long frame = 0;
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            if (errors.Count >= MostProblems)
            {
                errors.Add($"line {number}: more than {MostProblems} bad lines; the rest of the file is not read");
                break;
            }
            if (raw.Length > ScenarioLines.MaxLength)
            {
                errors.Add($"line {number}: longer than {ScenarioLines.MaxLength} characters");
                continue;
            }
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
                continue;
            int space = line.IndexOf(' ');
            string verb = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            string? problem = null;
            switch (verb)
            {
                case "wait":
                    if (Number(rest, out double seconds, out problem) && seconds > LongestWait)
                        problem = $"a wait of {rest} s is beyond a day of scene time";
                    if (problem is null)
                        frame += (long)Math.Round(seconds * fps, MidpointRounding.AwayFromZero);
                    break;
                case "frames":
                    if (Number(rest, out double count, out problem) && count != Math.Floor(count))
                        problem = $"'{rest}' is not a whole number of frames";
                    else if (problem is null && count / fps > LongestWait)
                        problem = $"{rest} frames are beyond a day of scene time";
                    if (problem is null)
                        frame += (long)count;
                    break;
                case "offline" or "online":
                    if (rest.Length > 0)
                        problem = $"{verb} takes nothing after it";
                    else
                        steps.Add(new ScenarioStep(number, frame, verb, ""));
                    break;
                case "key":
                    if (rest != "back")
                        problem = $"unknown key '{rest}' (the only key is back)";
                    else
                        steps.Add(new ScenarioStep(number, frame, verb, rest));
                    break;
                case "scene" or "call":
                    if (rest.Length == 0)
                        problem = $"{verb} needs a {(verb == "scene" ? "scene name" : "Class.Method")}";
                    else
                        steps.Add(new ScenarioStep(number, frame, verb, rest));
                    break;
                case "slider":
                    string[] parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length != 2)
                        problem = "slider needs a reference and a value";
                    else if (Number(parts[1], out _, out problem))
                        steps.Add(new ScenarioStep(number, frame, verb, parts[0], parts[1]));
                    break;
                case "up" when rest.Length == 0:
                    // Released away from the held button: no click.
                    steps.Add(new ScenarioStep(number, frame, verb, rest));
                    break;
                case var v when WithReference.Contains(v):
                    if (rest.Length == 0 || rest.Contains(' '))
                        problem = $"{verb} needs one reference";
                    else
                        steps.Add(new ScenarioStep(number, frame, verb, rest));
                    break;
                default:
                    problem = $"unknown command '{verb}'";
                    break;
            }
            if (problem is null)
                problem = BeyondLimits(steps.Count, frame / fps);
            if (problem is not null)
            {
                errors.Add($"line {number}: {problem}");
                if (steps.Count > MostSteps || frame / fps > LongestRun)
                    break;
            }
        }
        return (steps, frame);
    }

    /// <summary>The limit that a scenario has gone past by this line, if any.</summary>
    private static string? BeyondLimits(int stepCount, double seconds)
    {
        if (stepCount > MostSteps)
            return $"more than {MostSteps} commands; split the scenario";
        if (seconds > LongestRun)
            return $"the scenario runs past {LongestRun:0} s (a week) of scene time";
        return null;
    }

    /// <summary>A finite number, 0 or more.</summary>
    public static bool Number(string text, out double value, out string? problem)
    {
        problem = null;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value))
            problem = $"'{text}' is not a finite number";
        else if (value < 0)
            problem = $"'{text}' is negative";
        return problem is null;
    }
}
