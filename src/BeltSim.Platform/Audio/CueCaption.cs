using System.Text.RegularExpressions;

namespace BeltSim.Platform.Audio;

/// <summary>
/// What a cue is called on screen: the words it says, in quotes, when it says any; otherwise its name
/// in plain words. The name is split at underscores and where small letters meet capitals or
/// figures; the code words of names are read as a person says them: `MK2` "Mark II", a trailing `V`
/// after `L` or `R` "Victory left: ...", a loop "Standby loop ...", and the `Sound` of a sound's name
/// and the seed codes `LS`, `ELS`, `KLS` before what the seed does are left out. The words read as a
/// sentence: the toy's common words (on, set, lock...) are written small but for the first, names
/// as they are. A scene may give a speller for words that names spell otherwise (`Shied`).
/// </summary>
public static partial class CueCaption
{
    private static readonly string[] Roman = ["", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"];

    /// <summary>Code words that say nothing to a person: a sound's own name for being one, and the seed codes.</summary>
    private static readonly HashSet<string> Dropped = new(StringComparer.Ordinal) { "Sound", "LS", "ELS", "KLS" };

    /// <summary>The words a toy's names use that are not names themselves, written small inside a sentence.</summary>
    private static readonly HashSet<string> Common = new(StringComparer.Ordinal)
    {
        "On", "Off", "Set", "Lock", "Trigger", "With", "After", "First", "Finish", "Finisher", "Mode", "Time", "Click",
        "Connect", "Shot", "Knife", "Slot", "Warning", "Creation", "Splash", "Zip", "Active", "Loading", "Open", "Close",
        "Ready", "Change", "Call", "Fever", "Buckle",
    };

    public static string For(SoundCue cue, Func<string, string>? spelled = null) => Of(cue.Name, cue.Loop, cue.Sound.Say, spelled);

    public static string Of(string cueName, bool loop, string say, Func<string, string>? spelled = null)
    {
        if (string.IsNullOrWhiteSpace(say))
            return FromName(cueName, loop, spelled ?? (w => w));
        string words = $"\"{say.Trim()}\"";
        return loop ? words + " (standby)" : words;
    }

    private static string FromName(string cueName, bool loop, Func<string, string> spelled)
    {
        var words = new List<string>();
        foreach (string part in cueName.Split('_', StringSplitOptions.RemoveEmptyEntries))
            foreach (Match m in Word().Matches(part))
                words.Add(spelled(Plain(m.Value)));
        if (words.Count == 0)
            return cueName;
        if (words.Count > 1)
            words.RemoveAll(Dropped.Contains);
        bool standby = words.RemoveAll(w => w is "Loop" or "Standby") > 0 | loop;
        string? kind = Side(words);
        if (standby)
        {
            string number = words.Count > 0 && int.TryParse(words[^1], out _) ? " " + words[^1] : "";
            if (number.Length > 0)
                words.RemoveAt(words.Count - 1);
            kind = "Standby loop" + number;
        }
        string rest = Sentence(words);
        return kind is null ? rest : rest.Length == 0 ? kind : $"{kind}: {rest}";
    }

    /// <summary>`L ... V` is a victory on the left, `R ... Fever On` a fever on the right, `L ...` the left one's: the kind, with the side's words taken off.</summary>
    private static string? Side(List<string> words)
    {
        if (words.Count < 2 || words[0] is not ("L" or "R"))
            return null;
        string side = words[0] == "L" ? "left" : "right";
        words.RemoveAt(0);
        if (words[^1] == "V" && words.Count > 1)
        {
            words.RemoveAt(words.Count - 1);
            return "Victory " + side;
        }
        if (words.Count > 2 && words[^2] == "Fever" && words[^1] == "On")
        {
            words.RemoveRange(words.Count - 2, 2);
            return "Fever " + side;
        }
        return side == "left" ? "Left" : "Right";
    }

    private static string Sentence(List<string> words) =>
        string.Join(' ', words.Select((w, i) => Common.Contains(w) && i > 0 ? w.ToLowerInvariant() : w));

    private static string Plain(string word)
    {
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
