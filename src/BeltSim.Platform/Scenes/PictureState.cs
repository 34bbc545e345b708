namespace BeltSim.Platform.Scenes;

/// <summary>
/// What the picture of a scene shows, worked out from the scene's state alone: an object is drawn
/// while it and its ancestors are active and the object each of their looks follows (`when`) is
/// active too. The window draws by this rule, and tests ask it headless.
/// </summary>
public static class PictureState
{
    public static bool Shows(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (!o.ActiveSelf || !Followed(o))
                return false;
        return true;
    }

    /// <summary>True unless the object's look follows an object that is not active in the scene.</summary>
    public static bool Followed(SceneObject obj) =>
        obj.Look?.When is not { } name || obj.Scene.Find(name) is not { } followed || followed.ActiveInScene;
}
