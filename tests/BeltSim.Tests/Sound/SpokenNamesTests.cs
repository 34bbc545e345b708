using System.Diagnostics;
using BeltSim.Simulator.DesireDriver;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// The names are heard as mixed: each of the sixteen first announcements `L_X_On`, rendered by the
/// runner in a pair transformation of the Desire Driver, is cut from the mix (sox) and given to a
/// speech recogniser (pocketsphinx, en-us) that knows only the sixteen names.
/// </summary>
public sealed class SpokenNamesTests
{
    private static readonly string[] Kinds =
    [
        "Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw",
        "Drill", "Propeller", "Monster", "Beat", "Jet", "Fantasy",
    ];

    [NeedsFact("sox", "pocketsphinx_continuous")]
    public void A_recogniser_hears_the_right_name_in_at_least_14_of_the_16_first_announcements_as_mixed()
    {
        using var folder = new TempFolder();
        var names = Kinds.ToDictionary(k => k, k => SpokenName.Of(k, DesireDriverToy.Definition.Cues.KeysSaidAs).ToLowerInvariant());
        string grammar = folder.File("names.gram", System.Text.Encoding.ASCII.GetBytes(
            $"#JSGF V1.0;\ngrammar names;\npublic <name> = {string.Join(" | ", names.Values)};\n"));
        var heard = new System.Collections.Concurrent.ConcurrentDictionary<string, string>();
        Parallel.ForEach(Kinds, kind =>
        {
            // Any other kind on the right that makes a plain pair with it: the left name is said first.
            string right = kind == "Hammer" ? "Claw" : "Hammer";
            string wav = Path.Combine(folder.Path, $"{kind}.wav"), cut = Path.Combine(folder.Path, $"{kind}-cut.wav");
            var (exit, output, errors) = ScenarioHarness.Run(
                $"scene Desire Driver\nshow L_{kind}\nshow R_{right}\ncall DriverSoundController.DesireSoundController\nwait 4\n", "--wav", wav);
            Assert.Equal((0, ""), (exit, errors));
            string at = output.Lines().Select(l => l.Split(' ')).First(p => p[1] == "play" && p[2] == $"L_{kind}_On")[0];
            Run("sox", wav, "-r", "16000", "-b", "16", cut, "trim", at, "1.2", "pad", "0.3", "0.3");
            heard[kind] = Run("pocketsphinx_continuous", "-infile", cut, "-jsgf", grammar, "-logfn", "/dev/null").Trim();
        });
        var right = Kinds.Where(k => heard[k] == names[k]).ToList();
        Assert.True(right.Count >= 14, string.Join(", ", Kinds.Select(k => $"{names[k]}: '{heard[k]}'")));
    }

    /// <summary>Runs a Debian program to its end and gives its standard output.</summary>
    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {error.Result}");
        return output;
    }
}
