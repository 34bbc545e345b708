/*
 * Turns scenario text into steps that each carry a line number and a frame. Parse walks the lines
 * once with a running frame counter: waiting commands only advance it, and the others add a step
 * stamped with its current value, so steps come out in frame order. Only the form of a line is
 * judged here; whether a scene or reference exists is not. Problems go to the caller's list, which
 * must be looked at before the steps are used.
 */
using System.Globalization;

namespace BeltSim.Scenario;

/// <summary>
/// Reads a scenario: one command per line, `#` starts a comment. `wait` and `frames` move the
/// frame that the next commands run in; every other command runs in the current one.
/// </summary>
internal static class ScenarioFile
{
    /// <summary>
    /// In seconds, and allowed itself. It limits each line, not the sum of them.
    /// </summary>
    public const double LongestWait = 24 * 60 * 60;

    /// <summary>
    /// Verbs that need exactly one reference without spaces; a bare `up` is caught by an earlier
    /// case.
    /// </summary>
    private static readonly HashSet<string> WithReference = ["show", "hide", "press", "down", "up"];

    /// <summary>The steps and the last frame to run; errors are `line N: reason`.</summary>
    public static (List<ScenarioStep> Steps, long LastFrame) Parse(IEnumerable<string> lines, double fps, List<string> errors)
    {
        var steps = new List<ScenarioStep>();
        long frame = 0;
        int number = 0;
        foreach (string raw in lines)
        {
            // Blank and comment lines count too, so the number matches the file.
            number++;
            // The first `#` cuts the line wherever it stands, even inside a name.
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
                continue;
            // Only the first space separates, so `scene Main Hall` keeps `Main Hall` whole. A tab
            // does not end the verb.
            int space = line.IndexOf(' ');
            string verb = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..].Trim();
            string? problem = null;
            switch (verb)
            {
                case "wait":
                    // When Number fails, its own problem stands and the limit is not tested.
                    if (Number(rest, out double seconds, out problem) && seconds > LongestWait)
                        problem = $"a wait of {rest} s is beyond a day of scene time";
                    // Each wait is rounded to whole frames by itself, halves upward. At 10 fps
                    // `wait 0.25` is 2.5 frames and adds 3, so two of them add 6, not 5.
                    if (problem is null)
                        frame += (long)Math.Round(seconds * fps, MidpointRounding.AwayFromZero);
                    break;
                case "frames":
                    // `3.0` and `1e3` pass as whole, `1.5` does not. At 60 fps the limit is
                    // 5184000 frames.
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
                    // Repeated spaces are ignored. The value is checked as a number but kept as
                    // text in the step.
                    if (parts.Length != 2)
                        problem = "slider needs a reference and a value";
                    else if (Number(parts[1], out _, out problem))
                        steps.Add(new ScenarioStep(number, frame, verb, parts[0], parts[1]));
                    break;
                // Must stay above the WithReference case, which also matches `up` and would refuse
                // it without a reference.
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
            // A bad line adds no step and no frames, and reading goes on, so one pass reports the
            // problems of all lines.
            if (problem is not null)
                errors.Add($"line {number}: {problem}");
        }
        // The counter includes waits after the last command, so a closing `wait` lengthens the
        // run.
        return (steps, frame);
    }

    /// <summary>A finite number, 0 or more.</summary>
    public static bool Number(string text, out double value, out string? problem)
    {
        problem = null;
        // The finite test is needed because `NaN` and `Infinity` parse successfully. Empty text
        // fails to parse, so a bare `wait` is reported here.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value))
            problem = $"'{text}' is not a finite number";
        else if (value < 0)
            problem = $"'{text}' is negative";
        return problem is null;
    }
}
