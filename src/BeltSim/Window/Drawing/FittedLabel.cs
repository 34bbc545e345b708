namespace BeltSim.Window.Drawing;

/// <summary>A label laid out in its box: its lines, top to bottom, and the one text size they share.</summary>
internal sealed record FittedLabel(IReadOnlyList<string> Lines, float Size)
{
    /// <summary>From one line's top to the next one's, as a share of the size.</summary>
    public const float LineSpacing = 1.1f;

    public float Height => Size * (1 + (Lines.Count - 1) * LineSpacing);
}
