namespace BeltSim.Platform.Scenes;

/// <summary>
/// Plays the toy's mechanical sounds, the scene kit's and not cues: they are mixed like cues (and
/// so rendered into every WAV), but they add no trace line, are in no cue list, and nothing waits
/// for them. A button's press sound answers the pointer going down; an object's look sounds when
/// it is shown. A click that plays no cue but leaves more of the toy's timing running (sequences or
/// calls waiting) than before it is a pause the toy holds before its next cue: the scene's fill
/// sound fills it, from the click until the scene's next cue plays, or until nothing of the toy's
/// timing is left waiting (a pause that ends in no cue), or until the fill's clip ends.
/// </summary>
public sealed class KitSoundPlayer
{
    private readonly Engine engine;
    private readonly Dictionary<KitSound, SoundCue> voices = [];
    private Scene? voicesOf;
    private long cuesPlayed;
    private SoundCue? filling;

    internal KitSoundPlayer(Engine engine) => this.engine = engine;

    /// <summary>True while the scene's fill sounds in a pause the toy holds: the picture shows the pause too.</summary>
    public bool Filling => filling is not null;

    /// <summary>What a click is measured against: the cues played and the timing waiting before it.</summary>
    internal readonly record struct Mark(long CuesPlayed, int Waiting);

    /// <summary>Plays a kit sound in the current scene, from its start, at the current frame.</summary>
    public void Play(KitSound sound)
    {
        if (engine.Scene is { } scene)
            engine.Mixer.Play(Voice(scene, sound));
    }

    internal void Pressed(Button button)
    {
        // A button that is drawn but does nothing moves nothing either.
        if (button is { Kit: { } sound, Interactable: true })
            Play(sound);
    }

    internal void Shown(SceneObject obj)
    {
        if (obj.Look?.Kit is { } sound && obj.Scene == engine.Scene && obj.ActiveInScene)
            Play(sound);
    }

    internal Mark BeforeClick() => new(cuesPlayed, Waiting());

    internal void AfterClick(Mark before)
    {
        if (engine.Scene is not { KitFill: { } fill } scene || cuesPlayed != before.CuesPlayed || Waiting() <= before.Waiting)
            return;
        StopFill();
        filling = Voice(scene, fill);
        engine.Mixer.Play(filling);
    }

    /// <summary>A cue of the scene plays: the pause is over.</summary>
    internal void CuePlayed()
    {
        cuesPlayed++;
        StopFill();
    }

    /// <summary>
    /// At the end of a frame: a fill stops once nothing is left waiting (or its scene has gone). Other
    /// timing of the toy may end during the pause, so only none at all says the pause is over.
    /// </summary>
    internal void EndFrame()
    {
        if (filling is not null && (filling.Scene != engine.Scene || Waiting() == 0))
            StopFill();
    }

    private void StopFill()
    {
        if (filling is null)
            return;
        engine.Mixer.Stop(filling);
        filling = null;
    }

    private int Waiting() => engine.Scene is { } scene ? scene.WaitingSequences + scene.WaitingCalls : 0;

    private SoundCue Voice(Scene scene, KitSound sound)
    {
        if (voicesOf != scene)
        {
            voices.Clear();
            voicesOf = scene;
        }
        if (!voices.TryGetValue(sound, out var voice))
            voices[sound] = voice = new SoundCue(scene, sound);
        return voice;
    }
}
