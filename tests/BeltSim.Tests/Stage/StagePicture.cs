using BeltSim.Platform;

namespace BeltSim.Tests.Stage;

/// <summary>
/// What a toy's picture shows, as text, worked out from the scene's state: every drawn object with
/// its texts, and the rows of the lines on the stage (the line under the toy, the called words, the
/// pause gauge) with how far their bars or fades have got. The inspector's log lists are left out:
/// they follow every cue's progress.
/// </summary>
internal static class StagePicture
{
    public static string Of(Scene scene) => string.Join('\n', scene.Objects.Where(PictureState.Shows).Select(o =>
        $"{o.Name} {o.Label?.Text} {o.Button?.Text} {(o.RowList is { Lines: <= 2 } rows ? string.Join('|', rows.Rows) : "")}"));
}
