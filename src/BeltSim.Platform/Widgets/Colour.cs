using System.Globalization;

namespace BeltSim.Platform.Widgets;

/// <summary>A colour with components from 0 to 1, as pictures and looks carry it.</summary>
public readonly record struct Colour(float R, float G, float B, float A)
{
    public static readonly Colour White = new(1, 1, 1, 1);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; null when the text is not such a colour.</summary>
    public static Colour? FromHex(string text)
    {
        if (text.Length is not (7 or 9) || text[0] != '#')
            return null;
        var parts = new float[4] { 0, 0, 0, 1 };
        for (int i = 0; i < (text.Length - 1) / 2; i++)
        {
            if (!int.TryParse(text.AsSpan(1 + 2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int v))
                return null;
            parts[i] = v / 255f;
        }
        return new Colour(parts[0], parts[1], parts[2], parts[3]);
    }
}
