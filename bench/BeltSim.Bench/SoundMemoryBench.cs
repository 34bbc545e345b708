using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// The memory for clips of a scene with many cues: every one of 400 cues (about 30 minutes of
/// clips, 340 MB of samples if all were kept), given its role and words by the shipped table, is
/// made and read once (a word the pack lacks is left unsaid rather than run through a synthesizer
/// program, which would measure that program). The cache holds at most its
/// budget (<see cref="ClipLibrary.CacheBudgetBytes"/>); the bytes it held and the heap after a full collection are printed at the
/// end of each run ("// memory: ..."), the allocations are in the Allocated column.
/// </summary>
[MemoryDiagnoser]
public class SoundMemoryBench
{
    private static readonly string[] Forms = ["LS_{0:00}_Active", "LS_{0:00}_Squash", "LS_{0:00}_Jinba_Active_Sound", "L_Kind{0}_On"];

    private static readonly CueSound[] Cues = BigScene();

    private ClipLibrary library = null!;

    private static CueSound[] BigScene()
    {
        var scene = new SceneDef("Big Scene");
        for (int i = 0; i < 100; i++)
            foreach (string form in Forms)
                scene.AddCue(string.Format(System.Globalization.CultureInfo.InvariantCulture, form, i));
        var everyToysRules = CueRules.Join([.. ShippedScenes.Toys.Select(t => t.Cues)]);
        return [.. ShippedCueSounds.Apply(scene, everyToysRules).Cues.Select(c => c.SoundIn(scene.Name))];
    }

    [IterationSetup]
    public void Setup() => library = new ClipLibrary(null, _ => { }) { Speech = new InstalledSpeech(searchPath: "") };

    [Benchmark]
    public long MakeEveryClipOfABigScene()
    {
        long total = 0;
        foreach (var cue in Cues)
            total += library.ClipFor(cue).Samples.Length;
        return total;
    }

    [IterationCleanup]
    public void Report() =>
        Console.WriteLine($"// memory: cache holds {library.Cache.BytesHeld / (1 << 20)} MB of {library.Cache.BudgetBytes / (1 << 20)} MB in {library.Cache.Count} clips; heap {GC.GetTotalMemory(true) / (1 << 20)} MB");
}
