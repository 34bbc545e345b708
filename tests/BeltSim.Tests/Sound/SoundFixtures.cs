using System.Buffers.Binary;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Sound;
using BeltSim.Sound;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Sound;

/// <summary>Plays and stops the cue its binding names.</summary>
public sealed class CuePlayer : Behaviour
{
    public void Play(string cue) => Self.Scene.Cue(cue)!.Play();
    public void Stop(string cue) => Self.Scene.Cue(cue)!.Stop();
}

public static class SoundFixtures
{
    public const string SceneName = "Sound Fixture";

    /// <summary>"Sound Fixture": a set cue, a standby loop, an announcement at half volume, and a CuePlayer.</summary>
    public static SceneDef Scene()
    {
        var scene = new SceneDef(SceneName);
        scene.AddCue("Magnum_On", loop: false, volume: 1).Role = CueRole.Set;
        scene.AddCue("Loop_1", loop: true, volume: 1);
        var announcement = scene.AddCue("L_Magnum_On", loop: false, volume: 0.5f);
        (announcement.Role, announcement.Say, announcement.Fill) = (CueRole.Announcement, "Magnum", 5.85);
        scene.AddObject("Player").AddBehaviour<CuePlayer>();
        return scene;
    }

    /// <summary>What a cue of the fixture scene is made from.</summary>
    public static CueSound SoundOf(string cue) => Scene().Cues.First(c => c.Name == cue).SoundIn(SceneName);

    /// <summary>A recorder of the mix into a new WAV file at <paramref name="path"/>; the file is in place once finished.</summary>
    public static WavRecorder Recorder(string path, Mixer mixer) => new(OutputFile.Open(path, new RunReads(), out string? problem) ?? throw new IOException(problem), mixer);

    /// <summary>A temporary folder, removed with the object.</summary>
    public sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("beltsim-sound-").FullName;

        public string File(string relative, byte[] content)
        {
            string path = System.IO.Path.Combine(Path, relative);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            System.IO.File.WriteAllBytes(path, content);
            return path;
        }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>A WAV file of 16-bit samples (or another format code and width, for the bad cases).</summary>
    public static byte[] Wav(short[] samples, int channels = 1, int rate = 48_000, int format = 1, int bits = 16)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), (short)format);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), (short)bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + 2 * i), samples[i]);
        return b;
    }

    /// <summary>Reads back a 16-bit mono WAV file that the recorder wrote: its rate and samples.</summary>
    public static (int Rate, int Channels, int Bits, short[] Samples) ReadWav(string path)
    {
        var b = System.IO.File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        Assert.Equal(b.Length - 44, dataBytes);
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        return (BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)), samples);
    }

    /// <summary>
    /// The runner's render of a press: the scene opened, the set-up presses a frame apart,
    /// <paramref name="settle"/> seconds, then the press and <paramref name="after"/> seconds more.
    /// The mix, and the sample at which the press comes.
    /// </summary>
    public static (short[] Mix, int PressAt) RenderedPress(string scene, string[] setUp, double settle, string press, double after)
    {
        string presses = string.Concat(setUp.Select(p => $"press {p}\nframes 1\n"));
        string scenario = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"scene {scene}\n{presses}wait {settle}\npress {press}\nwait {after}\n");
        using var folder = new TempFolder();
        string wav = System.IO.Path.Combine(folder.Path, "run.wav");
        var (exit, _, errors) = ScenarioHarness.Run(scenario, "--wav", wav);
        Assert.Equal((0, ""), (exit, errors));
        return (ReadWav(wav).Samples, (int)Math.Round((setUp.Length / 60.0 + settle) * 48_000));
    }

    /// <summary>Runs frames one by one, rendering after each as the scenario runner does.</summary>
    public static void Run(EngineHarness h, WavRecorder recorder, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            h.Frames(1);
            recorder.RenderUntil(h.Engine.Mixer.NowSample);
        }
    }

    /// <summary>A clip's samples as the 16-bit file holds them, at a volume.</summary>
    public static short Quantised(float sample, float volume = 1) => (short)Math.Round(sample * volume * short.MaxValue);
}
