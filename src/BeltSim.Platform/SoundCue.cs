namespace BeltSim.Platform;

/// <summary>
/// A named sound cue of a scene: one clip, a loop flag and a volume. Play starts it from its
/// start (restarting it if it is playing); stop silences it. Every call is traced.
/// </summary>
public sealed class SoundCue
{
    private AudioClip? clip;

    internal SoundCue(Scene scene, string name, bool loop, float volume)
    {
        Scene = scene;
        Name = name;
        Loop = loop;
        Volume = volume;
    }

    public Scene Scene { get; }
    public string Name { get; }
    public bool Loop { get; }
    public float Volume { get; }

    /// <summary>The clip, asked of the engine's clip source the first time it is needed (and again while it gives only a stand-in).</summary>
    public AudioClip Clip => clip ?? Ask();

    private AudioClip Ask()
    {
        var asked = Scene.Engine.ClipFor(this);
        if (!asked.IsStandIn)
            clip = asked;
        return asked;
    }

    /// <summary>True while the cue sounds (a looping cue until it is stopped).</summary>
    public bool IsPlaying => Scene.Engine.Mixer.IsPlaying(this);

    public void Play()
    {
        Scene.Engine.Trace("play", Name, null);
        Scene.Engine.Mixer.Play(this);
    }

    public void Stop()
    {
        Scene.Engine.Trace("stop", Name, null);
        Scene.Engine.Mixer.Stop(this);
    }

    public override string ToString() => Name;
}
