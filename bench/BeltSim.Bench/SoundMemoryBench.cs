using BenchmarkDotNet.Attributes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// The memory for clips of a scene with many cues: every one of 400 cues (about 30 minutes of
/// clips, 340 MB of samples if all were kept) is made and read once. The cache holds at most its
/// budget of 48 MB; the bytes it held and the heap after a full collection are printed at the
/// end of each run ("// memory: ..."), the allocations are in the Allocated column.
/// </summary>
[MemoryDiagnoser]
public class SoundMemoryBench
{
    private static readonly string[] Forms = ["LS_{0:00}_Active", "LS_{0:00}_Squash", "LS_{0:00}_Jinba_Active_Sound", "L_Kind{0}_On"];

    private ClipLibrary library = null!;

    [IterationSetup]
    public void Setup() => library = new ClipLibrary(null, _ => { });

    [Benchmark]
    public long MakeEveryClipOfABigScene()
    {
        long total = 0;
        for (int i = 0; i < 100; i++)
            foreach (string form in Forms)
                total += library.ClipFor("Big Scene", string.Format(form, i), false).Samples.Length;
        return total;
    }

    [IterationCleanup]
    public void Report() =>
        Console.WriteLine($"// memory: cache holds {library.Cache.BytesHeld / (1 << 20)} MB of {library.Cache.BudgetBytes / (1 << 20)} MB in {library.Cache.Count} clips; heap {GC.GetTotalMemory(true) / (1 << 20)} MB");
}
