using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A standby or set loop: two bars at the kind's tempo, a drone whose pitches fit a whole number
/// of cycles into the loop, a bass riff on the root and fifth, the motif as running eighths, and a
/// beat with a backbeat (kick on one and three, snare on two and four). Notes that run past the
/// end go on from the start, so the loop has no seam.
/// </summary>
public static class LoopSynthesizer
{
    /// <summary>The riff in eighths: semitones over the root an octave down (the fifth, the octave), -1 a rest.</summary>
    private static readonly int[] Riff = [0, -1, 0, 7, -1, 0, 12, 7];

    public static IEnumerable<Note> Notes(CueProfile profile, Palette p)
    {
        var m = p.Motif;
        double length = (double)profile.Length / AudioClip.SampleRate, beat = m.BeatSeconds, eighth = beat / 2;
        foreach (int n in new[] { m.Root - 12, m.Notes[2] - 12 })
            yield return new Note(0, length, 0.12)
            {
                Frequency = WholeCycles(Palette.Hz(n), length), Table = p.Pad, Attack = 0, Release = 0,
            };
        for (int i = 0; i < 16; i++)
        {
            if (Riff[i % Riff.Length] >= 0)
                yield return Palette.Tone(i * eighth, eighth * 0.8, m.Root - 12 + Riff[i % Riff.Length], 0.35, p.Lead) with { Attack = 0.003, Decay = eighth, Release = 0.02 };
            int midi = m.Notes[i % m.Notes.Count] + (i / 8 == 1 && i % 4 == 3 ? 12 : 0);
            yield return Palette.Tone(i * eighth, eighth * 0.9, midi, 0.25, p.Lead) with { Attack = 0.003, Decay = eighth, Release = 0.02 };
        }
        foreach (var note in PhraseSynthesizer.Drums(0, 8 * beat, beat))
            yield return note;
    }

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop.</summary>
    private static double WholeCycles(double frequency, double length) => Math.Max(1, Math.Round(frequency * length)) / length;
}
