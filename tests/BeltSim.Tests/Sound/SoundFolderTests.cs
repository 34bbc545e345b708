/*
 * Checks how ClipLibrary chooses between a recording on disk and the clip it makes itself. A
 * typical test writes files into its temporary folder, asks a library for a cue's clip, then
 * compares the samples with the recording's or with those Made returns for a library that has no
 * folder. The shared log list receives what the library reports, so a test reads it only after the
 * ask that should fill it. Later tests open a whole scene through EngineHarness, where decoding
 * runs in the background and has to be polled for, and the last ones measure loudness, speech
 * spans and resampling.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BeltSim.Tests.Harness;
using BeltSim.Simulator.Sound;
using BeltSim.Platform.Audio;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

public sealed class SoundFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts with
    /// an empty folder and log and can reuse names such as Magnum_On.wav.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    /// <summary>
    /// Runs after each case. The recursive delete removes symbolic links themselves and does not go
    /// through them, which matters where a test links a directory back to this folder.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call gives a separate library over the same folder and log. A test about repeated asks
    /// must therefore keep one instance in a variable.
    /// </summary>
    private ClipLibrary Library() => new(folder.Path, log.Add);

    /// <summary>
    /// With no folder there is no recording to find, so this is the reference for the fallback. Its
    /// messages are dropped so that they cannot disturb a test's own log. Comparing against it
    /// relies on two libraries making identical samples for the same cue.
    /// </summary>
    private static float[] Made(string cue, bool loop = false) =>
        new ClipLibrary(null, _ => { }).ClipFor(SceneName, cue, loop).Samples;

    /// <summary>A ramp that no made clip is: 0, 100, 200, ... in 16 bits.</summary>
    private static short[] Ramp(int count) => Enumerable.Range(0, count).Select(i => (short)(i * 100)).ToArray();

    [Theory]
    [InlineData("Sound Fixture/Magnum_On.wav")]
    [InlineData("Magnum_On.wav")]
    public void A_good_recording_in_the_scene_folder_or_the_top_folder_replaces_the_made_clip(string file)
    {
        folder.File(file, Wav(Ramp(300)));
        var samples = Library().ClipFor(SceneName, "Magnum_On", false).Samples;
        Assert.Equal(300, samples.Length);
        // Ramp's sample 2 is 2 * 100 = 200, and a 16-bit value becomes a float by dividing by
        // 32768. The exact value survives because this overload takes no role; the levelling test
        // goes through the CueSound overload instead.
        Assert.Equal(200 / 32768f, samples[2], 6);
        Assert.Empty(log);
    }

    [Fact]
    public void The_scene_folder_comes_before_the_top_folder_and_other_scenes_use_the_top_one()
    {
        // The two recordings differ in length, so the length alone tells which file was used.
        folder.File("Sound Fixture/Magnum_On.wav", Wav(Ramp(100)));
        folder.File("Magnum_On.wav", Wav(Ramp(200)));
        var library = Library();
        Assert.Equal(100, library.ClipFor(SceneName, "Magnum_On", false).Length);
        Assert.Equal(200, library.ClipFor("Other Scene", "Magnum_On", false).Length);
    }

    [Fact]
    public void A_stereo_recording_at_another_rate_is_mixed_to_mono_at_48_kHz()
    {
        // 24 kHz stereo: left 1000, right 3000 in every frame; 480 frames last 20 ms.
        var frames = Enumerable.Range(0, 960).Select(i => (short)(i % 2 == 0 ? 1000 : 3000)).ToArray();
        folder.File("Magnum_On.wav", Wav(frames, channels: 2, rate: 24_000));
        var samples = Library().ClipFor(SceneName, "Magnum_On", false).Samples;
        // 20 ms at 48,000 samples a second is 960 samples. That equals the number of interleaved
        // values written only because the halved channel count and the doubled rate cancel out.
        Assert.Equal(960, samples.Length);
        // Away from the edges, where the resampler's filter runs out of samples, the level is the mean.
        Assert.All(samples[64..^64], s => Assert.Equal(2000 / 32768f, s, 4));
    }

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    [InlineData("tone.flac")]
    public void Compressed_recordings_are_decoded(string fixture)
    {
        // Each fixture is a quarter second of a 440 Hz sine, made for these tests.
        folder.File("Magnum_On" + Path.GetExtension(fixture), File.ReadAllBytes(Fixture(fixture)));
        // A quarter second is 12,000 samples at 48 kHz, so the length range below leaves 500
        // samples of shortfall and 2,500 of encoder padding.
        var samples = Library().ClipFor(SceneName, "Magnum_On", false).Samples;
        Assert.Empty(log);
        // An MP3 encoder adds up to a couple of thousand samples of delay and padding.
        Assert.InRange(samples.Length, 11_500, 14_500);
        Assert.InRange(samples.Max(), 0.3f, 1.01f);
        // 440 Hz: about 110 cycles in a quarter second, counted with hysteresis so the quiet
        // edges an encoder leaves do not count.
        int cycles = 0;
        // A cycle counts when the signal rises above 0.1, and the next can count only after a fall
        // below -0.1. Ripple that stays between the two levels adds nothing.
        bool high = false;
        foreach (float x in samples)
            if (!high && x > 0.1f)
                (high, cycles) = (true, cycles + 1);
            else if (high && x < -0.1f)
                high = false;
        Assert.InRange(cycles, 105, 112);
    }

    /// <summary>
    /// Each row gives a file, its bytes and a fragment the log line must contain. The truncated WAV
    /// declares 2,000 data bytes but keeps 956 after its 44-byte header. The LIST row's 232 is the
    /// 252 bytes of the altered file less the 12-byte RIFF header and the 8-byte chunk header. The
    /// row with an escape character expects it written out as text in the log.
    /// </summary>
    public static TheoryData<string, byte[], string> BadFiles => new()
    {
        { "Magnum_On.wav", [], "empty" },
        { "Magnum_On.wav", Wav(Ramp(1000))[..1000], "cut short" },
        { "Magnum_On.wav", "RIFF1234WAVEjunkjunkjunkjunk"u8.ToArray(), "no data chunk" },
        { "Magnum_On.wav", Wav(Ramp(100), format: 7, bits: 8), "not supported" },
        { "Magnum_On.wav", Wav(new short[8_000 * 61], rate: 8_000), "the recording lasts more than 60 s (the longest a recording may be)" },
        { "Magnum_On.wav", WithChunkFirst(Wav(Ramp(100)), "LIST", uint.MaxValue), "cut short: the 'LIST' chunk says 4294967295 bytes, the file holds 232, and no data chunk came before it" },
        { "Magnum_On.wav", WithChunkFirst(Wav(Ramp(100)), "\u001b[2J", 0x7FFFFFFF), "cut short: the '\\u001b[2J' chunk says 2147483647 bytes" },
        { "Magnum_On.ogg", "OggS and then nothing a decoder can use"u8.ToArray(), "" },
        { "Magnum_On.mp3", new byte[4096], "" },
        { "Sound Fixture/Magnum_On.flac", "fLaC but no stream info"u8.ToArray(), "" },
        { "Magnum_On.flac", FlacAtRate(500_000), "a rate of 500000 Hz is not supported" },
    };

    /// <summary>A WAV file with a chunk before its format chunk that says it holds <paramref name="size"/> bytes.</summary>
    private static byte[] WithChunkFirst(byte[] wav, string id, uint size)
    {
        // Only the eight header bytes are added, with no body behind them, so the declared size is
        // false. They go after the 12 bytes of RIFF, size and WAVE, which makes this the first
        // chunk a reader meets.
        var chunk = new byte[8];
        System.Text.Encoding.Latin1.GetBytes(id.PadRight(4)[..4]).CopyTo(chunk, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), size);
        return [.. wav[..12], .. chunk, .. wav[12..]];
    }

    [Fact]
    public void A_wav_whose_data_size_is_unknown_is_read_to_its_end()
    {
        // A writer that streams puts 0xFFFFFFFF where it cannot know the size.
        var wav = Wav(Ramp(300));
        // Offset 40 is the data chunk's size field in the header Wav writes. The same value is
        // refused on a LIST chunk in BadFiles, but on the data chunk it means reading to the end.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), uint.MaxValue);
        folder.File("Magnum_On.wav", wav);
        var samples = Library().ClipFor(SceneName, "Magnum_On", false).Samples;
        Assert.Empty(log);
        Assert.Equal(300, samples.Length);
        Assert.Equal(200 / 32768f, samples[2], 6);
    }

    [NeedsFact("sox")]
    public void A_long_ogg_recording_is_told_its_whole_length()
    {
        string ogg = Path.Combine(folder.Path, "Magnum_On.ogg");
        var sox = System.Diagnostics.Process.Start("sox", ["-n", "-r", "8000", "-c", "1", ogg, "synth", "150", "sine", "440"])!;
        Assert.True(sox.WaitForExit(TimeSpan.FromSeconds(60)) && sox.ExitCode == 0, "sox did not make the recording");
        // The time and memory limits make the test fail if finding the length of a 150-second file
        // becomes too costly.
        var samples = Bounded.Run(() => Library().ClipFor(SceneName, "Magnum_On", false).Samples, seconds: 10, megabytes: 64);
        Assert.Equal(Made("Magnum_On"), samples);
        Assert.Equal([$"sound file '{ogg}' not used: the recording lasts 2 min 30 s, more than 60 s (the longest a recording may be); the made clip plays"], log);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_recording_gets_one_log_line_naming_it_and_the_made_clip_plays(string file, byte[] content, string reason)
    {
        string path = folder.File(file, content);
        var library = Library();
        Assert.Equal(Made("Magnum_On"), library.ClipFor(SceneName, "Magnum_On", false).Samples);
        // The second ask goes to the same library, so the single log line shows that a bad file is
        // reported once and not on each ask.
        Assert.Equal(Made("Magnum_On"), library.ClipFor(SceneName, "Magnum_On", false).Samples);
        var line = Assert.Single(log);
        Assert.Contains(path, line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_not_read()
    {
        string path = folder.File("Magnum_On.wav", Wav(Ramp(10)));
        // Lengthening the file keeps its valid WAV header, so only the size gives cause to refuse
        // it. The stream must be closed before the library opens the file.
        using (var stream = new FileStream(path, FileMode.Open))
            stream.SetLength(SoundFileDecoder.MaxFileBytes + 1);
        Assert.Equal(Made("Magnum_On"), Library().ClipFor(SceneName, "Magnum_On", false).Samples);
        Assert.Contains("larger than", Assert.Single(log));
    }

    [Theory]
    [InlineData(SceneName, "../Outside")]
    [InlineData(SceneName, "Sound Fixture/../../Outside")]
    [InlineData("..", "Outside")]
    [InlineData("../Outside", "Magnum_On")]
    public void A_name_that_would_lead_outside_the_folder_opens_nothing(string scene, string cue)
    {
        // Recordings sit beside the sound folder, where no name may reach.
        string sounds = Path.Combine(folder.Path, "sounds");
        Directory.CreateDirectory(sounds);
        folder.File("Outside.wav", Wav(Ramp(50)));
        folder.File("Outside/Magnum_On.wav", Wav(Ramp(50)));
        // This empty file is a trap: if "../Outside" were trimmed to "Outside", the library would
        // find it and log a bad recording, failing the empty-log check.
        folder.File("sounds/Outside/Magnum_On.wav", []);
        var library = new ClipLibrary(sounds, log.Add);
        // Only the recordings outside are 50 samples long, so that length would show one had been
        // opened.
        Assert.NotEqual(50, library.ClipFor(scene, cue, false).Length);
        Assert.Empty(log);
    }

    [Fact]
    public void A_link_inside_the_folder_that_leads_outside_it_is_not_followed_and_is_told()
    {
        string sounds = Path.Combine(folder.Path, "sounds");
        Directory.CreateDirectory(sounds);
        string outside = folder.File("secret.wav", Wav(Ramp(50)));
        File.CreateSymbolicLink(Path.Combine(sounds, "Magnum_On.wav"), outside);
        // The scene folder itself becomes a link to the parent, so its Magnum_On.wav resolves to
        // the real file written next. The expected log names this path alone, with no second line
        // for the linked file in the top folder.
        Directory.CreateSymbolicLink(Path.Combine(sounds, SceneName), folder.Path);
        folder.File("Magnum_On.wav", Wav(Ramp(50)));
        var library = new ClipLibrary(sounds, log.Add);
        Assert.Equal(Made("Magnum_On"), library.ClipFor(SceneName, "Magnum_On", false).Samples);
        Assert.Equal(
            [$"sound file '{sounds}/{SceneName}/Magnum_On.wav' not used: it is a link that leads outside the folder; the made clip plays"],
            log);
    }

    /// <summary>
    /// Returns 0 on success, which the pipe row asserts so that a failed set-up is not taken for a
    /// refused file.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    public static TheoryData<string, Action<string>, string> BadPaths => new()
    {
        {
            "a loop of links",
            dir =>
            {
                // Relative targets resolve from the link's own directory, so the two links point
                // at each other and never reach a file.
                File.CreateSymbolicLink(Path.Combine(dir, "Magnum_On.wav"), "b.wav");
                File.CreateSymbolicLink(Path.Combine(dir, "b.wav"), "Magnum_On.wav");
            },
            "its link cannot be followed: Too many levels of symbolic links"
        },
        { "a link to /dev/zero", dir => File.CreateSymbolicLink(Path.Combine(dir, "Magnum_On.wav"), "/dev/zero"), "it is a link that leads outside the folder" },
        { "a link to nothing", dir => File.CreateSymbolicLink(Path.Combine(dir, "Magnum_On.wav"), "gone.wav"), "the file does not exist" },
        { "a pipe", dir => Assert.Equal(0, mkfifo(Path.Combine(dir, "Magnum_On.wav"), 0x1b6)), "the file is empty, or not a regular file (a pipe or a device)" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_that_cannot_be_used_is_one_log_line_and_the_made_clip_plays(string what, Action<string> make, string reason)
    {
        make(folder.Path);
        var library = Library();
        // Reading /dev/zero never ends and opening a pipe with no writer can block, so the ask
        // runs under limits instead of hanging the test run.
        var samples = Bounded.Run(() => library.ClipFor(SceneName, "Magnum_On", false).Samples, seconds: 10, megabytes: 64);
        Assert.True(Made("Magnum_On").SequenceEqual(samples), what);
        Assert.Equal([$"sound file '{folder.Path}/Magnum_On.wav' not used: {reason}; the made clip plays"], log);
    }

    [Theory]
    [InlineData("replaced")]
    [InlineData("deleted")]
    public void A_recording_that_changes_after_it_was_read_keeps_its_read_copy_then_falls_back_with_a_log_line(string change)
    {
        string path = folder.File("Magnum_On.wav", Wav(Ramp(300)));
        folder.File("Other.wav", Wav(Ramp(300)));
        // Room for one recording: reading the other lets go of the first.
        var library = new ClipLibrary(folder.Path, log.Add, cacheBudgetBytes: 2000);
        // The clip object is held throughout, and its Samples are read again after each change. As
        // floats, 300 samples take 1,200 bytes, so two recordings exceed the 2,000-byte budget.
        var clip = library.ClipFor(SceneName, "Magnum_On", false);
        Assert.Equal(200 / 32768f, clip.Samples[2], 6);

        if (change == "deleted")
            File.Delete(path);
        else
        {
            // The negated ramp has the same file size, so the length cannot reveal the change; the
            // write time is moved a minute ahead to make it differ.
            File.WriteAllBytes(path, Wav(Ramp(300).Select(s => (short)-s).ToArray()));
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
        }
        Assert.Equal(200 / 32768f, clip.Samples[2], 6);
        _ = library.ClipFor(SceneName, "Other", false).Samples;

        // The held clip keeps its 300-sample length, so the made samples are cut to fit it.
        Assert.Equal(Made("Magnum_On")[..300], clip.Samples);
        _ = library.ClipFor(SceneName, "Other", false);   // the next ask, on the engine's thread, tells it
        Assert.Equal([$"sound file '{path}' changed or went after it was read; the made clip plays"], log);
    }

    [Fact]
    public void In_the_window_a_cue_plays_its_made_clip_until_its_recording_is_decoded()
    {
        folder.File("Sound Fixture/L_Magnum_On.wav", Wav(Ramp(400)));
        var library = new ClipLibrary(folder.Path, log.Add) { WaitForRecordings = false, MakeAhead = false };
        var h = new Harness.EngineHarness(library, 60, 0, Scene()).Open(SceneName);
        var cue = h.Scene.Cue("L_Magnum_On")!;

        // Asked before the scene's decoding could have finished, or after: never waiting for it.
        var first = cue.Clip;
        // Either outcome is valid, depending on how far decoding has come: the made clip or the
        // 400-sample recording. The made one is asked for by CueSound, as the scene's cue is.
        Assert.True(first.IsStandIn ? first.Samples.SequenceEqual(new ClipLibrary(null, _ => { }).ClipFor(SoundOf("L_Magnum_On")).Samples) : first.Length == 400);
        // The cue is asked for its clip anew on each turn, because the clip already in hand is not
        // the one being waited for.
        Assert.True(SpinWait.SpinUntil(() => !cue.Clip.IsStandIn, TimeSpan.FromSeconds(10)));
        Assert.Equal(400, cue.Clip.Length);
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void When_a_scene_becomes_current_its_recordings_are_decoded_and_its_clips_made_ahead(bool makeAhead, int clipsHeld)
    {
        folder.File("Sound Fixture/L_Magnum_On.wav", Wav(Ramp(400)));
        var library = new ClipLibrary(folder.Path, log.Add) { MakeAhead = makeAhead };
        var h = new Harness.EngineHarness(library, 60, 0, Scene()).Open(SceneName);
        // The fixture scene has three cues. Without making ahead only the recorded one is held;
        // with it the other two are added, giving 3.
        Assert.True(SpinWait.SpinUntil(() => library.Cache.Count == clipsHeld, TimeSpan.FromSeconds(10)));
        Assert.Equal(400, h.Scene.Cue("L_Magnum_On")!.Clip.Length);
    }

    /// <summary>The FLAC fixture with its stream info saying another sample rate (20 bits from byte 18).</summary>
    private static byte[] FlacAtRate(int rate)
    {
        byte[] flac = File.ReadAllBytes(Fixture("tone.flac"));
        // The rate's 20 bits fill bytes 18 and 19 and the upper half of byte 20, whose lower half
        // belongs to other fields and is kept. For 500,000, or 0x7A120, the bytes become 0x7A and
        // 0x12, and the upper half of byte 20 becomes 0.
        flac[18] = (byte)(rate >> 12);
        flac[19] = (byte)(rate >> 4);
        flac[20] = (byte)((rate & 0xF) << 4 | flac[20] & 0xF);
        return flac;
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so fixtures are read from the "files"
    /// directory beside it. Callers must leave the second argument out.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "files", name);

    /// <summary>A tone of <paramref name="seconds"/> at <paramref name="hz"/> and a peak of <paramref name="peak"/>, 16 bits.</summary>
    private static short[] Tone(double seconds, double hz, double peak, int rate = 48_000) =>
        [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => (short)Math.Round(peak * short.MaxValue * Math.Sin(2 * Math.PI * hz * i / rate)))];

    [Theory]
    [InlineData("L_Magnum_On", 0.9, -18)]     // an announcement: loud, brought down
    [InlineData("L_Magnum_On", 0.01, -18)]    // quiet, brought up
    [InlineData("Magnum_On", 0.5, -20)]       // a set cue
    [InlineData("Loop_1", 0.2, -21)]          // a standby loop
    public void A_recording_is_levelled_to_its_roles_loudness(string cue, double peak, double lufs)
    {
        folder.File($"{cue}.wav", Wav(Tone(3, 1_000, peak)));
        var samples = Library().ClipFor(SoundOf(cue)).Samples;
        // The tolerance is 1 either way. The two announcement rows differ by about 39 dB in peak,
        // yet both must land at -18.
        Assert.Equal(lufs, LoudnessMeter.Integrated(samples), 1.0);
        Assert.Empty(log);
    }

    [Fact]
    public void A_recorded_voice_lowers_the_other_cues_as_a_made_one_does_and_a_recorded_effect_does_not()
    {
        folder.File("L_Magnum_On.wav", Wav(Tone(2, 300, 0.3)));
        folder.File("Magnum_On.wav", Wav(Tone(2, 300, 0.3)));
        var library = Library();
        // Two seconds at 48 kHz is 96,000 samples, so the speech span is fitted to the whole
        // recording. Both files hold the same tone, so the differing result comes from the cue and
        // not the sound.
        Assert.Equal(Ducking.Fitted(0, 96_000, 96_000), library.ClipFor(SoundOf("L_Magnum_On")).Speech);
        Assert.Null(library.ClipFor(SoundOf("Magnum_On")).Speech);
    }

    [Fact]
    public void A_recording_at_441_kHz_is_brought_to_48_kHz_without_an_alias_of_its_high_notes()
    {
        // A 15 kHz tone: its image at 29.1 kHz folds back to 18.9 kHz, which a linear resampler leaves only 11.5 dB down.
        var tone = Tone(1, 15_000, 0.5, 44_100).Select(s => s / 32768f).ToArray();
        // A tenth of a second is dropped at each end, keeping the resampler's edges out of the
        // measurement.
        var resampled = Resampler.Resample(tone, 44_100, 48_000)[4_800..43_200];
        Assert.True(Magnitude(resampled, 15_000) > 0.2);
        // A ratio of 1,000 in amplitude is 60 dB.
        Assert.True(Magnitude(resampled, 18_900) < Magnitude(resampled, 15_000) / 1_000, $"{20 * Math.Log10(Magnitude(resampled, 18_900) / Magnitude(resampled, 15_000)):0.0} dB");
    }

    /// <summary>The amplitude of one frequency in the samples (a Hann-windowed Goertzel).</summary>
    private static double Magnitude(float[] x, double hz)
    {
        double w = 2 * Math.Cos(2 * Math.PI * hz / 48_000), s1 = 0, s2 = 0;
        // The right-hand side is evaluated before either variable is assigned, so s2 receives the
        // previous s1.
        for (int i = 0; i < x.Length; i++)
            (s1, s2) = (x[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / x.Length)) + w * s1 - s2, s1);
        // Rounding can push the squared magnitude just below zero, which would make the root NaN,
        // hence the floor. A sine of amplitude A sums to A * N / 2, halved again by the Hann
        // window's mean of 0.5, so multiplying by 4 / N gives A back.
        return 4 * Math.Sqrt(Math.Max(0, s1 * s1 + s2 * s2 - w * s1 * s2)) / x.Length;
    }
}
