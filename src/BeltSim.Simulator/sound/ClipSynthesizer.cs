namespace BeltSim.Simulator.Sound;

/// <summary>
/// Makes the samples of a cue's clip from its profile: the role picks the family that writes the
/// notes, the stems pick the motifs. The same profile always gives the same samples.
/// </summary>
public static class ClipSynthesizer
{
    /// <summary>Every clip peaks here, leaving room for a few cues sounding at once.</summary>
    public const float Peak = 0.5f;

    /// <summary>The last samples of a clip that is not a loop fade to silence (5 ms).</summary>
    private const int EndFade = 240;

    public static float[] Make(CueProfile profile)
    {
        var palette = new Palette(Motif.For(profile.SceneName, profile.Stems[0]));
        var second = profile.Stems.Count > 1 ? new Palette(Motif.For(profile.SceneName, profile.Stems[1])) : palette;
        bool wrap = profile.Role == CueRole.Loop;
        var writer = new SampleWriter(profile.Length, wrap, (uint)StableHash.Of(profile.Key));
        writer.AddAll(NotesOf(profile, palette, second));
        var samples = writer.Samples;
        if (!profile.Loop)
            FadeEnd(samples);
        Normalise(samples);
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

    private static void FadeEnd(float[] samples)
    {
        int fade = Math.Min(EndFade, samples.Length);
        for (int i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (float)i / fade;
    }

    private static void Normalise(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak == 0)
            return;
        float scale = Peak / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }
}
