/*
 * Turns a cue's role and length into a lazy sequence of notes: nothing is computed until the
 * caller enumerates it. The role picks a fixed figure, pitched from the palette's motif and voiced
 * with its tables. Early notes sit at set times or a share of the length, and the closing notes
 * take whatever time is left.
 */
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>The short bright cues: set, opening, a reaction and plain effects.</summary>
public static class ChimeSynthesizer
{
    public static IEnumerable<Note> Notes(CueProfile profile, Palette p)
    {
        // The closing notes last length minus their start, so the length must exceed 0.21 s for
        // Set, 0.36 s for Reaction and 0.4 s for the default.
        double length = profile.Seconds;
        var m = p.Motif;
        switch (profile.Role)
        {
            case CueRole.Set:
                yield return Palette.Onset(new Note(0, 0.04, 0.35) { Cutoff = 3000, HighPass = true, Decay = 0.01, Release = 0.01 });
                // Starts at 0, 0.07 and 0.14 s; each lasts 0.25 s, so all three overlap the
                // closing pair at 0.21 s.
                for (int i = 0; i < 3; i++)
                    yield return Palette.Onset(Palette.Tone(0.07 * i, 0.25, m.Notes[i] + 12, 0.45, p.Bright) with { Decay = 0.1 });
                yield return Palette.Tone(0.21, length - 0.21, m.Notes[4] + 12, 0.5, p.Bright) with { Decay = 0.25, Release = 0.15 };
                yield return Palette.Tone(0.21, length - 0.21, m.Root + 24, 0.2, Wavetable.Sine) with { Decay = 0.3, Release = 0.15 };
                break;
            case CueRole.Opening:
                // Scales with the cue: 1.3 s gives a 0.78 s sweep, then a 0.52 s chord.
                double rise = 0.6 * length;
                yield return Palette.Onset(new Note(0, rise, 0.35) { Frequency = Palette.Hz(m.Root - 12), EndFrequency = Palette.Hz(m.Root + 12), Table = p.Bright, Release = 0.02 });
                yield return Palette.Onset(new Note(0, rise, 0.025) { Cutoff = 500, EndCutoff = 6000, HighPass = true, Decay = -rise / 2, Release = 0.02 });
                foreach (int n in new[] { m.Notes[0], m.Notes[2], m.Notes[4], m.Root + 12 })
                    yield return Palette.Tone(rise, length - rise, n, 0.28, p.Bright) with { Attack = 0.002, Decay = 0.35, Release = 0.2 };
                break;
            case CueRole.Reaction:
                yield return Palette.Onset(Palette.Kick(0, 0.7) with { Seconds = 0.3 });
                // The third step ends at 0.35 s, just before the held note at 0.36 s.
                for (int i = 0; i < 3; i++)
                    yield return Palette.Onset(Palette.Tone(0.12 * i, 0.11, m.Notes[i], 0.4, p.Lead));
                yield return Palette.Tone(0.36, length - 0.36, m.Notes[4], 0.45, p.Lead) with { Decay = 0.4, Release = 0.2 };
                break;
            default:
                // Reads Notes[0] to Notes[4], so the motif needs at least five notes.
                for (int i = 0; i < 5; i++)
                    yield return Palette.Onset(Palette.Tone(0.08 * i, 0.15, m.Notes[i] + 12, 0.35, p.Bright) with { Decay = 0.08 });
                yield return Palette.Tone(0.4, length - 0.4, m.Notes[0] + 24, 0.3, Wavetable.Sine) with { Decay = 0.2, Release = 0.1 };
                break;
        }
    }
}
