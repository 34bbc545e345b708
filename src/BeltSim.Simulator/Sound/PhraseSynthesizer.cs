using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The long melodic cues: an announcement plays its kind's motif over a drone and fills the pause
/// after it; a combination plays both kinds' motifs, then both at once, over a beat; a
/// transformation opens with a hit and plays the motif in octaves over a beat to a final chord.
/// </summary>
public static class PhraseSynthesizer
{
    /// <summary>Octaves of the motif's repeats in a long announcement: the kind's notes stay its own.</summary>
    private static readonly int[] Repeats = [0, 12, 0, 12, 0, 0];

    public static IEnumerable<Note> Notes(CueProfile profile, Palette p, Palette second) => profile.Role switch
    {
        CueRole.Announcement => Announcement(profile.Seconds, p),
        CueRole.Combination => Combination(profile.Seconds, p, second),
        _ => Transformation(profile.Seconds, p),
    };

    private static IEnumerable<Note> Announcement(double length, Palette p)
    {
        var m = p.Motif;
        int repeats = Math.Clamp((int)Math.Round(length / 2.2), 1, Repeats.Length);
        double units = repeats * m.Rhythm.Sum();
        // The sung notes take 85 % of the clip; the last note holds on to the end.
        double unit = 0.85 * length / units;
        double at = 0;
        for (int r = 0; r < repeats; r++)
            for (int i = 0; i < m.Notes.Count; i++)
            {
                bool last = r == repeats - 1 && i == m.Notes.Count - 1;
                double seconds = last ? length - at : m.Rhythm[i] * unit;
                int midi = last ? m.Root : m.Notes[i] + Repeats[r];
                var note = Palette.Tone(at, seconds, midi, 0.4, p.Lead) with
                {
                    Attack = 0.012, Release = last ? 0.25 : Math.Min(0.06, seconds / 3), VibratoDepth = 0.006,
                    Decay = last ? seconds / 2 : double.PositiveInfinity,
                };
                yield return at == 0 ? Palette.Onset(note) : note;
                at += seconds;
            }
        yield return Palette.Onset(Palette.Tone(0, length, m.Root - 12, 0.12, p.Pad) with { Release = 0.3 });
        yield return Palette.Onset(Palette.Tone(0, length, m.Notes[2] - 12, 0.08, p.Pad) with { Release = 0.3 });
    }

    private static IEnumerable<Note> Combination(double length, Palette a, Palette b)
    {
        double third = length / 3;
        foreach (var note in Figure(0, third, a, 0, a.Lead))
            yield return note;
        foreach (var note in Figure(third, third, b, 0, b.Lead))
            yield return note;
        foreach (var note in Figure(2 * third, third * 0.8, a, 12, a.Bright))
            yield return note;
        foreach (var note in Figure(2 * third, third * 0.8, b, 0, b.Bright))
            yield return note;
        yield return Palette.Onset(new Note(0, 0.5, 0.4) { Cutoff = 8000, EndCutoff = 600, Decay = 0.12 });
        foreach (var note in Drums(length - 0.6, a.Motif.BeatSeconds))
            yield return note;
        foreach (int n in new[] { a.Motif.Root - 12, a.Motif.Root, b.Motif.Notes[2], b.Motif.Notes[4] })
            yield return Palette.Tone(2 * third, third, n, 0.18, a.Pad) with { Attack = 0.01, Decay = third / 1.5, Release = 0.4 };
        yield return Palette.Onset(Palette.Tone(0, 2 * third, a.Motif.Root - 12, 0.12, a.Pad) with { Release = 0.2 });
    }

    private static IEnumerable<Note> Transformation(double length, Palette p)
    {
        var m = p.Motif;
        yield return Palette.Onset(Palette.Kick(0, 0.9) with { Seconds = 0.5, Decay = 0.15 });
        yield return Palette.Onset(new Note(0, 0.6, 0.45) { Cutoff = 9000, EndCutoff = 700, Decay = 0.15 });
        foreach (int n in new[] { m.Notes[0], m.Notes[2], m.Notes[4] })
            yield return Palette.Onset(Palette.Tone(0, 0.7, n, 0.25, p.Bright) with { Decay = 0.25 });
        double body = 0.72 * length;
        foreach (var note in Figure(0.5, (body - 0.5) / 2, p, 0, p.Lead))
            yield return note;
        foreach (var note in Figure(0.5 + (body - 0.5) / 2, (body - 0.5) / 2, p, 12, p.Lead))
            yield return note;
        foreach (var note in Figure(0.5 + (body - 0.5) / 2, (body - 0.5) / 2, p, 24, p.Bright))
            yield return note with { Amplitude = note.Amplitude * 0.5 };
        foreach (var note in Drums(body, m.BeatSeconds / 2))
            yield return note;
        foreach (int n in new[] { m.Root - 12, m.Notes[0], m.Notes[2], m.Notes[4], m.Root + 12 })
            yield return Palette.Tone(body, length - body, n, 0.22, p.Bright) with { Attack = 0.003, Decay = (length - body) / 2, Release = 0.3 };
        yield return Palette.Kick(body, 0.9);
    }

    /// <summary>The motif once, fitted into <paramref name="seconds"/>, shifted by <paramref name="shift"/> semitones.</summary>
    private static IEnumerable<Note> Figure(double start, double seconds, Palette p, int shift, Wavetable table)
    {
        var m = p.Motif;
        double unit = seconds / m.Rhythm.Sum(), at = start;
        for (int i = 0; i < m.Notes.Count; i++)
        {
            double noteSeconds = m.Rhythm[i] * unit;
            var note = Palette.Tone(at, noteSeconds * 0.95, m.Notes[i] + shift, 0.38, table) with { Attack = 0.006, Release = Math.Min(0.08, noteSeconds / 3) };
            yield return at == 0 ? Palette.Onset(note) : note;
            at += noteSeconds;
        }
    }

    /// <summary>A kick on every beat and a tick between, up to <paramref name="until"/>.</summary>
    private static IEnumerable<Note> Drums(double until, double beat)
    {
        for (double t = 0; t < until; t += beat)
        {
            yield return Palette.Kick(t, 0.35);
            yield return Palette.Tick(t + beat / 2, 0.12);
        }
    }
}
