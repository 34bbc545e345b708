/*
 * Turns the argument array into options in one left-to-right pass. Problems are gathered as
 * messages in the caller's list instead of ending the pass, so one run can report several. The
 * result is handed out only when that list is empty at the end; otherwise the caller gets null and
 * the messages.
 */
using System.Globalization;

namespace BeltSim.Scenario;

/// <summary>The scenario runner's command line: `FILE [--fps N] [--seed N] [--scenes DIR] [--wav OUT.wav] [--sounds DIR] [--timeline OUT.png] [--svg OUT.svg]`.</summary>
internal sealed class ScenarioOptions
{
    public string File { get; private set; } = "";
    public double Fps { get; private set; } = 60;
    public int Seed { get; private set; }
    public string? ScenesDir { get; private set; }
    public string? WavFile { get; private set; }
    public string? SoundsDir { get; private set; }
    public string? TimelineFile { get; private set; }
    public string? SvgFile { get; private set; }

    public static ScenarioOptions? Parse(string[] args, List<string> errors)
    {
        var options = new ScenarioOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Null at the last argument. The `when` guards below then fail, so a trailing `--fps`
            // falls through to the `--` case and is reported as incomplete.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (arg)
            {
                case "--fps" when value is not null:
                    // The finiteness test is what stops NaN, since both range comparisons are
                    // false for it. 1000 passes; 0 and 1000.5 do not. The invariant culture makes
                    // "29.97" read alike on every machine.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double fps) || !double.IsFinite(fps) || fps <= 0 || fps > 1000)
                        errors.Add($"--fps {value}: give frames per second from above 0 to 1000");
                    // A rejected number is stored too, but the error just added makes the result
                    // null, so it does not reach the caller.
                    options.Fps = fps;
                    // Steps over the value, which would otherwise be read as the next argument.
                    i++;
                    break;
                case "--seed" when value is not null:
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        errors.Add($"--seed {value}: give a whole number");
                    options.Seed = seed;
                    i++;
                    break;
                case "--scenes" when value is not null:
                    options.ScenesDir = value;
                    i++;
                    break;
                case "--wav" when value is not null:
                    options.WavFile = value;
                    i++;
                    break;
                case "--sounds" when value is not null:
                    options.SoundsDir = value;
                    i++;
                    break;
                case "--timeline" when value is not null:
                    options.TimelineFile = value;
                    i++;
                    break;
                case "--svg" when value is not null:
                    options.SvgFile = value;
                    i++;
                    break;
                // Must stay below the named options, as it matches them too.
                case var a when a.StartsWith("--", StringComparison.Ordinal):
                    errors.Add($"unknown or incomplete option '{a}'");
                    break;
                default:
                    if (options.File.Length > 0)
                        errors.Add($"one scenario file only: '{arg}' is one too many");
                    options.File = arg;
                    break;
            }
        }
        if (options.File.Length == 0)
            errors.Add("usage: scenario FILE [--fps N] [--seed N] [--scenes DIR] [--wav OUT.wav] [--sounds DIR] [--timeline OUT.png] [--svg OUT.svg]");
        // Messages already in the list before the call also give null.
        return errors.Count == 0 ? options : null;
    }
}
