using System.Globalization;
using System.Text.RegularExpressions;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// The toy's mechanical sounds, rendered by the runner: a press into each of a toy's long pauses is
/// answered at once, and the pause is never silent for 0.3 s; and the kit's sounds are not cues:
/// the same scene without them traces the same, and its render differs only around the presses.
/// </summary>
public sealed partial class KitSoundTests
{
    private const int Rate = 48_000;

    /// <summary>No stretch this long after a press is silent.</summary>
    private const double LongestSilence = 0.3;

    /// <summary>Silent: below -60 dBFS.</summary>
    private const short Quiet = 33;

    /// <summary>Each toy with long pauses: the scenario that presses into them, and the pauses that its presses lead to, in seconds.</summary>
    public static TheoryData<string, string, double[]> Pauses => new()
    {
        {
            "Sengoku Driver", """
            show LS_Gaim
            show Loop_1_Control
            press Btn_LockOn
            wait 6
            press Btn_Henshin
            wait 6.5
            press Btn_Squash
            wait 3
            """, [0, 1.5, 1.5]
        },
        {
            "Genesis Driver", """
            show ELS_01
            press Press_LockOn_Impact
            wait 6
            press Press_Henshin_Impact
            wait 6.5
            press Press_Sparking_Impact
            wait 3
            """, [0, 4.7, 1.5]
        },
        {
            "Powered Builder", """
            show Buckle
            show Gigant_Sword_Buckle
            show PoweredBuilder_FirstBuckle
            show PoweredBuilder_First
            show PoweredBuilder_Fight
            show PoweredBuilder_Strike
            press Action_Set
            wait 1
            press Action_Buckle
            wait 3
            press Action_Warning
            wait 7
            press Action_Creation
            wait 7
            press Action_Finisher
            wait 3
            """, [0, 0, 2, 2, 2]
        },
    };

    [Theory]
    [MemberData(nameof(Pauses))]
    public void A_press_into_a_long_pause_is_answered_at_once_and_the_pause_is_never_silent(string scene, string presses, double[] pauses)
    {
        var run = Render(scene, presses, kit: true);
        var playTimes = run.Trace.Lines().Select(l => l.Split(' ')).Where(p => p[1] == "play").Select(p => Time(p[0])).ToList();
        var pressTimes = PressTimes(presses);
        Assert.Equal(pauses.Length, pressTimes.Count);
        var problems = new List<string>();
        for (int i = 0; i < pressTimes.Count; i++)
        {
            double press = pressTimes[i];
            double next = playTimes.Where(t => t >= press).DefaultIfEmpty(double.PositiveInfinity).Min();
            Assert.True(Math.Abs(next - press - pauses[i]) < 0.01, $"{scene}: the press at {press} s is followed by a cue after {next - press:0.###} s, not {pauses[i]} s");
            if (LongestQuiet(run.Mix, press, next) is { } quiet and > LongestSilence)
                problems.Add($"{scene}: after the press at {press} s, {quiet:0.###} s of silence before the cue at {next} s");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Pauses))]
    public void The_kit_adds_no_trace_line_and_changes_the_render_only_around_the_presses(string scene, string presses, double[] pauses)
    {
        var with = Render(scene, presses, kit: true);
        var without = Render(scene, presses, kit: false);

        Assert.Equal(without.Trace, with.Trace);
        Assert.Equal(without.Mix.Length, with.Mix.Length);
        var pressTimes = PressTimes(presses);
        // Around a press: its own sound (under half a second) and the fill of the pause after it.
        var around = pressTimes.Select((t, i) => (From: Sample(t), To: Sample(t + Math.Max(0.45, pauses[i] + 0.05)))).ToList();
        var changed = Enumerable.Range(0, with.Mix.Length).Where(i => with.Mix[i] != without.Mix[i]).ToList();
        Assert.All(changed, i => Assert.True(around.Any(a => a.From <= i && i < a.To), $"{scene}: the render changed at {i / (double)Rate:0.###} s, away from every press"));
        Assert.All(around, a => Assert.Contains(changed, i => a.From <= i && i < a.To));
    }

    private sealed record Run(string Trace, short[] Mix);

    /// <summary>The scene exported to a scene file, with or without its kit sounds, run on the scenario and rendered.</summary>
    private static Run Render(string scene, string presses, bool kit)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, "scene.yaml"), wav = Path.Combine(folder.Path, "run.wav");
        Assert.Equal(0, AppCommandLine.Run(["export", scene, "--out", file], new StringWriter(), new StringWriter()));
        if (!kit)
        {
            File.WriteAllText(file, KitKeys().Replace(File.ReadAllText(file), ""));
            Assert.DoesNotContain("kit:", File.ReadAllText(file));
        }
        var (exit, trace, errors) = ScenarioHarness.Run($"scene {scene}\n{presses}\n", "--scenes", folder.Path, "--wav", wav);
        Assert.Equal((0, ""), (exit, errors));
        return new Run(trace, ReadWav(wav).Samples);
    }

    /// <summary>Every kit key of an exported scene file: the scene's, a button's and a look's.</summary>
    [GeneratedRegex(@"^kit: \{fill: \w+\}\n|, kit: \w+|kit: \w+, ", RegexOptions.Multiline)]
    private static partial Regex KitKeys();

    /// <summary>The longest stretch between two times where every sample is quiet.</summary>
    private static double? LongestQuiet(short[] mix, double from, double to)
    {
        int start = Sample(from), end = Math.Min(mix.Length, Sample(to));
        int longest = 0, run = 0;
        for (int i = start; i < end; i++)
        {
            run = Math.Abs((int)mix[i]) < Quiet ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return end > start ? longest / (double)Rate : null;
    }

    private static List<double> PressTimes(string presses)
    {
        var times = new List<double>();
        double t = 0;
        foreach (string line in presses.Lines())
            if (line.StartsWith("wait ", StringComparison.Ordinal))
                t += Time(line[5..]);
            else if (line.StartsWith("press ", StringComparison.Ordinal))
                times.Add(t);
        return times;
    }

    private static double Time(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static int Sample(double seconds) => (int)Math.Round(seconds * Rate);
}
