namespace BeltSim.Simulator.Sound;

/// <summary>
/// The musical signature of one kind: five notes on a scale from a root, a rhythm, a tone colour
/// and a tempo, all picked from the stem's hash, so every cue of that kind plays the same figure.
/// The kind's name sets the mood: a dark word in it (`Darkness`, `Skull`) takes a minor scale, a
/// low root, a reed or organ tone and a slow tempo; a bright one (`Golden`, `Lemon`) a major
/// scale, a brass or glass tone and a quick one. Kinds of one family (the name's first part
/// before `_`: `LS_`, `ELS_`) share a tone colour. The scene shifts the key a little, so a belt
/// keeps a colour of its own.
/// </summary>
public sealed partial class Motif
{
    private static readonly int[][] BrightScales =
    [
        [0, 2, 4, 7, 9],          // major pentatonic
        [0, 2, 4, 5, 7, 9, 11],   // major
        [0, 2, 4, 5, 7, 9, 10],   // mixolydian
    ];

    private static readonly int[][] DarkScales =
    [
        [0, 3, 5, 7, 10],         // minor pentatonic
        [0, 2, 3, 5, 7, 8, 10],   // natural minor
        [0, 1, 4, 5, 7, 8, 10],   // phrygian dominant
    ];

    private static readonly int[][] Scales = [.. BrightScales, .. DarkScales, [0, 2, 3, 5, 7, 9, 10]];

    private static readonly string[] DarkWords =
    [
        "dark", "shadow", "black", "blood", "hell", "skull", "zombie", "death", "doom", "night", "yomi",
        "demon", "evil", "ghost", "venom", "taboo", "kekera", "messian", "shocker", "jyamato", "ninja",
    ];

    private static readonly string[] BrightWords =
    [
        "gold", "light", "sun", "lemon", "cherry", "peach", "melon", "fresh", "kiwami", "fantasy",
        "victory", "hope", "star", "boost", "beat", "water", "fruit", "orange", "banana", "grape",
    ];

    private static readonly double[][] Rhythms =
    [
        [1, 1, 1, 1, 2],
        [0.5, 0.5, 1, 1, 2],
        [1, 0.5, 0.5, 1, 2],
        [1.5, 0.5, 1, 1, 2],
        [0.5, 0.5, 0.5, 0.5, 3],
        [1, 1, 0.5, 0.5, 2.5],
    ];

    private static readonly int[] Steps = [1, 2, 3, 4, -1, -2, -3, 5];

    private Motif(ulong hash, int transpose, Mood mood, ToneColour? family)
    {
        var scales = mood switch { Mood.Dark => DarkScales, Mood.Bright => BrightScales, _ => Scales };
        var scale = scales[(int)(hash % (ulong)scales.Length)];
        hash /= (ulong)Scales.Length;
        int root = 55 + (int)(hash % 12) + transpose + (mood == Mood.Dark ? -5 : 0);
        hash /= 12;
        // The figure starts on the root, so the root belongs to the kind's notes as well.
        int degree = 0;
        int top = 2 * scale.Length - 1;
        var notes = new int[5];
        for (int i = 0; i < notes.Length; i++)
        {
            notes[i] = root + 12 * (degree / scale.Length) + scale[degree % scale.Length];
            degree = NextDegree(degree, Steps[(int)(hash % (ulong)Steps.Length)], top);
            hash /= (ulong)Steps.Length;
        }
        Root = root;
        Notes = notes;
        Rhythm = Rhythms[(int)(hash % (ulong)Rhythms.Length)];
        hash /= (ulong)Rhythms.Length;
        Colour = family ?? (ToneColour)(int)(hash % 4);
        if (mood == Mood.Dark && Colour is ToneColour.Brass or ToneColour.Glass)
            Colour = Colour == ToneColour.Brass ? ToneColour.Reed : ToneColour.Organ;
        else if (mood == Mood.Bright && Colour is ToneColour.Reed or ToneColour.Organ)
            Colour = Colour == ToneColour.Reed ? ToneColour.Brass : ToneColour.Glass;
        hash /= 4;
        Bpm = mood switch { Mood.Dark => 84, Mood.Bright => 112, _ => 96 } + 8 * (int)(hash % 4);
        hash /= 4;
        Mood = mood;
        Seed = (uint)hash | 1;
    }

    /// <summary>The root as a MIDI note number.</summary>
    public int Root { get; }

    /// <summary>The five notes of the figure, MIDI note numbers; the first is the root.</summary>
    public IReadOnlyList<int> Notes { get; }

    /// <summary>The relative length of each note.</summary>
    public IReadOnlyList<double> Rhythm { get; }

    public ToneColour Colour { get; }

    public Mood Mood { get; }

    public int Bpm { get; }

    /// <summary>A seed for the noise of this kind's clips.</summary>
    public uint Seed { get; }

    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>A standby loop lasts two bars of four beats.</summary>
    public double LoopSeconds => 8 * BeatSeconds;

    /// <summary>
    /// The beat that fits <paramref name="seconds"/> into whole bars of four, nearest the kind's
    /// own tempo; a clip shorter than half a bar keeps the kind's beat (it ends inside its first bar).
    /// </summary>
    public double BeatFitting(double seconds)
    {
        int bars = (int)Math.Round(seconds / (4 * BeatSeconds));
        return bars < 1 ? BeatSeconds : seconds / (4 * bars);
    }

    public static Motif For(string sceneName, string stem)
    {
        string[] words = [.. WordsOf(stem)];
        var mood = words.Any(w => DarkWords.Any(w.StartsWith)) ? Mood.Dark : words.Any(w => BrightWords.Any(w.StartsWith)) ? Mood.Bright : Mood.Plain;
        int cut = stem.IndexOf('_');
        ToneColour? family = cut > 0 ? (ToneColour)(int)(StableHash.Of(stem[..cut]) % 4) : null;
        return new(StableHash.Of(stem), (int)(StableHash.Of(sceneName) % 5) - 2, mood, family);
    }

    /// <summary>A stem's words in lower case: `LS_DarkKiwami` is ls, dark, kiwami.</summary>
    private static IEnumerable<string> WordsOf(string stem) => Word().Matches(stem).Select(m => m.Value.ToLowerInvariant());

    [System.Text.RegularExpressions.GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+", System.Text.RegularExpressions.RegexOptions.CultureInvariant)]
    private static partial System.Text.RegularExpressions.Regex Word();

    /// <summary>A step of the figure that stays within two octaves of the scale and never repeats a note.</summary>
    private static int NextDegree(int degree, int step, int top)
    {
        int next = degree + step;
        if (next < 0 || next > top)
            next = Math.Clamp(degree - step, 0, top);
        return next != degree ? next : degree == top ? degree - 1 : degree + 1;
    }

    public static double Frequency(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);
}

/// <summary>The harmonic make-up of a kind's tone.</summary>
public enum ToneColour
{
    Brass,
    Reed,
    Glass,
    Organ,
}
