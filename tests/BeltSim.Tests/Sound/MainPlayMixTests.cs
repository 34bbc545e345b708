/*
 * Renders the scenarios in bench/plays to WAV files and judges them by measurement. Each render
 * joins three things read from one run: the mix, the plays and stops in the trace, and the button
 * times worked out from the script. It is cached, so the theories over the plays share it instead
 * of rendering again. Some checks read that mix; others take from the trace only which cues were
 * played and measure their clips, made by a separate library. Two further tests drive an engine
 * and a recorder directly and compare the file with the clips sample by sample.
 */
using System.Collections.Concurrent;
using System.Globalization;
using BeltSim.Platform;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

/// <summary>
/// Each toy's main play (bench/plays) rendered by the runner to a WAV file and measured as a
/// listener would: loudness (BS.1770) by role and across the toys, peaks, clicks above 8 kHz at
/// every start and end, the waits of each sequence filled, and the music giving way to the voice.
/// </summary>
public sealed class MainPlayMixTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const double Rate = 48_000;

    /// <summary>One rendered play: its scene, the mix, what was played and stopped when, and when each button was pressed.</summary>
    private sealed record Render(string Scene, float[] Mix, List<(double T, string Verb, string Cue)> Events, List<double> Presses);

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test. GetOrAdd may call its
    /// factory more than once under contention, but hands out only the stored Lazy, so a play is
    /// rendered once. The Lazy also keeps an exception: if a render fails, each test that asks for
    /// that play fails with the same error.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<Render>> Renders = new();

    /// <summary>
    /// Sorted because the order in which a directory lists its files is not guaranteed.
    /// </summary>
    private static string[] PlayNames => [.. Directory.GetFiles(RepoFiles.PathOf("bench/plays"), "*.scenario").Select(f => Path.GetFileNameWithoutExtension(f)!).Order()];

    /// <summary>
    /// Read from the folder, so a scenario added to bench/plays becomes a case of each theory here
    /// without a change to the code.
    /// </summary>
    public static TheoryData<string> Plays => [.. PlayNames];

    private static Render RenderOf(string play) => Renders.GetOrAdd(play, p => new Lazy<Render>(() => RenderPlay(p))).Value;

    /// <summary>
    /// Runs the scenario and reads everything needed from its output and file while the temporary
    /// folder still exists; the record holds only data in memory.
    /// </summary>
    private static Render RenderPlay(string play)
    {
        string script = File.ReadAllText(RepoFiles.PathOf($"bench/plays/{play}.scenario"));
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "play.wav");
        var (exit, output, errors) = ScenarioHarness.Run(script, "--wav", wav);
        Assert.Equal((0, ""), (exit, errors));
        // A trace line reads like "0.500 play Magnum_On". The limit of 3 parts keeps a cue name
        // with spaces whole. Lines with other verbs are dropped, and the times are as printed,
        // rounded to the millisecond.
        var events = output.Lines().Select(l => l.Split(' ', 3)).Where(p => p[1] is "play" or "stop")
            .Select(p => (double.Parse(p[0], CultureInfo.InvariantCulture), p[1], p[2])).ToList();
        // Dividing by 32768 maps the 16-bit range to -1 up to just under 1, the scale that the
        // dBFS limits assume.
        var mix = ReadWav(wav).Samples.Select(s => s / 32768f).ToArray();
        return new Render(SceneOf(script), mix, events, PressesOf(script));
    }

    /// <summary>
    /// Takes all that follows the prefix, so a scene name with spaces stays whole. A script without
    /// a scene line makes First throw.
    /// </summary>
    private static string SceneOf(string script) =>
        script.Lines().First(l => l.StartsWith("scene ", StringComparison.Ordinal))["scene ".Length..];

    /// <summary>The times of the scenario's calls, from its waits.</summary>
    private static List<double> PressesOf(string script)
    {
        // Only waits move the clock. With "wait 1", a call, "wait 2.5" and a call, the presses are
        // at 1 and 3.5 s; two calls with no wait between share one time.
        var presses = new List<double>();
        double t = 0;
        foreach (string line in script.Lines())
            if (line.StartsWith("wait ", StringComparison.Ordinal))
                t += double.Parse(line[5..], CultureInfo.InvariantCulture);
            else if (line.StartsWith("call ", StringComparison.Ordinal))
                presses.Add(t);
        return presses;
    }

    private static Dictionary<string, CueSound> CuesOf(string scene)
    {
        // Single makes an unknown or ambiguous scene name fail here, and ToDictionary below does
        // the same for two cues of one name.
        var def = ShippedScenes.Belts.Single(b => b.Name == scene).Make();
        return ShippedCueSounds.Apply(def).Cues.ToDictionary(c => c.Name, c => c.SoundIn(scene));
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_main_play_peaks_below_minus_1_dBFS_starts_each_cue_without_a_click_and_fills_the_waits_of_its_sequences(string play)
    {
        var render = RenderOf(play);
        // The lower bound keeps a silent render from passing; the upper one is 0.891.
        Assert.InRange(render.Mix.Max(Math.Abs), 0.01, Decibels(-1));
        var cues = CuesOf(render.Scene);
        var library = new ClipLibrary(null, _ => { });
        var plays = render.Events.Where(e => e.Verb == "play").ToList();
        // Problems are gathered rather than asserted one by one, so a failing play reports all of
        // its faulty cues together.
        var problems = new List<string>();
        for (int i = 0; i < plays.Count; i++)
        {
            var (t, _, name) = plays[i];
            // The trace time is rounded to a millisecond, so this index can lie up to 24 samples
            // from the true start. For a cue at sample 0 the stretch tested for silence below is
            // empty and counts as silent.
            int at = (int)Math.Round(t * Rate);
            // A cue that starts out of silence: its first 5 ms hold nothing above 8 kHz to speak of.
            if (render.Mix.AsSpan(Math.Max(0, at - 480), Math.Min(at, 480)).ToArray().All(s => Math.Abs(s) < 1e-4f)
                && HighBand(render.Mix, at, 240) is var start && start > -40)
                problems.Add($"{name} at {t}: {start:0.#} dBFS above 8 kHz at its start");
            // The next cue of the same run of the toy (no press between): this one sounds until shortly before it.
            var sound = cues[name];
            // A loop has no end of its own to measure, and after the last play there is no next
            // cue to wait for.
            if (sound.Loop || i + 1 == plays.Count)
                continue;
            // Cues played at the same moment are not the next one: a play counts only if it is
            // more than 1 ms later. NaN means that there is none.
            double next = plays.Skip(i + 1).Select(p => p.T).FirstOrDefault(n => n > t + 1e-3, double.NaN);
            // The press that set off this cue, at about t, is left out by the 1 ms margin, while a
            // press at the time of the next cue counts and makes that cue the start of a new run.
            bool oneRun = !double.IsNaN(next) && !render.Presses.Any(p => p > t + 1e-3 && p <= next + 1e-3);
            // A cue that was stopped before the next one is excused, since its clip length no
            // longer says when it fell silent.
            bool stopped = render.Events.Any(e => e.Verb == "stop" && e.Cue == name && e.T > t - 1e-3 && e.T < next);
            double end = t + library.ClipFor(sound).Seconds;
            // Up to 0.2 s of silence is allowed. A 2 s clip played at 1 s ends at 3 s: a next cue
            // at 3.15 s passes, one at 3.5 s is reported.
            if (oneRun && !stopped && end < next - 0.2)
                problems.Add($"{name} at {t} ends at {end:0.00}, {next - end:0.00} s before the next cue at {next}");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_clip_of_a_main_play_is_levelled_for_its_role_and_starts_stops_and_loops_without_a_click(string play)
    {
        var render = RenderOf(play);
        var cues = CuesOf(render.Scene);
        var library = new ClipLibrary(null, _ => { });
        var problems = new List<string>();
        // The mix is used only to learn which cues occur; each is then measured once on its own
        // clip, free of other voices, ducking and cue volume.
        foreach (string name in render.Events.Where(e => e.Verb == "play").Select(e => e.Cue).Distinct())
        {
            var sound = cues[name];
            var clip = library.ClipFor(sound).Samples;
            var (measure, target, tolerance) = Expected(sound.Role);
            double loudness = measure(clip);
            if (Math.Abs(loudness - target) > tolerance)
                problems.Add($"{name} ({sound.Role}): {loudness:0.0} LUFS, not {target} ± {tolerance}");
            if (sound.Loop)
            {
                // The seam (its last and first 2.5 ms, as the loop plays them) is no brighter than the loop elsewhere.
                var seam = clip[^120..].Concat(clip[..120]).ToArray();
                // The loop is cut into 240-sample windows, as long as the seam, and the first and
                // last are left out because they hold the seam itself. A loop of 48,000 samples
                // has windows 0 to 199, of which 1 to 198 are used. At least three whole windows
                // (720 samples) are needed, or Median gets nothing to pick from.
                double atSeam = HighBand(seam, 0, seam.Length), usual = Median(Enumerable.Range(1, clip.Length / 240 - 2).Select(k => HighBand(clip, 240 * k, 240)));
                // A seam at or below -50 dBFS passes however dull the loop is. With a usual level
                // of -60 the limit is -50; with -40 it is -37.
                if (atSeam > Math.Max(-50, usual + 3))
                    problems.Add($"{name}: {atSeam:0.#} dBFS above 8 kHz at the seam against {usual:0.#} elsewhere");
                continue;
            }
            // The 240 zeros after the clip's end stand for the silence that follows it. Without
            // them a clip cut off at a high value would look smooth, because the jump to zero
            // would lie outside the measured stretch.
            double start = HighBand(clip, 0, 240), end = HighBand([.. clip[^240..], .. new float[240]], 0, 480);
            if (start > -40 || end > -40)
                problems.Add($"{name}: {start:0.#} and {end:0.#} dBFS above 8 kHz at its start and end");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void In_a_main_play_the_music_under_each_voice_is_12_dB_below_it_in_the_voice_band_and_a_transformation_rises_above_the_loop(string play)
    {
        var render = RenderOf(play);
        var cues = CuesOf(render.Scene);
        var played = render.Events.Where(e => e.Verb == "play").Select(e => cues[e.Cue]).Distinct().ToList();
        var problems = new List<string>();
        foreach (var sound in played)
        {
            var profile = CueProfile.Of(sound, WordPack.Shipped, InstalledSpeech.OnPath);
            // The layers are taken before they are mixed, since voice and music cannot be told
            // apart in the finished clip. A cue without a voice gives null and is skipped.
            var (music, voice) = ClipSynthesizer.Layers(profile);
            if (voice is not (var spoken, var from))
                continue;
            // The voice starts at sample from of the music, so the music is measured over that
            // same stretch, cut short where the music ends first.
            int count = Math.Min(profile.Voice!.Speaking, music.Length - from);
            double gap = VoiceBand(spoken, 0, count) - VoiceBand(music, from, count);
            if (gap < 12)
                problems.Add($"{sound.Name}: the music is {gap:0.0} dB below the voice in the voice band");
        }
        var library = new ClipLibrary(null, _ => { });
        var loops = played.Where(s => s.Role == CueRole.Loop).Select(s => LoudnessMeter.Integrated(library.ClipFor(s).Samples)).ToList();
        // Max would throw on an empty list, so a play without a loop skips this comparison.
        // Otherwise a transformation's loudest 3 s must beat the loudest loop, not just the
        // average one.
        if (loops.Count > 0)
            foreach (var sound in played.Where(s => s.Role == CueRole.Transformation))
                if (LoudnessMeter.ShortTermMax(library.ClipFor(sound).Samples) < loops.Max() + 3)
                    problems.Add($"{sound.Name} is not 3 LU above the loop");
        Assert.Empty(problems);
    }

    [Fact]
    public void The_main_plays_of_the_toys_mix_within_2_LU_of_each_other()
    {
        var loudness = PlayNames.ToDictionary(p => p, p => LoudnessMeter.Integrated(RenderOf(p).Mix));
        // The figures, for bench/: each play's loudness and peak.
        foreach (string play in PlayNames)
            output.WriteLine($"main play: {play} {loudness[play]:0.0} LUFS, peak {20 * Math.Log10(RenderOf(play).Mix.Max(Math.Abs)):0.0} dBFS");
        // The spread between loudest and quietest is what counts, so a play can fail this through
        // a change to another; the message lists them all.
        Assert.True(loudness.Values.Max() - loudness.Values.Min() <= 2, string.Join(", ", loudness.Select(l => $"{l.Key} {l.Value:0.0}")));
    }

    [Fact]
    public void The_Desire_Drivers_Victory_its_call_and_both_kinds_parts_at_once_peaks_below_minus_1_dBFS()
    {
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "victory.wav");
        // No wait stands between the shows and the call, so their cues all start at time 0 and
        // their peaks can pile up. The wait of 4 s only gives them time to sound.
        var (exit, output, _) = ScenarioHarness.Run(
            "scene Desire Driver\nshow L_Magnum\nshow R_Zombie\nshow VicObj\ncall Victory.VictoryData\nwait 4\n", "--wav", wav);
        Assert.Equal(0, exit);
        Assert.Equal(3, output.Lines().Count(l => l.StartsWith("0.000 play ", StringComparison.Ordinal)));
        // The cast to int matters: Math.Abs of the short -32768 throws an overflow. The lower
        // bound of 0.3 shows that the cues were really heard.
        Assert.InRange(ReadWav(wav).Samples.Max(s => Math.Abs((int)s)) / 32768.0, 0.3, Decibels(-1));
    }

    [Fact]
    public void A_render_is_the_same_on_every_run()
    {
        // Calls RenderPlay itself, since RenderOf would return the one cached render twice and
        // compare it with itself.
        Assert.Equal(RenderPlay("sengoku-driver").Mix, RenderPlay("sengoku-driver").Mix);
    }

    [Fact]
    public void The_meter_reads_a_full_scale_997_Hz_sine_at_minus_3_LUFS_and_its_loudest_3_s()
    {
        var sine = Enumerable.Range(0, 5 * 48_000).Select(i => (float)Math.Sin(2 * Math.PI * 997 * i / Rate)).ToArray();
        Assert.Equal(-3.01, LoudnessMeter.Integrated(sine), 1);
        // The first 2 s are 20 dB down and the last 3 s at full scale, so only a meter that finds
        // the loudest 3 s window reads -3.01 here.
        var quietThenLoud = sine.Select((s, i) => i < 2 * 48_000 ? s / 10 : s).ToArray();
        Assert.Equal(-3.01, LoudnessMeter.ShortTermMax(quietThenLoud), 1);
        Assert.Equal(LoudnessMeter.Silence, LoudnessMeter.Integrated(new float[48_000]));
    }

    [Fact]
    public void A_standby_loop_gives_way_in_the_mix_while_a_clip_speaks()
    {
        var scene = Scene();
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "out.wav");
        var h = new EngineHarness(new ClipLibrary(null, _ => { }) { MakeAhead = false }, 60, 0, scene).Open(SceneName);
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            h.Call("CuePlayer.Play Loop_1");
            // 60 frames at 60 a second are 1 s, so the speaking clip starts at sample 48,000 of
            // the mix.
            Run(h, recorder, 60);
            h.Call("CuePlayer.Play L_Magnum_On");        // t = 1 s
            Run(h, recorder, 420);
            recorder.Finish(8 * 48_000);
        }
        var library = new ClipLibrary(null, _ => { });
        var loop = library.ClipFor(SoundOf("Loop_1")).Samples;
        var speaking = library.ClipFor(SoundOf("L_Magnum_On"));
        // Start and end of the spoken part, in samples of the clip. The cue must have speech, or
        // Value throws.
        var (from, to) = speaking.Speech!.Value;
        var mix = ReadWav(wav).Samples;
        // What the mix holds beside the announcement (at half volume) is the loop at a quarter, while the name is said.
        for (int i = from; i < to; i++)
        {
            // Taking the announcement away leaves the loop. The loop began at sample 0, so its
            // place is the mix index modulo its length. The tolerance of 0.002 is about 66 steps
            // of 16 bits.
            double others = mix[48_000 + i] / 32768.0 - speaking.Samples[i] * 0.5;
            Assert.Equal(loop[(48_000 + i) % loop.Length] * Ducking.Depth, others, 0.002);
        }
        // And the loop alone, as it was, once the speaking clip has ended.
        int after = 48_000 + speaking.Length;
        // Checks 0.1 s of the loop, which fits in the 8 s file only while the speaking clip is no
        // longer than 6.9 s.
        for (int s = after; s < after + 4_800; s++)
            Assert.Equal(loop[s % loop.Length], mix[s] / 32768.0, 0.002);
    }

    [Fact]
    public void A_cue_played_again_restarts_from_its_start_with_only_the_old_voice_fade_under_it()
    {
        var scene = Scene();
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "out.wav");
        var h = new EngineHarness(new ClipLibrary(null, _ => { }) { MakeAhead = false }, 60, 0, scene).Open(SceneName);
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            // Played at 0 s, then again at 0.2 s as a quick second press would.
            foreach (int frames in new[] { 12, 300 })
            {
                // The first pass runs 12 frames, 0.2 s or 9,600 samples, which is where the second
                // play starts; the second runs 5 s.
                h.Call("CuePlayer.Play L_Magnum_On");
                Run(h, recorder, frames);
            }
            recorder.Finish(h.Engine.Mixer.NowSample);
        }
        var clip = new ClipLibrary(null, _ => { }).ClipFor(SoundOf("L_Magnum_On")).Samples;
        var mix = ReadWav(wav).Samples;
        const int again = 9_600;
        // The first voice up to the second play; past the old voice's fade, the clip from its start
        // again, alone: no second copy of its opening runs under it.
        for (int i = Voice.StartFadeSamples; i < again; i++)
            Assert.InRange(mix[i] - Quantised(clip[i], 0.5f), -1, 1);
        // Skips the longer of the two fades, as the new voice's rise and the old one's fall
        // overlap here. One 16-bit step either way is left for rounding.
        for (int i = again + Math.Max(Voice.StartFadeSamples, Voice.StopFadeSamples); i < again + 24_000; i++)
            Assert.InRange(mix[i] - Quantised(clip[i - again], 0.5f), -1, 1);
    }

    /// <summary>How a role's clip is read, and the level and tolerance it is held to.</summary>
    private static (Func<float[], double> Measure, double Lufs, double Tolerance) Expected(CueRole role) => role switch
    {
        CueRole.Announcement or CueRole.Opening or CueRole.Combination or CueRole.Call or CueRole.Reaction => (s => LoudnessMeter.Integrated(s), -18, 2),
        CueRole.Transformation or CueRole.Finisher => (s => LoudnessMeter.ShortTermMax(s), -16, 2),
        CueRole.Loop => (s => LoudnessMeter.Integrated(s), -21, 2),
        _ => (s => LoudnessMeter.Integrated(s), -20, 3),
    };

    private static double Decibels(double db) => Math.Pow(10, db / 20);

    /// <summary>The level above 8 kHz of <paramref name="count"/> samples from <paramref name="from"/> (dBFS, a full-scale sine at 0).</summary>
    private static double HighBand(float[] samples, int from, int count) =>
        Level(samples, from, count, Biquad.HighPass(8_000), Biquad.HighPass(8_000));

    /// <summary>The level from 250 Hz to 4 kHz.</summary>
    private static double VoiceBand(float[] samples, int from, int count) =>
        Level(samples, from, count, Biquad.HighPass(250), Biquad.HighPass(250), Biquad.LowPass(4_000), Biquad.LowPass(4_000));

    /// <summary>
    /// Runs the samples through the filters in series and returns the mean power in dB. A stretch
    /// past the end of the array is cut short, and one with no samples reads as silence.
    /// </summary>
    private static double Level(float[] samples, int from, int count, params Biquad[] filters)
    {
        double sum = 0;
        count = Math.Min(count, samples.Length - from);
        for (int i = 0; i < count; i++)
        {
            double y = samples[from + i];
            foreach (var f in filters)
                y = f.Next(y);
            sum += y * y;
        }
        // A sine of amplitude A has a mean square of A²/2, so doubling puts full scale at 0 dB and
        // an amplitude of 0.1 at -20. The -200 stands in for silence, where the logarithm would
        // give minus infinity.
        return count == 0 || sum == 0 ? -200 : 10 * Math.Log10(2 * sum / count);
    }

    private static double Median(IEnumerable<double> values)
    {
        // With an even count this is the upper of the two middle values; an empty sequence throws.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
