/*
 * Checks the WAV files written without a sound device, down to single samples. Half of the tests
 * drive an engine frame by frame with a recorder on its mixer; the rest go through the scenario
 * runner and its command-line options. In the first kind, calls are made between runs of frames,
 * so the frames run so far fix the sample at which a cue must start. The recorder has to be
 * finished and disposed before the file is read, which is why it lives in an inner using block.
 */
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Sound;

public sealed class OfflineRenderTests
{
    // At 70 frames a second a frame is 685.71 samples, so a cue's first sample is a rounding.
    private const double Fps = 70;

    [Fact]
    public void Each_cue_sounds_from_the_sample_of_its_frame_time_a_loop_goes_on_and_a_stop_silences_it()
    {
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "out.wav");
        var h = new EngineHarness(new ClipLibrary(null, _ => { }) { MakeAhead = false }, Fps, 0, Scene()).Open(SceneName);
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            // 35 frames at 70 a second are 0.5 s. All the runs together make 1,120 frames, exactly
            // the 16 s at which the recording is finished.
            Run(h, recorder, 35);
            h.Call("CuePlayer.Play Magnum_On");          // frame 35: t = 0.5 s
            Run(h, recorder, 108);
            h.Call("CuePlayer.Play Loop_1");             // frame 143: t = 2.042857 s
            Run(h, recorder, 907);
            h.Call("CuePlayer.Stop Loop_1");             // frame 1050: t = 15 s
            Run(h, recorder, 70);
            recorder.Finish(16 * 48_000);
        }
        Assert.Equal(["0.500 play Magnum_On", "2.043 play Loop_1", "15.000 stop Loop_1"], h.Lines("play", "stop"));

        var (rate, channels, bits, mix) = ReadWav(wav);
        Assert.Equal((48_000, 1, 16), (rate, channels, bits));
        Assert.Equal(16 * 48_000, mix.Length);

        // Expected clips come from a second library: a made clip is the same wherever it is made.
        var clips = new ClipLibrary(null, _ => { });
        var set = clips.ClipFor(SoundOf("Magnum_On")).Samples;
        var loop = clips.ClipFor(SoundOf("Loop_1")).Samples;
        // Frame number / 70 × 48,000: frame 35 gives 24,000, frame 143 gives 98,057.14 and so
        // 98,057, frame 1050 gives 720,000. Changing a frame count above means working these out
        // again.
        const int setStart = 24_000, loopStart = 98_057, stop = 720_000;
        // The set clip must be over before the loop starts; otherwise the two would overlap, and
        // the silent stretch checked between them would not exist.
        Assert.True(set.Length < loopStart - setStart);

        Assert.All(mix[..setStart], s => Assert.Equal(0, s));
        // Sounding within its first 2 ms, in which the mix fades every voice in.
        Assert.Contains(mix[setStart..(setStart + 96)], s => s != 0);
        // The first 96 samples (2 ms) are left to the fade-in. After it the mix may differ from
        // the clip by one 16-bit step, for rounding.
        for (int i = 96; i < set.Length; i++)
            Assert.InRange(mix[setStart + i], Quantised(set[i]) - 1, Quantised(set[i]) + 1);
        Assert.All(mix[(setStart + set.Length)..loopStart], s => Assert.Equal(0, s));

        // The loop, several rounds later, is still its clip sample for sample, right up to the stop.
        Assert.True(stop - loopStart > 2 * loop.Length);
        // The modulo gives the place in the loop, counted from its own start, so a sample lost or
        // doubled at any seam would shift all that follows and fail.
        for (int s = loopStart + 96; s < stop; s++)
            Assert.InRange(mix[s], Quantised(loop[(s - loopStart) % loop.Length]) - 1, Quantised(loop[(s - loopStart) % loop.Length]) + 1);
        // Silent from the stop on, after a fade of at most 5 ms.
        Assert.All(mix[(stop + 240)..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_cue_played_again_restarts_and_the_volume_of_the_cue_scales_it()
    {
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "out.wav");
        var h = new EngineHarness(new ClipLibrary(null, _ => { }) { MakeAhead = false }, 60, 0, Scene()).Open(SceneName);
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            h.Call("CuePlayer.Play L_Magnum_On");        // frame 0
            // 60 frames put the second play at sample 48,000, while the first is still sounding;
            // the comparison below needs a clip of at least 96,000 samples.
            Run(h, recorder, 60);
            h.Call("CuePlayer.Play L_Magnum_On");        // frame 60: t = 1 s, restarts
            Run(h, recorder, 120);
            recorder.Finish(3 * 48_000);
        }
        var clip = new ClipLibrary(null, _ => { }).ClipFor(SoundOf("L_Magnum_On")).Samples;
        var mix = ReadWav(wav).Samples;
        // The clip is expected at half its level, the volume this cue has in the fixture's scene.
        for (int i = 96; i < 48_000; i++)
            Assert.InRange(mix[i], Quantised(clip[i], 0.5f) - 1, Quantised(clip[i], 0.5f) + 1);
        // After the restart's 2 ms crossfade (the first playing fades out, the new one in), only the new one sounds.
        for (int i = 96; i < 96_000; i++)
            Assert.InRange(mix[48_000 + i], Quantised(clip[i], 0.5f) - 1, Quantised(clip[i], 0.5f) + 1);
    }

    [Fact]
    public void A_cue_played_and_stopped_in_one_frame_stays_silent()
    {
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "out.wav");
        var h = new EngineHarness(new ClipLibrary(null, _ => { }) { MakeAhead = false }, 60, 0, Scene()).Open(SceneName);
        using (var recorder = Recorder(wav, h.Engine.Mixer))
        {
            Run(h, recorder, 10);
            // Both calls fall between the same two frames, so the voice is stopped before any
            // sample of it is rendered; not even a fade may reach the file.
            h.Call("CuePlayer.Play Magnum_On").Call("CuePlayer.Stop Magnum_On");
            Run(h, recorder, 50);
            recorder.Finish(48_000);
        }
        Assert.Equal(["0.167 play Magnum_On", "0.167 stop Magnum_On"], h.Lines("play", "stop"));
        Assert.All(ReadWav(wav).Samples, s => Assert.Equal(0, s));
    }

    [Fact]
    public void The_runner_writes_the_whole_scenario_to_a_48_kHz_16_bit_file()
    {
        using var folder = new TempFolder();
        string wav = Path.Combine(folder.Path, "run.wav");
        // Each frame is 800 samples at 60 a second, so 61 frames give the 48,800 expected below.
        var (exit, _, errors) = ScenarioHarness.Run("wait 1\n", "--wav", wav);
        Assert.Equal((0, ""), (exit, errors));
        var (rate, channels, bits, samples) = ReadWav(wav);
        Assert.Equal((48_000, 1, 16), (rate, channels, bits));
        // Frames 0 to 60 ran; the file ends with the last of them, at 61/60 s.
        Assert.Equal(48_800, samples.Length);
    }

    [Fact]
    public void The_runner_plays_a_good_recording_and_for_a_bad_one_logs_once_and_plays_the_made_clip()
    {
        using var folder = new TempFolder();
        folder.File("scenes/sound.yaml", System.Text.Encoding.UTF8.GetBytes(
            "scene: Sound Scene\ncues:\n  - { name: Magnum_On }\n  - { name: Zombie_On }\nobjects:\n"
            + "  - name: A\n    behaviours:\n      - class: SoundAwake\n        fields: { run: Magnum_On }\n"
            + "  - name: B\n    behaviours:\n      - class: SoundAwake\n        fields: { run: Zombie_On }\n"));
        // A sawtooth from 0 to 4,950 in steps of 50, repeated every 100 samples for 0.1 s, so the
        // expected value of any sample can be computed from its index.
        folder.File("sounds/Sound Scene/Magnum_On.wav", Wav(Enumerable.Range(0, 4800).Select(i => (short)(i % 100 * 50)).ToArray()));
        // Has the opening letters of a WAV file but no valid content, so the file is found and
        // fails only when it is read.
        string bad = folder.File("sounds/Zombie_On.wav", "RIFF and nothing more"u8.ToArray());
        string wav = Path.Combine(folder.Path, "run.wav");
        // Each call is made twice with no wait between. The log must still hold one line for the
        // bad file, and the mix one copy of each sound, not two added together.
        var (exit, output, errors) = ScenarioHarness.Run(
            "scene Sound Scene\ncall A/SoundAwake.Sounder\ncall A/SoundAwake.Sounder\nwait 0.5\ncall B/SoundAwake.Sounder\ncall B/SoundAwake.Sounder\nwait 1\n",
            "--scenes", Path.Combine(folder.Path, "scenes"), "--sounds", Path.Combine(folder.Path, "sounds"), "--wav", wav);
        Assert.Equal((0, ""), (exit, errors));
        var log = Assert.Single(output.Lines(), l => l.Split(' ')[1] == "log");
        // The time is that of B's first call: the bad file is reported when its cue is played, not
        // when the run starts.
        Assert.StartsWith("0.500 log ", log);
        Assert.Contains(bad, log);

        var mix = ReadWav(wav).Samples;
        // Sample for sample after the mix's 2 ms fade-in.
        for (int i = 96; i < 4800; i++)
            Assert.Equal(i % 100 * 50, mix[i]);
        Assert.All(mix[4800..24_000], s => Assert.Equal(0, s));
        var made = new ClipLibrary(null, _ => { }).ClipFor("Sound Scene", "Zombie_On", false).Samples;
        // The cue with the bad file starts at 0.5 s, sample 24,000, and must sound just as if no
        // file were there.
        for (int i = 96; i < made.Length; i++)
            Assert.InRange(mix[24_000 + i], Quantised(made[i]) - 1, Quantised(made[i]) + 1);
    }

    [Fact]
    public void A_wav_file_that_cannot_be_written_is_an_error_before_anything_runs()
    {
        using var folder = new TempFolder();
        var (exit, output, errors) = ScenarioHarness.Run("wait 1\n", "--wav", Path.Combine(folder.Path, "no", "such", "dir", "x.wav"));
        Assert.Equal(2, exit);
        // The empty output shows that the path is tried before the first frame: a run that had
        // begun would have left its trace.
        Assert.Equal("", output);
        Assert.StartsWith("--wav ", errors);
    }

    [Fact]
    public void A_missing_sound_folder_is_told_once_in_the_trace_and_the_run_goes_on()
    {
        using var folder = new TempFolder();
        string missing = Path.Combine(folder.Path, "nowhere");
        var (exit, output, _) = ScenarioHarness.Run("wait 0.1\n", "--sounds", missing);
        Assert.Equal(0, exit);
        // Unlike an output file that cannot be written, a missing sound folder leaves the exit
        // code at 0; the log line, with the path in it, is the only sign.
        Assert.Single(output.Lines(), l => l.Contains("log sound folder", StringComparison.Ordinal) && l.Contains(missing, StringComparison.Ordinal));
    }
}
