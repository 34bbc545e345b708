using System.Text;
using System.Text.RegularExpressions;

namespace BeltSim.Platform.Audio;

/// <summary>
/// What a cue is called on screen: the words it says, in quotes, when it says any; otherwise its name in
/// plain words: its parts, split at underscores and where small letters meet capitals or figures,
/// joined by spaces; `MK2` reads "Mark II" (`MK` alone "Mark"). The word `Loop` and a looping cue
/// read "(standby)", which is what a loop is to the person holding the toy.
/// </summary>
public static partial class CueCaption
{
    public static string For(SoundCue cue) => Of(cue.Name, cue.Loop, cue.Sound.Say);

    public static string Of(string cueName, bool loop, string say)
    {
        if (string.IsNullOrWhiteSpace(say))
            return FromName(cueName, loop);
        string words = $"\"{say.Trim()}\"";
        return loop ? words + " (standby)" : words;
    }

    private static readonly string[] Roman = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    private static string FromName(string cueName, bool loop)
    {
        var words = new List<string>();
        foreach (string part in cueName.Split('_', StringSplitOptions.RemoveEmptyEntries))
            foreach (Match m in Word().Matches(part))
                words.Add(Plain(m.Value));
        bool standby = words.Remove("(standby)") | loop;
        if (words.Count == 0)
            return cueName;
        var caption = new StringBuilder(string.Join(' ', words));
        if (standby)
            caption.Append(" (standby)");
        return caption.ToString();
    }

    private static string Plain(string word)
    {
        if (word == "Loop")
            return "(standby)";
        if (Mark().Match(word) is not { Success: true } mark)
            return word;
        string number = mark.Groups[1].Value;
        if (number.Length == 0)
            return "Mark";
        return int.Parse(number) is > 0 and < 11 and var n ? "Mark " + Roman[n] : "Mark " + number;
    }

    /// <summary>A word: capitals and figures together (MK2, DJ, 00), or a capital with its small letters (Boost).</summary>
    [GeneratedRegex("MK[0-9]+|[A-Z]+(?![a-z])[0-9]*|[A-Z]?[a-z]+|[0-9]+")]
    private static partial Regex Word();

    [GeneratedRegex("^MK([0-9]{0,3})$")]
    private static partial Regex Mark();
}
