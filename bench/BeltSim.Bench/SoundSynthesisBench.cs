using BenchmarkDotNet.Attributes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// Synthesis of one clip of each role family. The target is 5 ms of one core per second of clip:
/// divide the mean by the clip's length, printed at set-up ("// clip: ...") and listed here.
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBench
{
    [Params("Magnum_On", "L_Boost_On", "BoostAndMagnum_On", "LS_Gaim_Active", "Loop_1", "LS_Gaim_Squash", "Lock_On", "Zip")]
    public string Cue { get; set; } = "";

    private CueProfile profile = null!;

    [GlobalSetup]
    public void Setup()
    {
        profile = CueRoleClassifier.Classify("Desire Driver", Cue, Cue.Contains("Loop"));
        Console.WriteLine($"// clip: {Cue} is a {profile.Role} of {profile.Seconds:0.###} s");
    }

    [Benchmark]
    public float[] Make() => ClipSynthesizer.Make(profile);
}
