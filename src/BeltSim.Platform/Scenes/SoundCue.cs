namespace BeltSim.Platform.Scenes;

/// <summary>
/// A named sound cue of a scene: one clip, a loop flag, a volume, and what its clip is made from. Play starts it from its
/// start (restarting it if it is playing); stop silences it. Every call is traced.
/// </summary>
public sealed class SoundCue
{
    private AudioClip? clip;

    internal SoundCue(Scene scene, float volume, CueSound sound)
    {
        Scene = scene;
        Volume = volume;
        Sound = sound;
    }

    /// <summary>A voice of the kit's own sound in <paramref name="scene"/>: played by the kit, never traced, in no cue list.</summary>
    internal SoundCue(Scene scene, KitSound kit)
        : this(scene, 1, CueSound.Plain(scene.Name, KitSoundNames.NameOf(kit), false)) => Kit = kit;

    public Scene Scene { get; }

    /// <summary>The kit sound this voice plays; null for a cue of the scene.</summary>
    public KitSound? Kit { get; }
    public string Name => Sound.Name;
    public bool Loop => Sound.Loop;
    public float Volume { get; }

    /// <summary>What its made clip is built from: role, words, kind and the time it fills.</summary>
    public CueSound Sound { get; }

    /// <summary>The clip, asked of the engine's clip source the first time it is needed (and again while it gives only a stand-in).</summary>
    public AudioClip Clip => clip ?? Ask();

    private AudioClip Ask()
    {
        var asked = Scene.Engine.ClipFor(this);
        if (!asked.IsStandIn)
            clip = asked;
        return asked;
    }

    /// <summary>The next play asks the clip source again: the cue's sound file came or went while its scene runs.</summary>
    public void AskForClipAgain() => clip = null;

    /// <summary>True while the cue sounds (a looping cue until it is stopped).</summary>
    public bool IsPlaying => Scene.Engine.Mixer.IsPlaying(this);

    public void Play()
    {
        Scene.Engine.Trace("play", Name, null);
        Scene.Engine.Kit.CuePlayed();
        Scene.Engine.Mixer.Play(this);
    }

    public void Stop()
    {
        Scene.Engine.Trace("stop", Name, null);
        Scene.Engine.Mixer.Stop(this);
    }

    public override string ToString() => Name;
}
