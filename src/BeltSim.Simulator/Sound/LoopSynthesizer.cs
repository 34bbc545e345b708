using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A standby or set loop: two bars at the kind's tempo, a drone whose pitches fit a whole number
/// of cycles into the loop, the motif as running eighths, and a soft beat. Notes that run past the
/// end go on from the start, so the loop has no seam.
/// </summary>
public static class LoopSynthesizer
{
    public static IEnumerable<Note> Notes(CueProfile profile, Palette p)
    {
        var m = p.Motif;
        double length = (double)profile.Length / AudioClip.SampleRate;
        foreach (int n in new[] { m.Root - 12, m.Notes[2] - 12 })
            yield return new Note(0, length, 0.16)
            {
                Frequency = WholeCycles(Palette.Hz(n), length), Table = p.Pad, Attack = 0, Release = 0,
            };
        double eighth = m.BeatSeconds / 2;
        for (int i = 0; i < 16; i++)
        {
            int midi = m.Notes[i % m.Notes.Count] + (i / 8 == 1 && i % 4 == 3 ? 12 : 0);
            yield return Palette.Tone(i * eighth, eighth * 0.9, midi, 0.3, p.Lead) with { Attack = 0.003, Decay = eighth, Release = 0.02 };
        }
        for (int beat = 0; beat < 8; beat++)
        {
            yield return Palette.Kick(beat * m.BeatSeconds, beat % 2 == 0 ? 0.35 : 0.2);
            yield return Palette.Tick(beat * m.BeatSeconds + eighth, 0.1);
        }
    }

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop.</summary>
    private static double WholeCycles(double frequency, double length) => Math.Max(1, Math.Round(frequency * length)) / length;
}
