using System.Text.RegularExpressions;
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// What a cue says, planned word by word: each word from the word pack (or, for a word it does not
/// hold, from an installed synthesizer) placed after the one before with a short gap, a longer one
/// at a comma or a full stop. The plan knows its length before any word is decoded; rendering joins
/// the words and runs them through the announcer chain.
/// </summary>
public sealed partial class Phrase
{
    private const double WordGap = 0.05, CommaGap = 0.2, StopGap = 0.3;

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
            at += words.Count == 0 ? 0 : gap;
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
            var samples = Trimmed(pack.Samples(word) ?? speech.Speak(word) ?? []);
            int count = Math.Min(samples.Length, Math.Min(length, spoken.Length - start));
            // A word longer than its slot (only one the pack does not hold) is faded out at its end.
            int fade = samples.Length > count ? Math.Min(480, count) : 0;
            for (int i = 0; i < count; i++)
                spoken[start + i] += samples[i] * (i >= count - fade ? (float)(count - i) / fade : 1);
        }
        AnnouncerChain.Process(spoken);
        return spoken;
    }

    /// <summary>A word without the silence a synthesizer leaves around it (10 ms kept either side), read in place.</summary>
    private static ReadOnlySpan<float> Trimmed(float[] samples)
    {
        float peak = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        if (peak == 0)
            return [];
        float floor = peak * 0.01f;
        int first = Array.FindIndex(samples, s => Math.Abs(s) > floor), last = Array.FindLastIndex(samples, s => Math.Abs(s) > floor);
        first = Math.Max(0, first - 480);
        last = Math.Min(samples.Length - 1, last + 480);
        return samples.AsSpan(first..(last + 1));
    }

    [GeneratedRegex(@"[A-Za-z0-9']+|[,;:.!?]", RegexOptions.CultureInvariant)]
    private static partial Regex Token();
}
