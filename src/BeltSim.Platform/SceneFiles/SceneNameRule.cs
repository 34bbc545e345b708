namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// What a scene's name must be for a scenario to name it in `scene NAME`, so that every scene that
/// opens can be played and every recording of it replays: a scenario line ends at a line break,
/// `#` starts its comment, and the name is the rest of the line with its outer spaces taken off.
/// </summary>
public static class SceneNameRule
{
    /// <summary>The longest name: a scenario line holds at most 1000 characters, `scene ` among them.</summary>
    public const int MostCharacters = 200;

    /// <summary>Null when a scenario can name the scene; otherwise why it cannot.</summary>
    public static string? Problem(string name)
    {
        if (name.Length > MostCharacters)
            return $"is longer than {MostCharacters} characters";
        if (name.IndexOfAny(['\n', '\r', '\u0085', '\u2028', '\u2029']) >= 0)
            return "holds a line break";
        if (name.Contains('#'))
            return "holds '#', which starts a comment in a scenario";
        if (name.Trim() != name)
            return "starts or ends with a space";
        return null;
    }
}
