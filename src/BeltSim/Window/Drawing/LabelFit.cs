using System.Numerics;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Lays a label's words out in its box: as large as the box's height allows (up to the label's
/// largest size), on one line, or on two or three where that lets the words be larger, and shrunk
/// until every line fits the box's width less its margins. Nothing is cut: a label too long for
/// its box comes out small rather than spilling over.
/// </summary>
internal static class LabelFit
{
    /// <summary>The room kept clear at each side of a line.</summary>
    public const float Margin = 4;

    /// <summary>More lines are taken only when they make the words this much larger: one line reads best.</summary>
    private const float WrapGain = 1.15f;

    private const int MostLines = 3;

    public static FittedLabel Fit(string text, float width, float height, float maxSize, float heightShare, Func<string, float, Vector2> measure)
    {
        float room = Math.Max(1, width - 2 * Margin);
        float tallest = Math.Min(maxSize, Math.Max(10, height * heightShare));
        var best = OnLines([text], room, Math.Min(tallest, height), measure);
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int lines = 2; lines <= Math.Min(MostLines, words.Length); lines++)
        {
            // Lines of a box's height share a size that lets them all stand in it.
            float size = Math.Min(tallest, height / (1 + (lines - 1) * FittedLabel.LineSpacing));
            foreach (var split in Splits(words, lines))
            {
                var fitted = OnLines(split, room, size, measure);
                if (fitted.Size > best.Size * (best.Lines.Count < lines ? WrapGain : 1))
                    best = fitted;
            }
        }
        return best;
    }

    /// <summary>The lines at the largest size up to <paramref name="size"/> at which the widest fits <paramref name="room"/>.</summary>
    public static FittedLabel OnLines(IReadOnlyList<string> lines, float room, float size, Func<string, float, Vector2> measure)
    {
        // Widths grow with the size only nearly in proportion (glyphs are placed on whole pixels), so the fit is measured again.
        for (int round = 0; round < 4; round++)
        {
            float widest = lines.Max(line => measure(line, size).X);
            if (widest <= room)
                break;
            size *= room / widest * (round == 0 ? 1 : 0.97f);
        }
        return new FittedLabel(lines, size);
    }

    /// <summary>Every way of cutting the words into <paramref name="count"/> lines, in order.</summary>
    private static IEnumerable<string[]> Splits(string[] words, int count)
    {
        if (count == 1)
        {
            yield return [string.Join(' ', words)];
            yield break;
        }
        for (int first = 1; first <= words.Length - count + 1; first++)
            foreach (var rest in Splits(words[first..], count - 1))
                yield return [string.Join(' ', words[..first]), .. rest];
    }
}
