using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// The first press of a cue whose recording is large (50 s of 48 kHz stereo, 19 MB) and not yet
/// decoded: how long the asking thread, the frame in the window, is held. Waiting for the decode
/// (as an offline render does, and as the window did) is the baseline; the window now gets the
/// made clip at once and the recording from a decode beside the frames.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class RecordingFirstPressBench
{
    private string folder = "";
    private ClipLibrary library = null!;

    [Params(true, false)]
    public bool WaitForRecordings { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("beltsim-bench-sounds-").FullName;
        File.WriteAllBytes(Path.Combine(folder, "Magnum_On.wav"), Wav(50 * 48_000, channels: 2));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [IterationSetup]
    public void NewLibrary() => library = new ClipLibrary(folder, _ => { }) { WaitForRecordings = WaitForRecordings, MakeAhead = false };

    [Benchmark]
    public int FirstPress() => library.ClipFor("Bench Scene", "Magnum_On", false).Length;

    /// <summary>The decode started beside the frames ends before the next iteration, so it does not slow that one down.</summary>
    [IterationCleanup]
    public void LetTheDecodeFinish() =>
        SpinWait.SpinUntil(() => !library.ClipFor("Bench Scene", "Magnum_On", false).IsStandIn, TimeSpan.FromSeconds(30));

    private static byte[] Wav(int frames, int channels)
    {
        var file = new byte[44 + frames * channels * 2];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), file.Length - 8);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), 48_000);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), 48_000 * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), frames * channels * 2);
        for (int i = 0; i < frames * channels; i++)
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + 2 * i), (short)(Math.Sin(i * 0.01) * 10_000));
        return file;
    }
}
