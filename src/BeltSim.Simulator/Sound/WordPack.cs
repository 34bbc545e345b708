using System.Globalization;
using System.Reflection;
using BeltSim.Platform;
using NVorbis;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The announcer's lines and words, each spoken once by flite and kept as a small Ogg Vorbis file
/// in this assembly (the words/ folder; tools/render-word-pack.sh renders them again), with their
/// lengths in its index so a phrase is planned without decoding anything. A key is the line's
/// words in lower case joined by '_' (<see cref="KeyOf"/>): a word's key is the word.
/// </summary>
public sealed partial class WordPack
{
    private const string Folder = "words/";

    private readonly Dictionary<string, int> lengths;
    private readonly Func<string, Stream?> open;

    /// <summary>
    /// Words decoded once, at the file's rate: a few MB for all of them, and a word is said in many
    /// phrases. A whole line is said by its own cue alone and is decoded each time its clip is made.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<DecodedAudio?>> decoded = new(StringComparer.Ordinal);

    /// <param name="index">The index: one word and its length in samples of the file's rate a line.</param>
    /// <param name="open">Opens a word's Ogg file by its key; null when there is none.</param>
    public WordPack(string index, Func<string, Stream?> open)
    {
        this.open = open;
        lengths = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in index.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int samples) && int.TryParse(parts[2], CultureInfo.InvariantCulture, out int rate) && rate > 0)
                lengths[parts[0]] = (int)((long)samples * AudioClip.SampleRate / rate);
        }
    }

    /// <summary>The pack this app ships.</summary>
    public static WordPack Shipped { get; } = FromAssembly(typeof(WordPack).Assembly);

    /// <summary>The words it holds.</summary>
    public IReadOnlyCollection<string> Words => lengths.Keys;

    /// <summary>The key of a line: its words (letters, digits, apostrophes) in lower case, joined by '_'.</summary>
    public static string KeyOf(string line) =>
        string.Join('_', Word().Matches(line).Select(m => m.Value.ToLowerInvariant()));

    /// <summary>A word's length at 48 kHz, or null when the pack does not hold it.</summary>
    public int? LengthOf(string word) => lengths.TryGetValue(word, out int length) ? length : null;

    /// <summary>
    /// A word's samples at 48 kHz, mono, faded in over 5 ms and out over 20 ms (the codec smears a
    /// little sound into the file's silent edges); null when the pack does not hold it or its file is unreadable.
    /// </summary>
    public float[]? Samples(string word) =>
        lengths.ContainsKey(word) && (word.Contains('_') ? Decode(word) : decoded.GetOrAdd(word, w => new Lazy<DecodedAudio?>(() => Decode(w))).Value) is { } audio
            ? Faded(Resampler.ToMono48k(audio))
            : null;

    private static float[] Faded(float[] samples)
    {
        int fadeIn = Math.Min(FadeIn, samples.Length), fadeOut = Math.Min(FadeOut, samples.Length);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= (float)i / fadeOut;
        return samples;
    }

    /// <summary>The fades every word and line starts and ends with, as the render script gives them.</summary>
    public const int FadeIn = 240, FadeOut = 960;

    private DecodedAudio? Decode(string word)
    {
        if (open(word) is not { } stream)
            return null;
        using var reader = new VorbisReader(stream, closeOnDispose: true);
        var all = new float[(int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 22)];
        int got = 0, read;
        while (got < all.Length && (read = reader.ReadSamples(all, got, all.Length - got)) > 0)
            got += read;
        Array.Resize(ref all, got);
        return new DecodedAudio(all, reader.Channels, reader.SampleRate);
    }

    [System.Text.RegularExpressions.GeneratedRegex("[A-Za-z0-9']+", System.Text.RegularExpressions.RegexOptions.CultureInvariant)]
    private static partial System.Text.RegularExpressions.Regex Word();

    private static WordPack FromAssembly(Assembly assembly)
    {
        using var index = assembly.GetManifestResourceStream(Folder + "index.txt");
        string text = index is null ? "" : new StreamReader(index).ReadToEnd();
        return new WordPack(text, word => assembly.GetManifestResourceStream($"{Folder}{word}.ogg"));
    }
}
