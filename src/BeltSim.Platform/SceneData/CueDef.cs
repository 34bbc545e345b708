namespace BeltSim.Platform.SceneData;

/// <summary>A cue of the scene model; what it sounds like is left to the clip source when not given.</summary>
public sealed class CueDef(string name)
{
    public string Name { get; } = name;
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public int Line { get; set; }

    /// <summary>What the cue does; null: a loop, or a short effect.</summary>
    public CueRole? Role { get; set; }

    /// <summary>The words the cue says; null or empty: none.</summary>
    public string? Say { get; set; }

    /// <summary>The kind (or two, space-separated) whose motif the music plays; null: the cue's own name.</summary>
    public string? Kind { get; set; }

    /// <summary>Seconds the clip fills before the next cue; null: its role's own length.</summary>
    public double? Fill { get; set; }

    /// <summary>What the cue's made clip is built from, in the scene of <paramref name="sceneName"/>.</summary>
    public CueSound SoundIn(string sceneName) =>
        new(sceneName, Name, Loop, Role ?? CueSound.DefaultRole(Loop), Say ?? "", Kind ?? "", Fill ?? 0);
}
