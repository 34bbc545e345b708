namespace BeltSim.Simulator.Sound;

/// <summary>
/// The musical signature of one kind: five notes on a scale from a root, a rhythm, a tone colour
/// and a tempo, all picked from the stem's hash, so every cue of that kind plays the same figure.
/// The scene shifts the key a little, so a belt keeps a colour of its own.
/// </summary>
public sealed class Motif
{
    private static readonly int[][] Scales =
    [
        [0, 2, 4, 7, 9],          // major pentatonic
        [0, 3, 5, 7, 10],         // minor pentatonic
        [0, 2, 4, 5, 7, 9, 11],   // major
        [0, 2, 3, 5, 7, 9, 10],   // dorian
        [0, 2, 4, 5, 7, 9, 10],   // mixolydian
        [0, 1, 4, 5, 7, 8, 10],   // phrygian dominant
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

    private Motif(ulong hash, int transpose)
    {
        var scale = Scales[(int)(hash % (ulong)Scales.Length)];
        hash /= (ulong)Scales.Length;
        int root = 55 + (int)(hash % 12) + transpose;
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
        Colour = (ToneColour)(int)(hash % 4);
        hash /= 4;
        Bpm = 96 + 8 * (int)(hash % 5);
        hash /= 5;
        Seed = (uint)hash | 1;
    }

    /// <summary>The root as a MIDI note number.</summary>
    public int Root { get; }

    /// <summary>The five notes of the figure, MIDI note numbers; the first is the root.</summary>
    public IReadOnlyList<int> Notes { get; }

    /// <summary>The relative length of each note.</summary>
    public IReadOnlyList<double> Rhythm { get; }

    public ToneColour Colour { get; }

    public int Bpm { get; }

    /// <summary>A seed for the noise of this kind's clips.</summary>
    public uint Seed { get; }

    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>A standby loop lasts two bars of four beats.</summary>
    public double LoopSeconds => 8 * BeatSeconds;

    public static Motif For(string sceneName, string stem) =>
        new(StableHash.Of(stem), (int)(StableHash.Of(sceneName) % 5) - 2);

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
