using BenchmarkDotNet.Attributes;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// Making one clip of each role family as the shipped Desire Driver gives its cue: the music, and
/// for a voiced cue its phrase (decoding its words, joining them, the announcer chain), the
/// ducking, the loudness levelling and the limiter. The target is 5 ms of one core per second of
/// clip: divide the mean by the clip's length, printed at set-up ("// clip: ..."). Voice is the
/// announcer's part of it alone: the phrase decoded, pitched, filtered, compressed and put in its room.
/// bench/sound-synthesis.sh runs it beside the same benchmark of a base revision.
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
        // The cue as the shipped toy that has it makes it.
        var toy = ShippedScenes.Toys.First(t => t.Make().Cues.Any(c => c.Name == Cue));
        var scene = new SceneDef(toy.Name);
        scene.AddCue(Cue, loop: Cue.Contains("Loop"));
        var sound = ShippedCueSounds.Apply(scene).Cues[0].SoundIn(scene.Name);
        profile = CueProfile.Of(sound, WordPack.Shipped, InstalledSpeech.OnPath);
        Console.WriteLine($"// clip: {Cue} is a {profile.Role} of {profile.Seconds:0.###} s saying '{sound.Say}'");
    }

    [Benchmark]
    public float[] Make() => ClipSynthesizer.Make(profile);

    [Benchmark]
    public float[]? Voice() => profile.Voice?.Render();
}
