using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A finisher: the kind's first note struck, then a build-up (a rising noise, a rising sweep and
/// the motif faster and higher, all swelling) and the hit: a boom, a burst and the motif's chord
/// ringing out. Each cue takes a shape of its own from its name: where the hit falls, whether the
/// motif runs forwards or backwards and the chord's octave, so a kind's several finishers are told apart.
/// </summary>
public static class FinisherSynthesizer
{
    /// <summary>The shapes a finisher takes: where the hit falls, the figure's direction, the chord's octave.</summary>
    private static readonly (double Hit, bool Backwards, int Octave)[] Shapes =
    [
        (0.5, false, 0), (0.6, true, 0), (0.7, false, 12), (0.55, true, 12), (0.65, false, 0), (0.5, true, 12), (0.6, false, 12),
    ];

    /// <summary>The build-up climbs an octave each time round the motif, this many at most (two octaves up: it stays a tune).</summary>
    private const int MaxOctaves = 2;

    public static IEnumerable<Note> Notes(CueProfile profile, Palette p)
    {
        var m = p.Motif;
        var (hitAt, backwards, octave) = ShapeOf(profile.CueName);
        double length = profile.Seconds, hit = hitAt * length;
        yield return Palette.Onset(Palette.Tone(0, 0.5, m.Notes[0], 1.6, p.Bright) with { Decay = 0.2 });
        yield return new Note(0, hit, 0.015) { Cutoff = 300, EndCutoff = 8000, Decay = -hit / 2.5, Release = 0.01 };
        yield return new Note(0, hit, 0.03) { Frequency = Palette.Hz(m.Root - 12), EndFrequency = Palette.Hz(m.Root + 24), Table = p.Lead, Decay = -hit / 2.5, Release = 0.01 };
        double at = 0.15, step = 0.22;
        for (int i = 0; at < hit - 0.03; i++)
        {
            double gain = 0.1 + 0.3 * at / hit;
            int index = backwards ? m.Notes.Count - 1 - i % m.Notes.Count : i % m.Notes.Count;
            yield return Palette.Tone(at, step * 0.9, m.Notes[index] + 12 * Math.Min(MaxOctaves, i / m.Notes.Count), gain, p.Lead) with { Attack = 0.003, Release = 0.015 };
            at += step;
            step = Math.Max(0.05, step * 0.88);
        }
        yield return Palette.Kick(hit, 1.0) with { Seconds = 0.9, Decay = 0.3, EndFrequency = 35 };
        yield return new Note(hit, 0.9, 0.35) { Cutoff = 10000, EndCutoff = 500, Attack = 0.0005, Decay = 0.15 };
        foreach (int n in new[] { m.Root - 12, m.Notes[0], m.Notes[2], m.Notes[4], m.Root + 12 })
            yield return Palette.Tone(hit, length - hit, n + octave, 0.25, p.Bright) with { Attack = 0.002, Decay = (length - hit) / 2.5, Release = 0.3 };
        yield return Palette.Tone(hit, length - hit, m.Root + 24, 0.12, Wavetable.Sine) with { Attack = 0.002, Decay = (length - hit) / 2, Release = 0.3, VibratoDepth = 0.004 };
    }

    /// <summary>When the hit falls, in seconds from the clip's start.</summary>
    public static double HitSeconds(string cueName, double length) => ShapeOf(cueName).Hit * length;

    /// <summary>The cue's own shape, picked by its name's hash: a kind's finishers each get one of their own.</summary>
    private static (double Hit, bool Backwards, int Octave) ShapeOf(string cueName)
    {
        ulong hash = StableHash.Of(cueName);
        var (hit, backwards, octave) = Shapes[(int)(hash % (ulong)Shapes.Length)];
        bool turned = (hash / (ulong)Shapes.Length) % 2 == 1;
        return turned ? (hit + 0.08, !backwards, 12 - octave) : (hit, backwards, octave);
    }
}
