using BeltSim.Platform.Audio;
using BeltSim.Platform.Files;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Tests.Window;
using BeltSim.Window.Audio;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// A take of one's own call: heard through the sound server (a null sink's monitor as the
/// microphone, playing a known tone between silences), trimmed of the silence, levelled to the
/// cue's role within 1 LU; without a source, the reason; saved where the cue finds it, and an
/// older take is never written over, only kept under the next free name.
/// </summary>
[OnADesk]
public class RecordMyVoiceTests
{
    /// <summary>The sound server of the test's desk, which the recorder in this process is told of.</summary>
    private static string? Server => Desk.Current?.Environment["PULSE_SERVER"];

    [WindowFact]
    public void A_tone_heard_through_the_server_is_trimmed_and_levelled_to_the_role()
    {
        string sink = $"beltsim_mic_{Environment.ProcessId}";
        var (loaded, module, loadErrors) = ExternalProcess.Run("pactl", ["load-module", "module-null-sink", $"sink_name={sink}"], TimeSpan.FromSeconds(10));
        Assert.True(loaded == 0, loadErrors);
        string tone = Path.Combine(Directory.CreateTempSubdirectory("beltsim-mic-").FullName, "tone.wav");
        File.WriteAllBytes(tone, Wav([.. Enumerable.Range(0, 48_000).Select(i => (short)(3_000 * Math.Sin(2 * Math.PI * 440 * i / 48_000.0)))]));
        try
        {
            using var microphone = PulseRecorder.Open(Server, $"{sink}.monitor", out string? problem);
            Assert.True(microphone is not null, problem);
            var heard = new List<float>();
            var block = new float[4_800];
            using var player = ExternalProcess.Start("paplay", [$"--device={sink}", tone]);
            for (int i = 0; i < 30 && microphone.Read(block); i++)   // 3 s: silence, the tone's 1 s, silence
                heard.AddRange(block);

            var take = TakeShaper.Shape(heard.ToArray(), CueRole.Call);

            Assert.True(take is not null, $"only silence was heard (peak {heard.Max(Math.Abs)})");
            double seconds = take.Length / 48_000.0;
            Assert.InRange(seconds, 0.95, 1.25);
            Assert.InRange(LoudnessMeter.Integrated(take), RoleSound.Level(CueRole.Call).Lufs - 1, RoleSound.Level(CueRole.Call).Lufs + 1);
            var middle = take[(take.Length / 2 - 12_000)..(take.Length / 2 + 12_000)];   // half a second of the tone itself
            Assert.InRange(middle.Zip(middle.Skip(1)).Count(p => p.First < 0 && p.Second >= 0), 216, 224);
        }
        finally
        {
            ExternalProcess.Run("pactl", ["unload-module", module.Trim()], TimeSpan.FromSeconds(10));
        }
    }

    /// <summary>`record SCENE CUE` in a home of its own: the take lands where the cue finds it, and the next render plays it.</summary>
    [WindowFact]
    public void A_call_recorded_for_a_cue_plays_in_the_next_render()
    {
        using var home = new OwnHome();
        home.Put("scenes/own.yaml", OwnFoldersTests.Belt());
        string sink = $"beltsim_call_{Environment.ProcessId}";
        var (loaded, module, loadErrors) = ExternalProcess.Run("pactl", ["load-module", "module-null-sink", $"sink_name={sink}"], TimeSpan.FromSeconds(10));
        Assert.True(loaded == 0, loadErrors);
        string tone = home.Put("tone.wav", Wav([.. Enumerable.Range(0, 48_000).Select(i => (short)(3_000 * Math.Sin(2 * Math.PI * 440 * i / 48_000.0)))]));
        try
        {
            using var recording = ExternalProcess.Start("dotnet", [OwnHome.App, "record", "Own Fixture", "Ding", "--source", $"{sink}.monitor", "--seconds", "4"], home.Environment);
            Thread.Sleep(1500);   // the app starts and listens
            ExternalProcess.Run("paplay", [$"--device={sink}", tone], TimeSpan.FromSeconds(10));
            var (exit, output, errors) = ExternalProcess.Finish(recording, TimeSpan.FromSeconds(60));
            Assert.True(exit == 0, errors);
            string take = Path.Combine(home.Sounds, "Own Fixture", "Ding.wav");
            Assert.StartsWith($"saved {take} (", output, StringComparison.Ordinal);

            string render = Path.Combine(home.Folder, "render.wav");
            var run = home.Run("scenario", home.Put("ring.scenario", "scene Own Fixture\npress Bell\nwait 2\n"), "--wav", render);
            Assert.True(run.Exit == 0, run.Errors);
            short[] saved = ReadWav(take).Samples, heard = ReadWav(render).Samples;
            Assert.True(saved.Length > 40_000, $"the take is {saved.Length} samples");
            // After the mixer's own rise of a voice's first moments, sample for sample the take.
            int rise = 480, same = saved.Zip(heard).Skip(rise).TakeWhile(p => Math.Abs(p.First - p.Second) <= 2).Count() + rise;
            Assert.True(same == Math.Min(saved.Length, heard.Length), $"the render leaves the take at sample {same}");
        }
        finally
        {
            ExternalProcess.Run("pactl", ["unload-module", module.Trim()], TimeSpan.FromSeconds(10));
        }
    }

    [WindowFact]
    public void Without_the_source_the_recorder_says_why()
    {
        using var microphone = PulseRecorder.Open(Server, "beltsim_no_such_source", out string? problem);

        Assert.Null(microphone);
        Assert.StartsWith("no microphone: the sound server says ", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_take_is_found_in_place_of_the_made_clip_and_an_older_take_is_kept_not_overwritten()
    {
        string scene = $"Take Fixture {Guid.NewGuid():N}";
        float[] first = [.. Enumerable.Repeat(0.25f, 4_800)], second = [.. Enumerable.Repeat(-0.5f, 4_800)];

        var saved = TakeFile.Save(scene, "Ding", first, out string? problem);
        var again = TakeFile.Save(scene, "Ding", second, out string? againProblem);

        Assert.True(saved is { Kept: null }, problem);
        Assert.True(again is { Kept: not null }, againProblem);
        Assert.Equal(Path.Combine(UserFolders.Sounds, scene, "Ding.1.wav"), again.Value.Kept);
        Assert.Equal(File.ReadAllBytes(again.Value.Kept), Wav([.. Enumerable.Repeat((short)8192, 4_800)]));
        var clip = new ClipLibrary(null, _ => { }) { OwnFolder = UserFolders.Sounds }.ClipFor(scene, "Ding", loop: false);
        Assert.Equal(-0.5f, clip.Samples[100], 0.001f);
        Directory.Delete(Path.Combine(UserFolders.Sounds, scene), recursive: true);
    }
}
