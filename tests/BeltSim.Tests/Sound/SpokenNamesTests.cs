using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Tests.Harness;
using Xunit.Abstractions;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// The lines are heard as mixed: every spoken cue of every shipped scene is played in its scene,
/// one after another as a play has them (the standby loop stopped before a transformation or a
/// finisher, the Victory's parts sounding with its call), the mix is recorded, each line cut from
/// it and given to a speech recogniser (pocketsphinx, en-us) that knows only that scene's lines.
/// </summary>
public sealed class SpokenNamesTests(ITestOutputHelper output)
{
    private const int Rate = 48_000, CutRate = 16_000;

    /// <summary>What sounds in a spoken cue's frame in the toy's play, beside it.</summary>
    private static readonly Dictionary<string, string[]> SoundingWith = new(StringComparer.Ordinal)
    {
        ["VicSound"] = ["L_Magnum_V", "R_Zombie_V"],
    };

    /// <summary>A spoken cue of a scene: what it says, as the recogniser writes it, and the cut of the mix that holds it.</summary>
    private sealed record Line(string Scene, string Cue, string Said, string Cut);

    [NeedsFact("pocketsphinx_batch", "t2p")]
    public void A_recogniser_hears_nine_in_ten_of_the_lines_of_the_shipped_scenes_as_mixed_Beat_as_Beat_and_Victory_over_its_parts()
    {
        using var folder = new TempFolder();
        // Half the machine's cores: the window tests that run beside this one keep their pace.
        int cores = Math.Max(1, Environment.ProcessorCount / 2);
        var lines = ShippedScenes.Belts.SelectMany(b => Batches(b.Name, ShippedCueSounds.Apply(b.Make())))
            .AsParallel().WithDegreeOfParallelism(cores).SelectMany(batch => Mixed(batch.Scene, batch.Cues, folder.Path)).ToList();
        var heard = lines.GroupBy(l => l.Scene).SelectMany(scene => Batches(scene.ToList(), 40).Select(batch => (Scene: scene.ToList(), Batch: batch)))
            .AsParallel().WithDegreeOfParallelism(cores).SelectMany(b => Recognised(b.Scene, b.Batch, folder.Path)).ToDictionary(h => h.Key, h => h.Value);
        // The figures, for bench/: each scene's share heard right.
        foreach (var scene in lines.GroupBy(l => l.Scene))
            output.WriteLine($"heard right: {scene.Key} {scene.Count(l => heard.GetValueOrDefault(l.Cut) == l.Said)} of {scene.Count()}");
        var wrong = lines.Where(l => heard.GetValueOrDefault(l.Cut) != l.Said).Select(l => $"{l.Scene} {l.Cue} '{l.Said}': '{heard.GetValueOrDefault(l.Cut)}'").ToList();
        Assert.True(wrong.Count * 10 <= lines.Count, $"{lines.Count - wrong.Count} of {lines.Count} heard right; wrong: {string.Join(", ", wrong)}");
        Assert.Equal("beat", heard[lines.Single(l => l.Cue == "L_Beat_On").Cut]);
        Assert.Equal("victory", heard[lines.Single(l => l.Scene == "Desire Driver" && l.Cue == "VicSound").Cut]);
    }

    /// <summary>The scene's spoken cues in batches of a few dozen, each mixed in a scene of its own.</summary>
    private static IEnumerable<(SceneDef Scene, List<CueDef> Cues)> Batches(string name, SceneDef scene) =>
        Batches(scene.Cues.Where(c => !string.IsNullOrWhiteSpace(c.Say)).ToList(), 25).Select(cues => (scene, cues));

    private static IEnumerable<List<T>> Batches<T>(List<T> items, int size) =>
        Enumerable.Range(0, (items.Count + size - 1) / size).Select(i => items.Skip(i * size).Take(size).ToList());

    /// <summary>Plays the cues in turn, records the mix and cuts each line out at 16 kHz.</summary>
    private static List<Line> Mixed(SceneDef shipped, List<CueDef> cues, string folder)
    {
        // A scene of its own for the batch: the shipped scene and a player, under the shipped name.
        var scene = ShippedCueSounds.Apply(ShippedScenes.Belts.Single(b => b.Name == shipped.Name).Make());
        scene.AddObject("LinesPlayer").AddBehaviour<CuePlayer>();
        var library = new ClipLibrary(null, _ => { }) { MakeAhead = false };
        var h = new EngineHarness(library, 60, 0, scene).Open(scene.Name);
        string wav = Path.Combine(folder, $"{Guid.NewGuid():N}.wav");
        var spans = new List<(CueDef Cue, long From, long To)>();
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            Run(h, recorder, 30);
            foreach (var cue in cues)
            {
                h.Call($"CuePlayer.Play {cue.Name}");
                foreach (string other in SoundingWith.GetValueOrDefault(cue.Name, []))
                    h.Call($"CuePlayer.Play {other}");
                Run(h, recorder, 1);
                long start = (long)Math.Round(double.Parse(h.Trace.Last(l => l.EndsWith($" play {cue.Name}", StringComparison.Ordinal)).Split(' ')[0], CultureInfo.InvariantCulture) * Rate);
                var (from, to) = library.ClipFor(cue.SoundIn(scene.Name)).Speech!.Value;
                spans.Add((cue, start + from, start + to));
                Run(h, recorder, (int)Math.Ceiling((to + 0.4 * Rate) * 60.0 / Rate));
                h.Call($"CuePlayer.Stop {cue.Name}");
                foreach (string other in SoundingWith.GetValueOrDefault(cue.Name, []))
                    h.Call($"CuePlayer.Stop {other}");
                Run(h, recorder, 6);
            }
            recorder.Finish(h.Engine.Mixer.NowSample);
        }
        var mix = ReadWav(wav).Samples;
        File.Delete(wav);
        return [.. spans.Select(span =>
        {
            // The line from just before its first word to just after its last (where the music still
            // gives way to it), with a little silence either side for the recogniser to start from.
            int from = (int)Math.Max(0, span.From - Rate / 40), to = (int)Math.Min(mix.Length, span.To + Rate / 10);
            var cut = Resampler.Resample([.. new float[Rate / 5], .. mix.AsSpan(from, to - from).ToArray().Select(s => s / 32768f), .. new float[Rate / 5]], Rate, CutRate);
            string name = $"{Guid.NewGuid():N}";
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), Wav([.. cut.Select(s => (short)Math.Clamp(s * 32767, -32768, 32767))], rate: CutRate));
            return new Line(scene.Name, span.Cue.Name, WordPack.KeyOf(span.Cue.Say!).Replace('_', ' '), name);
        })];
    }

    /// <summary>What the recogniser hears in each cut of a batch, knowing only the lines of the scene.</summary>
    private static Dictionary<string, string> Recognised(List<Line> scene, List<Line> batch, string folder)
    {
        string id = $"{Guid.NewGuid():N}";
        var said = scene.Select(l => l.Said).Distinct().Order(StringComparer.Ordinal).ToList();
        string grammar = Path.Combine(folder, id + ".gram"), dictionary = Path.Combine(folder, id + ".dict"), control = Path.Combine(folder, id + ".ctl"), hypotheses = Path.Combine(folder, id + ".hyp");
        File.WriteAllText(grammar, $"#JSGF V1.0;\ngrammar lines;\npublic <line> = {string.Join(" | ", said)};\n");
        File.WriteAllLines(dictionary, said.SelectMany(s => s.Split(' ')).Distinct().Order(StringComparer.Ordinal).SelectMany(Pronounced.Of));
        File.WriteAllLines(control, batch.Select(l => l.Cut));
        Program("pocketsphinx_batch", "-adcin", "yes", "-adchdr", "44", "-cepdir", folder, "-cepext", ".wav", "-ctl", control,
            "-hyp", hypotheses, "-jsgf", grammar, "-dict", dictionary, "-logfn", "/dev/null");
        // One line a cut: "words (cut score)".
        return File.ReadAllLines(hypotheses).Select(l => (Text: l[..l.LastIndexOf(" (", StringComparison.Ordinal)].Trim(), Cut: l[(l.LastIndexOf('(') + 1)..].Split(' ')[0]))
            .ToDictionary(h => h.Cut, h => h.Text);
    }

    /// <summary>How the recogniser is told a word sounds: its own dictionary's entries, else flite's letter-to-sound rules.</summary>
    private static class Pronounced
    {
        private static readonly Lazy<ILookup<string, string>> Dictionary = new(() =>
            File.ReadLines("/usr/share/pocketsphinx/model/en-us/cmudict-en-us.dict")
                .Select(l => l.Split(' ', 2)).Where(p => p.Length == 2)
                .ToLookup(p => p[0].Split('(')[0], p => p[1].Trim(), StringComparer.Ordinal));

        private static readonly ConcurrentDictionary<string, string[]> Known = new(StringComparer.Ordinal);

        public static string[] Of(string word) => Known.GetOrAdd(word, w =>
        {
            var entries = Dictionary.Value[w].ToList();
            if (entries.Count == 0)
                entries.Add(string.Join(' ', Program("t2p", w).Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Where(p => p != "pau").Select(p => p.TrimEnd('0', '1', '2').ToUpperInvariant().Replace("AX", "AH"))));
            return [.. entries.Select((e, i) => i == 0 ? $"{w} {e}" : $"{w}({i + 1}) {e}")];
        });
    }

    /// <summary>Runs a Debian program to its end and gives its standard output.</summary>
    private static string Program(string program, params string[] arguments)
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
