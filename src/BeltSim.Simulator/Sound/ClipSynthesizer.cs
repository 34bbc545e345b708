using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes the samples of a cue's clip from its profile: the role picks the family that writes the
/// music, the kinds pick the motifs; a clip that says words has them spoken over it, the music
/// giving way while the voice speaks. The clip is then levelled by its role's loudness, its peaks
/// kept under <see cref="Ceiling"/>, and (but a loop) faded in and out over a few milliseconds so
/// it starts and stops without a click. The same profile always gives the same samples.
/// </summary>
public static class ClipSynthesizer
{
    /// <summary>No clip's music peaks above this (-3 dBFS), leaving room for a few cues sounding at once.</summary>
    public const float Ceiling = 0.7f;

    /// <summary>
    /// A voice peaks at this at most (-1.5 dBFS, under the mix's own limit): the other cues give
    /// way to it, and it is never limited.
    /// </summary>
    public const float VoiceCeiling = 0.84f;

    private const int LevelRounds = 3;

    /// <summary>The music's peak before the voice joins it and the clip is levelled.</summary>
    private const float MusicPeak = 0.5f;

    /// <summary>
    /// How fast the music gives way under the voice (30 ms), how long it stays down after the last
    /// word (100 ms, while the room rings) and how fast it comes back up (150 ms):
    /// <see cref="DuckAfterSeconds"/> in all, which a hit after the words waits for.
    /// </summary>
    private const int DuckRamp = 1_440, DuckHold = 4_800, DuckReturn = 7_200;

    /// <summary>How long after the last word the music is back at full level.</summary>
    public const double DuckAfterSeconds = (double)(DuckHold + DuckReturn) / AudioClip.SampleRate;

    /// <summary>A clip that is not a loop rises over its first 3 ms and falls over its last 10 ms.</summary>
    private const int FadeIn = 144, FadeOut = 480;

    /// <summary>
    /// Its first 5 ms are low-passed (4 poles at 3 kHz), then it crosses back to full bandwidth over
    /// 3 ms: a struck onset keeps its weight but does not click out of silence.
    /// </summary>
    private const int SoftSamples = 240, SoftCross = 144;
    private const double SoftCutoff = 3_000;

    public static float[] Make(CueProfile profile)
    {
        var (music, voice) = Layers(profile);
        var (spoken, start) = voice ?? ([], 0);
        var layers = new VoicedMix(music, spoken.AsSpan(0, Math.Min(spoken.Length, music.Length - start)).ToArray(), start);
        // Levelled and limited (the music alone gives way to the ceiling, the voice never does);
        // where the limiter took the loudness down by more than half a LU, raised and limited again
        // (three rounds at most).
        layers.Raise(1);
        layers.Raise(Gain(Shortfall(music, profile.Role)));
        for (int round = 1; PeakLimiter.Limit(music, Ceiling, layers.Voice, start, layers.VoiceGain) && round < LevelRounds; round++)
        {
            double shortfall = Shortfall(music, profile.Role);
            if (shortfall <= 0.5)
                break;
            layers.Raise(Gain(shortfall));
        }
        if (!profile.Loop)
        {
            SoftStart(music);
            FadeEdges(music);
        }
        return music;
    }

    /// <summary>How far the voice stands above the music under it in the voice band (dB).</summary>
    public const double VoiceAbove = 16;

    /// <summary>How far the music is raised at most to stand that close under the voice (dB).</summary>
    private const double MusicRaiseDb = 10;

    /// <summary>
    /// The clip's two layers before they are added and levelled: the music of the clip's length
    /// (ducked where the voice speaks, and set as a whole so the voice stands <see cref="VoiceAbove"/>
    /// over it in the voice band), and the spoken phrase with the sample of the music where it
    /// starts (null for a wordless clip). The phrase is added in place rather than laid into a
    /// second clip-long array: a clip is made often, and every large array it leaves behind is
    /// memory the heap keeps until a full collection.
    /// </summary>
    public static (float[] Music, (float[] Spoken, int Start)? Voice) Layers(CueProfile profile)
    {
        var music = Music(profile);
        if (profile.Voice is not { } phrase)
            return (music, null);
        int start = (int)(profile.VoiceStart * AudioClip.SampleRate);
        Duck(music, start, phrase.Speaking);
        var spoken = phrase.Render();
        // The voice is set against the music under it: the music comes down where it would crowd
        // the words, and up (10 dB at most) where it would leave them alone in a hush.
        int speaking = Math.Min(phrase.Speaking, music.Length - start);
        double room = VoiceBand.Level(spoken, 0, speaking) - VoiceBand.Level(music, start, speaking) - VoiceAbove;
        Scale(music, Gain(Math.Min(room, MusicRaiseDb)));
        return (music, (spoken, start));
    }

    /// <summary>The clip's music alone, as it is before a voice joins it: not ducked, at a peak of <see cref="MusicPeak"/>.</summary>
    public static float[] Music(CueProfile profile)
    {
        var palette = new Palette(Motif.For(profile.SceneName, profile.Stems[0]));
        var second = profile.Stems.Count > 1 ? new Palette(Motif.For(profile.SceneName, profile.Stems[1])) : palette;
        bool wrap = profile.Role == CueRole.Loop;
        var writer = new SampleWriter(profile.Length, wrap, (uint)StableHash.Of(profile.Key));
        writer.AddAll(NotesOf(profile, palette, second));
        var samples = writer.Samples;
        float peak = Peak(samples);
        Scale(samples, peak == 0 ? 1 : MusicPeak / peak);
        return samples;
    }

    private static IEnumerable<Note> NotesOf(CueProfile profile, Palette palette, Palette second) => profile.Role switch
    {
        CueRole.Set or CueRole.Opening or CueRole.Reaction or CueRole.Effect => ChimeSynthesizer.Notes(profile, palette),
        CueRole.Announcement or CueRole.Combination or CueRole.Transformation => PhraseSynthesizer.Notes(profile, palette, second),
        CueRole.Loop => LoopSynthesizer.Notes(profile, palette),
        CueRole.Finisher => FinisherSynthesizer.Notes(profile, palette),
        _ => EffectSynthesizer.Notes(profile, palette),
    };

    /// <summary>
    /// Lowers the music <see cref="DuckDb"/> from just before <paramref name="start"/> until a
    /// while after the words end: first by carving the middle of the voice band out of it (up to
    /// 12 dB around 1.6 kHz), then by as much again across the band as that leaves to the 12 dB,
    /// so the drums and the bass keep their punch while the words stay clear.
    /// </summary>
    private static void Duck(float[] samples, int start, int speaking)
    {
        int duckFrom = Math.Max(0, start - DuckRamp), duckTo = start + speaking + DuckHold;
        float broadband = (float)Math.Pow(10, -Math.Max(0, DuckDb - CarvedDb(samples, start, speaking)) / 20);
        var carve = Biquad.Peak(1_600, 0.5, CarveDb);
        for (int i = duckFrom; i < samples.Length; i++)
        {
            // Down over a ramp before the first word, up over a longer one a while after the last.
            double into = Math.Min(1, (double)(i - duckFrom) / DuckRamp), outOf = Math.Clamp((double)(i - duckTo) / DuckReturn, 0, 1);
            double depth = into * (1 - outOf), duck = 1 - (1 - broadband) * depth;
            double carved = carve.Next(samples[i]);
            samples[i] = (float)((samples[i] + (carved - samples[i]) * depth) * duck);
            if (outOf >= 1)
                break;
        }
    }

    /// <summary>How far the music under the words gives way in all (dB).</summary>
    public const double DuckDb = 12;

    /// <summary>How many dB the carve alone takes out of this music under the words.</summary>
    private static double CarvedDb(float[] samples, int start, int speaking)
    {
        int count = Math.Min(speaking, samples.Length - start);
        var carve = Biquad.Peak(1_600, 0.5, CarveDb);
        double before = 0, after = 0;
        for (int i = 0; i < count; i++)
        {
            double x = samples[start + i], y = carve.Next(x);
            (before, after) = (before + x * x, after + y * y);
        }
        return after == 0 ? 0 : 10 * Math.Log10(before / after);
    }

    /// <summary>How far the voice band's middle is carved out of the music under the voice (dB).</summary>
    private const double CarveDb = -12;

    /// <summary>How many LU the clip lies below its role's loudness (negative above it; 0 for silence).</summary>
    private static double Shortfall(float[] samples, CueRole role)
    {
        double loudness = RoleSound.LoudnessOf(role, samples);
        return loudness <= LoudnessMeter.Silence ? 0 : RoleSound.Level(role).Lufs - loudness;
    }

    private static float Gain(double db) => (float)Math.Pow(10, db / 20);

    private static void SoftStart(float[] samples)
    {
        int length = Math.Min(samples.Length, SoftSamples + SoftCross);
        Biquad first = Biquad.LowPass(SoftCutoff), second = Biquad.LowPass(SoftCutoff);
        for (int i = 0; i < length; i++)
        {
            double dull = second.Next(first.Next(samples[i]));
            double bright = i < SoftSamples ? 0 : (double)(i - SoftSamples) / SoftCross;
            samples[i] = (float)(dull + (samples[i] - dull) * bright);
        }
    }

    private static void FadeEdges(float[] samples)
    {
        int fadeIn = Math.Min(FadeIn, samples.Length), fadeOut = Math.Min(FadeOut, samples.Length);
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= (float)(i + 1) / (fadeIn + 1);
        for (int i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
