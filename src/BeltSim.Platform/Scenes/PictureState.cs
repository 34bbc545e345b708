namespace BeltSim.Platform.Scenes;

/// <summary>
/// What the picture of a scene shows, worked out from the scene's state alone: an object is drawn
/// while it and its ancestors are active, the object each of their looks follows (`when`) is
/// active too, for the light of some cues (<see cref="CueShow.Lit"/>) one of its cues sounds, and
/// for a look of the pause (`pause`) the toy holds one.
/// The window draws by this rule, and tests ask it headless.
/// </summary>
public static class PictureState
{
    public static bool Shows(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (!o.ActiveSelf || !Drawn(o))
                return false;
        return true;
    }

    /// <summary>True when the object's look follows an active object (or none), it is not the light of cues that have ended, and it is not of a pause the toy does not hold.</summary>
    public static bool Drawn(SceneObject obj) => Followed(obj) && Lit(obj) && Paused(obj);

    /// <summary>True when the object's look asks the scene's state, beyond the object's own flag, whether it is drawn.</summary>
    public static bool Asks(Look look) => look.When is not null || look.Sounds?.Show == CueShow.Lit || look.Pause;

    /// <summary>True unless the object's look follows an object that is not active in the scene.</summary>
    public static bool Followed(SceneObject obj) =>
        obj.Look?.When is not { } name || obj.Scene.Find(name) is not { } followed || followed.ActiveInScene;

    /// <summary>True unless the look is of the pause and the toy holds none (its scene's fill is silent).</summary>
    private static bool Paused(SceneObject obj) =>
        obj.Look?.Pause != true || (obj.Scene.Engine.Scene == obj.Scene && obj.Scene.Engine.Kit.Filling);

    private static bool Lit(SceneObject obj)
    {
        if (obj.Look?.Sounds is not { Show: CueShow.Lit } link)
            return true;
        foreach (string name in link.Cues)
            if (obj.Scene.Cue(name) is { IsPlaying: true })
                return true;
        return false;
    }
}
