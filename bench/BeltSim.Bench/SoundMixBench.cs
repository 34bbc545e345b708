using BenchmarkDotNet.Attributes;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Simulator.Sound;

namespace BeltSim.Bench;

/// <summary>
/// Mixing 32 voices at 48 kHz: one second of output rendered in 10 ms blocks, as an audio device
/// asks for it. The target is 2 % of one core, that is a mean of at most 20 ms per second rendered.
/// </summary>
public class SoundMixBench
{
    private const int Block = 480;
    private readonly float[] output = new float[Block];
    private Engine engine = null!;
    private long position;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new SceneDef("Mix Bench");
        for (int i = 0; i < 32; i++)
            scene.AddCue(i % 2 == 0 ? $"Loop_{i}" : $"LS_{i:00}_Active", loop: true, volume: 0.5f);
        var registry = ShippedScenes.Registry();
        registry.Add(scene.Name, () => scene);
        engine = new Engine(registry, ShippedScenes.Catalog(), clips: new ClipLibrary(null, _ => { }) { MakeAhead = false });
        engine.Open(scene.Name);
        engine.Mixer.Attach(MixOutput.File);
        foreach (var cue in engine.Scene!.Cues)
        {
            _ = cue.Clip.Samples;
            cue.Play();
        }
    }

    [Benchmark]
    public float RenderOneSecond()
    {
        for (int b = 0; b < AudioClip.SampleRate / Block; b++)
        {
            output.AsSpan().Clear();
            engine.Mixer.Render(output, position);
            position += Block;
        }
        return output[0];
    }
}
