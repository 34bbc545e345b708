using BeltSim.Platform;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// Why a press does nothing now, in one line: bound before a button's own calls, it reads the
/// scene's flags as they stand at the press and, while one of <see cref="when"/> is active and none
/// of <see cref="lacking"/> is there, writes <see cref="words"/> into the line under the toy
/// for a few seconds. The line is the frame's, untraced, so the toy's trace is the same with or without it.
/// </summary>
public sealed class PressNote : Behaviour
{
    /// <summary>How long the words stay unless the toy says something first.</summary>
    private const double Stays = 3;

    /// <summary>The one-line row list under the toy, the shared frame's, wired by its name.</summary>
    public SceneObject? Frame_Subtitle;

    /// <summary>The note applies while one of these is active (the button itself, for a note that always applies).</summary>
    public List<SceneObject>? when;

    /// <summary>
    /// The press would act if one of these were there: a flag while it is active in the scene; a
    /// group (an undrawn object that holds flags, such as a slot's holder) while one of its flags is.
    /// </summary>
    public List<SceneObject>? lacking;

    /// <summary>The one line, in plain words ("needs a buckle in each slot").</summary>
    public string? words;

    private double? shownAt;

    public void Press_Impact()
    {
        // A toy built without the shared frame has no line under it to write to.
        if (Frame_Subtitle is null || !when!.Any(o => o.ActiveInScene) || lacking!.Any(There))
            return;
        var line = Frame_Subtitle.RowList!;
        line.Clear();
        line.Add(new ListRow(words!));
        shownAt = Engine.Time;
    }

    private static bool There(SceneObject obj) =>
        obj.ActiveInScene && (obj.Look is not null || obj.Children.Count == 0 || obj.Children.Any(There));

    /// <summary>The words leave after a while, unless the line already says something else.</summary>
    protected override void OnFrame()
    {
        if (shownAt is not { } at || Engine.Time - at < Stays)
            return;
        shownAt = null;
        var line = Frame_Subtitle!.RowList!;
        if (line.Rows is [{ Text: var text }] && text == words)
            line.Clear();
    }
}
