using System.Globalization;
using System.Text;

namespace BeltSim.Platform.Audio;

/// <summary>
/// Text from files and names made safe to write to a terminal or a log: control characters (and
/// the marks that turn text direction around) are written as escapes, so a name cannot move the
/// cursor, ring the bell, forge a line of its own or hide what follows; and quoted contents are cut
/// short, so a file read by mistake is not written out whole.
/// </summary>
public static class Echo
{
    /// <summary>How many characters of a quoted value are written.</summary>
    public const int QuoteLength = 60;

    /// <summary>How many characters of a message line are written.</summary>
    public const int LineLength = 400;

    /// <summary>
    /// A line of a message as it is written: escaped, and at most about <see cref="LineLength"/>
    /// characters, cut in the middle so that both the file it names and the reason at its end stay.
    /// </summary>
    public static string Line(string text) => Cut(text, LineLength);

    /// <summary>The text escaped and, when longer than <paramref name="most"/> characters, cut in its middle, saying how much.</summary>
    public static string Cut(string text, int most)
    {
        if (text.Length <= most)
            return Escape(text);
        int head = most * 3 / 5, tail = most - head;
        return $"{Escape(text[..head])}...({text.Length - head - tail} characters)...{Escape(text[^tail..])}";
    }

    /// <summary>The text with every control character escaped (`\t`, `\n`, `\r`, else `\uXXXX`).</summary>
    public static string Escape(string text)
    {
        int first = FirstUnsafe(text);
        if (first < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        foreach (char c in text.AsSpan(first))
            escaped.Append(IsUnsafe(c) ? EscapeOf(c) : c.ToString());
        return escaped.ToString();
    }

    /// <summary>A value as it is quoted in a message: escaped, and cut after <see cref="QuoteLength"/> characters.</summary>
    public static string Short(string text) =>
        text.Length <= QuoteLength ? Escape(text) : Escape(text[..QuoteLength]) + $"... ({text.Length} characters)";

    private static int FirstUnsafe(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (IsUnsafe(text[i]))
                return i;
        return -1;
    }

    private static bool IsUnsafe(char c) => char.IsControl(c) || c is >= '\u202a' and <= '\u202e' or >= '\u2066' and <= '\u2069';

    private static string EscapeOf(char c) => c switch
    {
        '\t' => "\\t",
        '\n' => "\\n",
        '\r' => "\\r",
        _ => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
    };
}
