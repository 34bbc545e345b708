namespace BeltSim.Simulator.Sound;

/// <summary>The tones one clip plays with, all coloured by its kind's motif, and note helpers.</summary>
public sealed class Palette(Motif motif)
{
    private static readonly (double F1, double F2)[] Vowels = [(730, 1090), (570, 840), (530, 1840), (300, 870), (660, 1720)];

    private Wavetable? lead, bright, pad, voice;

    public Motif Motif { get; } = motif;

    /// <summary>The kind's own tone.</summary>
    public Wavetable Lead => lead ??= Wavetable.For(Motif.Colour, 0.55);

    /// <summary>The same tone with more upper harmonics, for set cues and hits.</summary>
    public Wavetable Bright => bright ??= Wavetable.For(Motif.Colour, 1.0);

    /// <summary>A soft organ tone for drones and pads.</summary>
    public Wavetable Pad => pad ??= Wavetable.For(ToneColour.Organ, 0.1);

    /// <summary>A sung vowel at the motif's pitch, for a call that says no words.</summary>
    public Wavetable Voice => voice ??= VowelAt(Motif.Frequency(Motif.Root));

    private Wavetable VowelAt(double fundamental)
    {
        var (f1, f2) = Vowels[Motif.Seed % Vowels.Length];
        return Wavetable.Vowel(fundamental, f1, f2);
    }

    public static double Hz(double midi) => Motif.Frequency(midi);

    /// <summary>A tone of <paramref name="midi"/> on <paramref name="table"/>.</summary>
    public static Note Tone(double start, double seconds, double midi, double amplitude, Wavetable table) =>
        new(start, seconds, amplitude) { Frequency = Hz(midi), Table = table };

    /// <summary>A low drum: a sine falling from 150 Hz.</summary>
    public static Note Kick(double start, double amplitude) =>
        new(start, 0.22, amplitude) { Frequency = 150, EndFrequency = 42, Attack = 0.0015, Decay = 0.08, Release = 0.03 };

    /// <summary>A short high tick of noise.</summary>
    public static Note Tick(double start, double amplitude) =>
        new(start, 0.05, amplitude) { Cutoff = 6000, HighPass = true, Attack = 0.0002, Decay = 0.015, Release = 0.01 };

    /// <summary>A backbeat snare: a crack of noise above 1.8 kHz.</summary>
    public static Note Snare(double start, double amplitude) =>
        new(start, 0.16, amplitude) { Cutoff = 1800, HighPass = true, Attack = 0.0005, Decay = 0.05, Release = 0.03 };

    /// <summary>The first sound of a clip: loud from its first sample (an attack of a few samples).</summary>
    public static Note Onset(Note note) => note with { Attack = 0.0002 };
}
