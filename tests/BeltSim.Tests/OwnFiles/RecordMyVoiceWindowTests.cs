using BeltSim.Platform.Audio;
using BeltSim.Simulator.Sound;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// "Record my voice" in the real window, on a desk whose second null sink is the microphone: a tone
/// played into it while the button is held becomes the cue's take, the take there before is kept,
/// the very next press of the toy sounds the take on the desk's speaker, and "Use the made sound"
/// puts the take aside so that the press after sounds the made clip again.
/// </summary>
[OnADesk]
public class RecordMyVoiceWindowTests
{
    private const string Scene = "Desire Driver", Cue = "VicSound";
    private const int Tone = 1234;

    /// <summary>The Magnum set, Victory pressed (its call is then the one said last), and the inspector's My voice page open on it.</summary>
    internal const string OnTheVoicePage = """
        scene Desire Driver
        press Pick_L_Magnum
        wait 1
        press Victory_Button
        wait 1
        press Frame_Inspector_Open
        press Frame_Inspector_Voice_Tab
        press Frame_Voice_LastSaid
        wait 0.5

        """;

    [WindowFact]
    public void A_call_held_in_the_window_is_saved_beside_the_kept_take_heard_at_the_next_press_and_put_aside_for_the_made_sound()
    {
        using var home = new OwnHome();
        byte[] before = Wav([.. Enumerable.Range(0, 14_400).Select(i => (short)(6_000 * Math.Sin(2 * Math.PI * 300 * i / 48_000.0)))]);
        home.Put($"sounds/{Scene}/{Cue}.wav", before);
        string tone = home.Put("tone.wav", Wav([.. Enumerable.Range(0, 96_000).Select(i => (short)(3_000 * Math.Sin(2 * Math.PI * Tone * i / 48_000.0)))]));
        string scenario = home.Put("voice.scenario", OnTheVoicePage + """
            down Frame_Voice_Record
            wait 4.5
            up Frame_Voice_Record
            wait 1.5
            press Frame_Inspector_Close
            press Victory_Button
            wait 4
            press Frame_Inspector_Open
            press Frame_Voice_UseMade
            wait 1
            press Frame_Inspector_Close
            press Victory_Button
            wait 4
            """);
        string heardFile = Path.Combine(home.Folder, "speaker.wav");
        using var speaker = ExternalProcess.Start("parecord", ["--device=desk.monitor", "--channels=1", "--rate=48000", "--format=s16le", heardFile]);
        try
        {
            string errors = Held(home, scenario, tone, after: 18);

            string folder = Path.Combine(home.Sounds, Scene), take = Path.Combine(folder, $"{Cue}.wav");
            Assert.Contains($"saved {take} (", errors, StringComparison.Ordinal);
            Assert.Contains($"the take before is kept as {Path.Combine(folder, $"{Cue}.1.wav")}", errors, StringComparison.Ordinal);
            Assert.Contains($"The made sound plays; your take is kept as {Path.Combine(folder, $"{Cue}.2.wav")}", errors, StringComparison.Ordinal);
            Assert.False(File.Exists(take), "the take was not put aside");
            Assert.Equal(before, File.ReadAllBytes(Path.Combine(folder, $"{Cue}.1.wav")));
            Assert.InRange(ReadWav(Path.Combine(folder, $"{Cue}.2.wav")).Samples.Length / 48_000.0, 1.9, 2.4);
        }
        finally
        {
            // An interrupted parecord finishes its file's header; a killed one would leave it unwritten.
            ExternalProcess.Run("kill", ["-INT", speaker.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(5));
            speaker.WaitForExit(10_000);
        }
        // The tone sounds at the press after the take, and at no other: the press after "Use the made sound" plays the made clip.
        var toned = ToneWindows(ReadWav(heardFile).Samples);
        Assert.True(toned.Count >= 10, $"the take was heard in {toned.Count} tenths of a second");
        Assert.True(toned[^1] - toned[0] < 30, $"the tone was heard from tenth {toned[0]} to tenth {toned[^1]}");
    }

    /// <summary>A word spoken by flite, between the silences of the hold: the take is the word, at its role's loudness.</summary>
    [WindowFact]
    public void A_word_said_while_the_button_is_held_is_trimmed_to_the_word_and_levelled_to_its_role()
    {
        using var home = new OwnHome();
        string word = Path.Combine(home.Folder, "word.wav");
        var (said, _, sayErrors) = ExternalProcess.Run("flite", ["-t", "Victory", "-o", word], TimeSpan.FromSeconds(30));
        Assert.True(said == 0, sayErrors);
        string scenario = home.Put("voice.scenario", OnTheVoicePage + "down Frame_Voice_Record\nwait 4.5\nup Frame_Voice_Record\nwait 1.5\n");

        string errors = Held(home, scenario, word, after: 8.5);

        string take = Path.Combine(home.Sounds, Scene, $"{Cue}.wav");
        Assert.Contains($"saved {take} (", errors, StringComparison.Ordinal);
        float[] samples = [.. ReadWav(take).Samples.Select(s => s / 32768f)];
        Assert.InRange(samples.Length / 48_000.0, 0.4, 1.2);   // the word's 0.8 s with its silences cut, not the 4.5 s held
        double role = RoleSound.Level(CueRole.Finisher).Lufs;
        Assert.InRange(RoleSound.LoudnessOf(CueRole.Finisher, samples), role - 1, role + 1);
    }

    /// <summary>
    /// Runs the app on <paramref name="scenario"/> with a microphone of its own, into which
    /// <paramref name="sound"/> is played while the button is held (from 2.5 s to 7 s of the scene's
    /// time: the sound goes in the middle of it); what the app said on standard error.
    /// </summary>
    private static string Held(OwnHome home, string scenario, string sound, double after)
    {
        using var microphone = new MicrophoneSink();
        using var app = ExternalProcess.Start("dotnet", [OwnHome.App, "--size", "1280x720", "--trace", "--interstitial-unit", "", "--play", scenario,
            "--screenshot", Path.Combine(home.Folder, "end.bmp"), "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new Dictionary<string, string>(home.Environment) { ["PULSE_SOURCE"] = microphone.Source });
        while (app.StandardOutput.ReadLine() is { } line && !line.EndsWith($" play {Cue}", StringComparison.Ordinal))
        {
        }
        Thread.Sleep(1600);
        ExternalProcess.Run("paplay", [$"--device={microphone.Sink}", sound], TimeSpan.FromSeconds(10));
        var (exit, _, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, errors);
        return errors;
    }

    /// <summary>The tenths of a second in which the tone is most of what sounds.</summary>
    private static List<int> ToneWindows(short[] samples)
    {
        const int Window = 4_800;
        var toned = new List<int>();
        double k = 2 * Math.Cos(2 * Math.PI * Tone / 48_000.0);
        for (int at = 0; at + Window <= samples.Length; at += Window)
        {
            double s1 = 0, s2 = 0, total = 1e-9;
            foreach (short v in samples.AsSpan(at, Window))
            {
                (s1, s2) = (v + k * s1 - s2, s1);
                total += (double)v * v;
            }
            if ((s1 * s1 + s2 * s2 - k * s1 * s2) / (Window / 2.0) / total > 0.25)
                toned.Add(at / Window);
        }
        return toned;
    }

    /// <summary>A second null sink on the desk's server, whose monitor the app takes for its microphone.</summary>
    private sealed class MicrophoneSink : IDisposable
    {
        private readonly string module;

        public MicrophoneSink()
        {
            var (loaded, output, errors) = ExternalProcess.Run("pactl", ["load-module", "module-null-sink", $"sink_name={Sink}"], TimeSpan.FromSeconds(10));
            Assert.True(loaded == 0, errors);
            module = output.Trim();
        }

        public string Sink { get; } = $"beltsim_voice_{Environment.ProcessId}";

        public string Source => $"{Sink}.monitor";

        public void Dispose() => ExternalProcess.Run("pactl", ["unload-module", module], TimeSpan.FromSeconds(10));
    }
}
