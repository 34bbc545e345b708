using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The long melodic cues, each on one beat grid: the clip is whole bars of four at the tempo
/// nearest its kind's that fits it (<see cref="Motif.BeatFitting"/>), the motif plays one bar at a
/// time in eighths, and every drum falls on the same grid. An announcement plays its kind's motif
/// over a drone and fills the pause after it; a combination plays both kinds' motifs, then both
/// at once, over a beat; a transformation opens with a hit, calls its name over the beat and plays
/// the motif in octaves over a beat with a backbeat to a final chord on its last bar's third beat.
/// </summary>
public static class PhraseSynthesizer
{
    /// <summary>Octaves of the motif's bars in a long announcement: the kind's notes stay its own.</summary>
    private static readonly int[] Repeats = [0, 12, 0, 12, 0, 0];

    public static IEnumerable<Note> Notes(CueProfile profile, Palette p, Palette second) => profile.Role switch
    {
        CueRole.Announcement => Announcement(profile.Seconds, p, (int)(StableHash.Of(profile.CueName) % 2), SpokenUntil(profile)),
        CueRole.Combination => Combination(profile.Seconds, p, second),
        _ => Transformation(profile.Seconds, p, SpokenUntil(profile)),
    };

    /// <summary>Where the clip's words end (0 for a wordless clip).</summary>
    private static double SpokenUntil(CueProfile profile) =>
        profile.Voice is { } voice ? profile.VoiceStart + (double)voice.Speaking / AudioClip.SampleRate : 0;

    /// <summary>
    /// An announcement: the name is called over the drone alone, and the kind's motif answers it
    /// from the first eighth after the words (<paramref name="spokenUntil"/>); <paramref name="turn"/>
    /// (from the cue's name) starts its bars an octave up, so a kind's announcements are told apart.
    /// </summary>
    private static IEnumerable<Note> Announcement(double length, Palette p, int turn, double spokenUntil)
    {
        var m = p.Motif;
        double beat = m.BeatFitting(length), bar = 4 * beat;
        int bars = Math.Max(1, (int)Math.Round(length / bar));
        for (int b = 0; b < bars; b++)
        {
            bool last = b == bars - 1;
            foreach (var note in Bar(b * bar, beat, p, Repeats[Math.Min(b + turn, Repeats.Length - 1)], turn == 0 ? p.Lead : p.Bright, 0.4, holdTo: last ? length : 0))
                if (note.Start >= spokenUntil - 1e-9 || note.Start + note.Seconds >= length - 1e-9)
                    yield return note with { VibratoDepth = 0.006 };
        }
        yield return Palette.Onset(Palette.Tone(0, length, m.Root - 12, 0.12, p.Pad) with { Release = 0.3 });
        yield return Palette.Onset(Palette.Tone(0, length, m.Notes[2] - 12, 0.08, p.Pad) with { Release = 0.3 });
    }

    private static IEnumerable<Note> Combination(double length, Palette a, Palette b)
    {
        double beat = a.Motif.BeatFitting(length), bar = 4 * beat;
        int bars = Math.Max(4, (int)Math.Round(length / bar));
        beat = length / (4 * bars);
        bar = 4 * beat;
        double body = bars - 1;
        for (int k = 0; k < bars - 1; k++)
        {
            var notes = k < body / 3 ? Bar(k * bar, beat, a, 0, a.Lead, 0.38)
                : k < 2 * body / 3 ? Bar(k * bar, beat, b, 0, b.Lead, 0.38)
                : Bar(k * bar, beat, a, 12, a.Bright, 0.3).Concat(Bar(k * bar, beat, b, 0, b.Bright, 0.3));
            foreach (var note in notes)
                yield return note;
        }
        yield return Palette.Onset(new Note(0, 0.5, 0.4) { Cutoff = 8000, EndCutoff = 600, Decay = 0.12 });
        foreach (var note in Drums(0, (bars - 1) * bar, beat))
            yield return note;
        double end = (bars - 1) * bar;
        foreach (int n in new[] { a.Motif.Root - 12, a.Motif.Root, b.Motif.Notes[2], b.Motif.Notes[4] })
            yield return Palette.Tone(end, length - end, n, 0.18, a.Pad) with { Attack = 0.003, Decay = (length - end) / 2, Release = 0.4 };
        yield return Palette.Kick(end, 0.9);
        yield return Palette.Onset(Palette.Tone(0, end, a.Motif.Root - 12, 0.12, a.Pad) with { Release = 0.2 });
    }

    /// <summary>A transformation: the hit, the name called over the beat, then the tune (from the first note after the words).</summary>
    private static IEnumerable<Note> Transformation(double length, Palette p, double spokenUntil)
    {
        var m = p.Motif;
        double beat = m.BeatFitting(length), bar = 4 * beat;
        int bars = Math.Max(2, (int)Math.Round(length / bar));
        beat = length / (4 * bars);
        bar = 4 * beat;
        yield return Palette.Onset(Palette.Kick(0, 0.9) with { Seconds = 0.5, Decay = 0.15 });
        yield return Palette.Onset(new Note(0, 0.6, 0.45) { Cutoff = 9000, EndCutoff = 700, Decay = 0.15 });
        foreach (int n in new[] { m.Notes[0], m.Notes[2], m.Notes[4] })
            yield return Palette.Onset(Palette.Tone(0, 0.7, n, 0.25, p.Bright) with { Decay = 0.25 });
        // The tune from the first beat after the words (and after the first beat, which the hit
        // rings through), a bar at a time and an octave up in its later bars, to the final chord
        // on the last bar's third beat.
        double end = length - 2 * beat, tuneFrom = Math.Ceiling(Math.Max(beat, spokenUntil) / beat - 1e-9) * beat;
        int tuneBars = (int)Math.Ceiling((end - tuneFrom) / bar - 1e-9);
        for (int b = 0; b < tuneBars; b++)
        {
            bool later = tuneBars > 1 && b >= tuneBars / 2;
            var notes = Bar(tuneFrom + b * bar, beat, p, later ? 12 : 0, p.Lead, 0.38);
            if (later)
                notes = notes.Concat(Bar(tuneFrom + b * bar, beat, p, 24, p.Bright, 0.19));
            foreach (var note in notes.Where(n => n.Start < end - 1e-9))
                yield return note with { Seconds = Math.Min(note.Seconds, end - note.Start) };
        }
        foreach (var note in Drums(beat, end, beat))
            yield return note;
        foreach (int n in new[] { m.Root - 12, m.Notes[0], m.Notes[2], m.Notes[4], m.Root + 12 })
            yield return Palette.Tone(end, length - end, n, 0.22, p.Bright) with { Attack = 0.003, Decay = (length - end) / 2, Release = 0.3 };
        yield return Palette.Kick(end, 0.9);
    }

    /// <summary>
    /// The motif in one bar from <paramref name="start"/>: each note its rhythm's number of eighths,
    /// shifted by <paramref name="shift"/> semitones; the last note rings to the bar's end (or to
    /// <paramref name="holdTo"/>, in the clip's last bar).
    /// </summary>
    private static IEnumerable<Note> Bar(double start, double beat, Palette p, int shift, Wavetable table, double amplitude, double holdTo = 0)
    {
        var m = p.Motif;
        double eighth = beat / 2, at = start, barEnd = Math.Max(start + 4 * beat, holdTo);
        for (int i = 0; i < m.Notes.Count && at < barEnd - 1e-9; i++)
        {
            bool last = i == m.Notes.Count - 1;
            double seconds = last ? barEnd - at : Math.Min(m.Rhythm[i] * eighth, barEnd - at);
            var note = Palette.Tone(at, seconds * (last ? 1 : 0.95), m.Notes[i] + shift, amplitude, table) with
            {
                Attack = 0.006, Release = last && holdTo > 0 ? 0.25 : Math.Min(0.08, seconds / 3),
                Decay = last ? seconds / 2 : double.PositiveInfinity,
            };
            yield return at == 0 ? Palette.Onset(note) : note;
            at += m.Rhythm[i] * eighth;
        }
    }

    /// <summary>A kick on every beat, a tick on every off-beat eighth and a snare on beats two and four, from <paramref name="from"/> to <paramref name="until"/>.</summary>
    public static IEnumerable<Note> Drums(double from, double until, double beat)
    {
        int first = (int)Math.Round(from / beat);
        for (int k = first; k * beat < until - 1e-9; k++)
        {
            double t = k * beat;
            yield return Palette.Kick(t, 0.35);
            yield return Palette.Tick(t + beat / 2, 0.12);
            if (k % 2 == 1)
                yield return Palette.Snare(t, 0.3);
        }
    }
}
