namespace BeltSim.Platform.Audio;

/// <summary>
/// What a cue's made clip is built from, all of it scene data: the scene and cue it belongs to,
/// whether it loops, its role, the words it says (none for a wordless cue), the kind whose motif its
/// music plays (two kinds, space-separated, for a combination; the cue's own name when none is
/// given) and how many seconds it must fill before the cue that follows it (0: its role's length).
/// </summary>
public sealed record CueSound(string Scene, string Name, bool Loop, CueRole Role, string Say = "", string Kind = "", double Fill = 0)
{
    /// <summary>The longest a made clip may be asked to fill.</summary>
    public const double MaxFill = 30;

    /// <summary>The longest text a cue may say (a few sentences), which bounds its clip as the fill does.</summary>
    public const int MaxSay = 200;

    /// <summary>A cue whose scene gives nothing but its name and loop flag.</summary>
    public static CueSound Plain(string scene, string name, bool loop) => new(scene, name, loop, DefaultRole(loop));

    /// <summary>The role of a cue whose scene gives none: a loop, or a short effect.</summary>
    public static CueRole DefaultRole(bool loop) => loop ? CueRole.Loop : CueRole.Effect;

    /// <summary>The kinds whose motifs the music plays: one, or two for a combination.</summary>
    public IReadOnlyList<string> Kinds =>
        Kind.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } kinds ? kinds : [Name];
}
