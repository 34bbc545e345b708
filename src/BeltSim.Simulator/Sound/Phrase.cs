using System.Text.RegularExpressions;
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// What a cue says: the whole line from the pack when it holds it (spoken at once, with one natural
/// contour), else planned word by word: each word from the pack (or, for a word it does not hold,
/// from an installed synthesizer) placed after the one before, overlapping it a little at a plain
/// join, with a pause at a comma or a full stop. The plan knows its length before any word is
/// decoded; rendering joins the words and runs them through the announcer chain.
/// </summary>
public sealed partial class Phrase
{
    /// <summary>A plain join overlaps the words' faded ends (a negative gap); a comma or a stop pauses.</summary>
    private const double WordGap = -0.015, CommaGap = 0.2, StopGap = 0.3;

    /// <summary>A word the pack does not hold: its slot, guessed from its letters.</summary>
    private const double SecondsPerLetter = 0.075, SecondsPerWord = 0.12;

    private readonly WordPack pack;
    private readonly InstalledSpeech speech;
    private readonly List<(string Word, int Start, int Length)> words;

    private Phrase(WordPack pack, InstalledSpeech speech, List<(string Word, int Start, int Length)> words, IReadOnlyList<string> missing)
    {
        this.pack = pack;
        this.speech = speech;
        this.words = words;
        Missing = missing;
        Speaking = words.Count == 0 ? 0 : words[^1].Start + words[^1].Length;
        Length = Speaking + AnnouncerChain.TailSamples;
    }

    /// <summary>Words that neither the pack holds nor a synthesizer can speak; a phrase with any is not spoken.</summary>
    public IReadOnlyList<string> Missing { get; }

    /// <summary>Samples from the first word's start to the end of the room's tail after the last.</summary>
    public int Length { get; }

    /// <summary>Samples from the first word's start to the last word's end.</summary>
    public int Speaking { get; }

    /// <summary>The plan of <paramref name="say"/>; null when it holds no words.</summary>
    public static Phrase? Plan(string say, WordPack pack, InstalledSpeech speech)
    {
        string line = WordPack.KeyOf(say);
        if (line.Length > 0 && pack.LengthOf(line) is { } whole)
            return new Phrase(pack, speech, [(line, 0, whole)], []);
        var words = new List<(string Word, int Start, int Length)>();
        var missing = new List<string>();
        double at = 0, gap = 0;
        foreach (Match token in Token().Matches(say))
        {
            string text = token.Value;
            if (!char.IsAsciiLetterOrDigit(text[0]) && text[0] != '\'')
            {
                gap = Math.Max(gap, text is "," or ";" or ":" ? CommaGap : StopGap);
                continue;
            }
            // A scene file cannot say more than a few sentences; a scene built in code is held to the same length.
            if (at > CueSound.MaxFill)
                break;
            string word = text.ToLowerInvariant();
            int length = pack.LengthOf(word) ?? (int)((SecondsPerWord + SecondsPerLetter * word.Length) * AudioClip.SampleRate);
            if (pack.LengthOf(word) is null && !speech.IsInstalled)
                missing.Add(word);
            at = Math.Max(0, at + (words.Count == 0 ? 0 : gap));
            words.Add((word, (int)(at * AudioClip.SampleRate), length));
            at += (double)length / AudioClip.SampleRate;
            gap = WordGap;
        }
        return words.Count == 0 ? null : new Phrase(pack, speech, words, missing);
    }

    /// <summary>The spoken phrase, <see cref="Length"/> samples, through the announcer chain.</summary>
    public float[] Render()
    {
        var spoken = new float[Length];
        foreach (var (word, start, length) in words)
        {
            // The pack's words are trimmed and faded when rendered; one spoken now is trimmed here.
            ReadOnlySpan<float> samples = pack.Samples(word) ?? Trimmed(speech.Speak(word) ?? []);
            int count = Math.Min(samples.Length, Math.Min(length, spoken.Length - start));
            // A word longer than its slot (only one the pack does not hold) is faded out at its end.
            int fade = samples.Length > count ? Math.Min(WordPack.FadeOut, count) : 0;
            for (int i = 0; i < count; i++)
                spoken[start + i] += samples[i] * (i >= count - fade ? (float)(count - i) / fade : 1);
        }
        return AnnouncerChain.Process(spoken);
    }

    /// <summary>
    /// A word without the silence a synthesizer leaves around it: cut where it rises 55 dB under
    /// its peak, so the whole word stays, and faded in over 5 ms and out over 20 ms as the pack's words are.
    /// </summary>
    private static float[] Trimmed(float[] samples)
    {
        float peak = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        if (peak == 0)
            return [];
        float floor = peak * 0.0018f;
        int first = Array.FindIndex(samples, s => Math.Abs(s) > floor), last = Array.FindLastIndex(samples, s => Math.Abs(s) > floor);
        var word = samples[first..(last + 1)];
        int fadeIn = Math.Min(WordPack.FadeIn, word.Length), fadeOut = Math.Min(WordPack.FadeOut, word.Length);
        for (int i = 0; i < fadeIn; i++)
            word[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++)
            word[^(i + 1)] *= (float)i / fadeOut;
        return word;
    }

    [GeneratedRegex(@"[A-Za-z0-9']+|[,;:.!?]", RegexOptions.CultureInvariant)]
    private static partial Regex Token();
}
