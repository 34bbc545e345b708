/*
 * Describes one short effect as a series of notes, picking the recipe by the profile's role; no
 * samples are made here. Times are in seconds from the clip's start: the opening notes mostly have
 * fixed times, while later or sustained ones stretch to the profile's length. Tuned notes are
 * semitone offsets from the motif, 12 to the octave, while knocks, noises and sweeps mostly use
 * fixed frequencies.
 */
using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// The short effects, each of its own make: lock-on (a click, a clunk, a metal ring and rising
/// beeps, then a hum and blinks through a long wait for the loop), lock-off (a click and falling beeps), Hyper (a swelling sweep to a chime), Zip (a run
/// of accelerating clicks), splash (a burst and droplets), knife (a swish and a metal ring) and
/// the Active calls (a sung shout). The kind's motif sets their pitches.
/// </summary>
public static class EffectSynthesizer
{
    /// <summary>
    /// Runs lazily and afresh on each enumeration. Notes come out layer by layer, not sorted by
    /// start: Zip's sweep, which starts at 0, follows clicks that start later.
    /// </summary>
    public static IEnumerable<Note> Notes(CueProfile profile, Palette p)
    {
        var m = p.Motif;
        double length = profile.Seconds;
        // Seeded from the motif, so a repeated enumeration gives the same notes; only the splash
        // draws from it.
        var random = new Random((int)m.Seed);
        switch (profile.Role)
        {
            case CueRole.LockOn:
                yield return Click();
                yield return Palette.Onset(Palette.Kick(0, 0.7) with { Frequency = 190, EndFrequency = 60, Seconds = 0.14, Decay = 0.05 });
                // Two partials, 850 and 2346 Hz; the ratio is not a whole number, which makes the
                // ring metallic rather than tuned.
                foreach (double ratio in new[] { 1.0, 2.76 })
                    yield return Palette.Onset(new Note(0, 0.3, 0.18) { Frequency = 850 * ratio, Decay = 0.08 });
                yield return Palette.Tone(0.35, 0.17, m.Root + 12, 0.35, p.Bright) with { Decay = 0.2, Release = 0.02 };
                // This beep takes all that is left after 0.55 s, so the clip must be longer than
                // that.
                yield return Palette.Tone(0.55, length - 0.55, m.Root + 19, 0.35, p.Bright) with { Decay = 0.25, Release = 0.1 };
                // A long wait for the standby loop is filled: a low hum and a soft blink every half second.
                if (length > 1.5)
                {
                    yield return Palette.Tone(0.6, length - 0.6, m.Root - 12, 0.12, p.Pad) with { Attack = 0.4, Release = 0.25 };
                    // Blinks alternate between 12 and 19 semitones above the root and stop early
                    // enough to end inside the clip: at 3 s they fall at 1.0, 1.5, 2.0 and 2.5.
                    for (double blink = 1.0, k = 0; blink < length - 0.3; blink += 0.5, k++)
                        yield return Palette.Tone(blink, 0.18, m.Root + (k % 2 == 0 ? 12 : 19), 0.14, p.Bright) with { Decay = 0.08, Release = 0.04 };
                }
                break;
            case CueRole.LockOff:
                yield return Click();
                // The two beeps of lock-on in reverse order, high then low, before a sweep that
                // fills the time after 0.4 s.
                yield return Palette.Tone(0.05, 0.15, m.Root + 19, 0.35, p.Bright) with { Decay = 0.2, Release = 0.02 };
                yield return Palette.Tone(0.22, 0.16, m.Root + 12, 0.35, p.Bright) with { Decay = 0.2, Release = 0.02 };
                yield return new Note(0.4, length - 0.4, 0.3) { Frequency = 800, EndFrequency = 180, Table = p.Lead, Decay = 0.2, Release = 0.05 };
                break;
            case CueRole.Hyper:
                double rise = 0.7 * length;
                yield return Palette.Onset(new Note(0, rise, 0.35) { Frequency = 150, EndFrequency = 1800, Table = p.Bright, VibratoDepth = 0.03, VibratoRate = 12, Release = 0.02 });
                // The decay is negative so that the noise swells towards the chime instead of
                // dying away.
                yield return Palette.Onset(new Note(0, rise, 0.06) { Cutoff = 1000, EndCutoff = 9000, HighPass = true, Decay = -rise / 2, Release = 0.02 });
                // A major chord two octaves above the root, struck as the sweep ends at 70% of the
                // clip.
                foreach (int n in new[] { m.Root + 24, m.Root + 28, m.Root + 31 })
                    yield return Palette.Tone(rise, length - rise, n, 0.22, Wavetable.Sine) with { Attack = 0.002, Decay = 0.25, Release = 0.08 };
                break;
            case CueRole.Zip:
                double at = 0, gap = 0.035, cutoff = 1500;
                // Clicks fall at 0, 0.035, 0.0676 and so on, closer and brighter each time. The
                // 0.012 floor on the gap also ends the loop: gaps shrinking by 0.93 without it
                // would add up to only 0.5 s, never reaching the end of a longer clip.
                for (int i = 0; at < length - 0.12; i++)
                {
                    var click = new Note(at, 0.006, 0.6) { Cutoff = cutoff, HighPass = true, Attack = 0.0002, Release = 0.002 };
                    yield return i == 0 ? Palette.Onset(click) : click;
                    at += gap;
                    gap = Math.Max(0.012, gap * 0.93);
                    cutoff = Math.Min(6000, cutoff * 1.08);
                }
                yield return Palette.Onset(new Note(0, length, 0.15) { Frequency = 300, EndFrequency = 1500, Table = p.Lead, Release = 0.1 });
                break;
            case CueRole.Splash:
                yield return Palette.Onset(new Note(0, length * 0.7, 0.6) { Cutoff = 800, EndCutoff = 3000, HighPass = true, Decay = 0.12, Release = 0.05 });
                yield return new Note(0.02, length * 0.6, 0.3) { Cutoff = 2500, EndCutoff = 400, Attack = 0.02, Decay = 0.2 };
                // Eight drops a second, rounded down: 0.9 s gives 7.
                int drops = (int)(8 * length);
                for (int i = 0; i < drops; i++)
                {
                    // Starts stay below length - 0.1, so a 0.05 s drop ends inside the clip.
                    // Swapping the two random draws would change the sound.
                    double start = 0.05 + random.NextDouble() * (length - 0.15), pitch = Palette.Hz(m.Root + 24 + random.Next(12));
                    yield return new Note(start, 0.05, 0.2) { Frequency = pitch, EndFrequency = pitch * 0.6, Attack = 0.001, Release = 0.02 };
                }
                break;
            case CueRole.Knife:
                yield return Palette.Onset(new Note(0, 0.2, 0.45) { Cutoff = 2500, HighPass = true, Decay = 0.05, Release = 0.02 });
                double ring = Palette.Hz(m.Root + 36);
                // Uneven ratios again for metal; the higher the partial, the sooner it dies.
                foreach (var (ratio, decay) in new[] { (1.0, 0.35), (1.47, 0.28), (2.09, 0.22), (2.56, 0.18), (3.7, 0.12) })
                    yield return Palette.Onset(new Note(0, length, 0.16) { Frequency = ring * ratio, Decay = decay, Release = 0.05 });
                break;
            // Any role not listed above lands here too. The motif needs at least three notes; the
            // first glides up two semitones, then the third takes over at 60%.
            default:
                double shout = 0.6 * length;
                yield return Palette.Onset(Palette.Tone(0, shout, m.Notes[0] + 12, 0.5, p.Voice) with { EndFrequency = Palette.Hz(m.Notes[0] + 14), VibratoDepth = 0.01, Release = 0.04 });
                yield return Palette.Tone(shout, length - shout, m.Notes[2] + 12, 0.5, p.Voice) with { Attack = 0.01, VibratoDepth = 0.01, Decay = 0.15, Release = 0.05 };
                yield return Palette.Onset(new Note(0, 0.05, 0.2) { Cutoff = 4000, HighPass = true, Decay = 0.02, Release = 0.01 });
                break;
        }
    }

    /// <summary>A sharp mechanical click at the start.</summary>
    private static Note Click() =>
        new(0, 0.012, 0.9) { Cutoff = 2000, HighPass = true, Attack = 0.0002, Release = 0.004 };
}
