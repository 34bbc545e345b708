using System.Text.RegularExpressions;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// A key or a part of a cue name as the announcer says it: `LS_Wizard_Infinity` "Wizard Infinity",
/// `BoostMK2` "Boost Mark two", `LS_07` "seven", `LS_OOO` "O O O"; a key the toy says as another word is said as that word.
/// Words the synthesizer would misread are written as they sound.
/// </summary>
public static partial class SpokenName
{
    /// <summary>Name pieces that the names spell otherwise than a person writes them.</summary>
    private static readonly Dictionary<string, string> Misspelled = new(StringComparer.Ordinal)
    {
        ["Shied"] = "Shield", ["Extream"] = "Extreme", ["Marroon"] = "Marron", ["Dualer"] = "Dueler", ["Custon"] = "Custom",
    };

    /// <summary>Name pieces that are said otherwise than they are spelled.</summary>
    private static readonly Dictionary<string, string> SaidAs = new(Misspelled, StringComparer.Ordinal)
    {
        ["MK"] = "Mark", ["III"] = "three", ["IX"] = "nine", ["Xmas"] = "Christmas", ["Au"] = "au", ["Lait"] = "lait",
    };

    /// <summary>A name piece as a person writes it: `Shied` is "Shield"; any other stays as it is.</summary>
    public static string Spelled(string piece) => Misspelled.GetValueOrDefault(piece, piece);

    private static readonly string[] Ones =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven",
        "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <param name="keysSaidAs">The toy's keys said as another word (<see cref="CueRules.KeysSaidAs"/>).</param>
    public static string Of(string key, IReadOnlyDictionary<string, string> keysSaidAs)
    {
        if (keysSaidAs.TryGetValue(key, out string? word))
            key = word;
        else if (key.StartsWith("LS_", StringComparison.Ordinal))
            key = key[3..];
        return string.Join(' ', key.Split('_', StringSplitOptions.RemoveEmptyEntries).SelectMany(Pieces).Select(Said));
    }

    /// <summary>A name part cut where the case or a number starts: `BoostMK2` is Boost, MK, 2.</summary>
    private static IEnumerable<string> Pieces(string part) => Piece().Matches(part).Select(m => m.Value);

    private static string Said(string piece)
    {
        if (SaidAs.TryGetValue(piece, out string? said))
            return said;
        if (int.TryParse(piece, out int number))
            return Number(number);
        // Capitals alone are spelled out: `OOO`, `RX`, `J`.
        if (piece.All(char.IsUpper))
            return string.Join(' ', piece.ToCharArray());
        return piece;
    }

    private static string Number(int n) =>
        n < 20 ? Ones[n] : n < 100 ? (n % 10 == 0 ? Tens[n / 10] : $"{Tens[n / 10]} {Ones[n % 10]}") : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"[A-Z]+(?![a-z])|[A-Z]?[a-z]+|[0-9]+", RegexOptions.CultureInvariant)]
    private static partial Regex Piece();
}
