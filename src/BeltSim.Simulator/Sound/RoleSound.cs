using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// What each role's made clip is like: its length when the scene gives no time to fill, and the
/// loudness it is levelled to. Voiced roles sit at -18 LUFS; a transformation or finisher peaks
/// at -16 over its loudest 3 s, above the -21 of a standby loop; the short effects sit at -20.
/// </summary>
public static class RoleSound
{
    /// <summary>How a clip's loudness is read: over the whole clip (gated), or at its loudest 3 s.</summary>
    public enum Measure
    {
        Integrated,
        LoudestThreeSeconds,
    }

    private static readonly Dictionary<CueRole, (double Seconds, Measure Measure, double Lufs)> Table = new()
    {
        [CueRole.Set] = (0.9, Measure.Integrated, -20),
        [CueRole.Opening] = (1.3, Measure.Integrated, -18),
        [CueRole.Announcement] = (3.0, Measure.Integrated, -18),
        [CueRole.Combination] = (7.5, Measure.Integrated, -18),
        [CueRole.Transformation] = (4.5, Measure.LoudestThreeSeconds, -16),
        [CueRole.Loop] = (4.0, Measure.Integrated, -21),
        [CueRole.Finisher] = (5.0, Measure.LoudestThreeSeconds, -16),
        [CueRole.LockOn] = (1.2, Measure.Integrated, -20),
        [CueRole.LockOff] = (0.8, Measure.Integrated, -20),
        [CueRole.Hyper] = (1.2, Measure.Integrated, -20),
        [CueRole.Zip] = (0.45, Measure.Integrated, -20),
        [CueRole.Splash] = (1.0, Measure.Integrated, -20),
        [CueRole.Knife] = (0.6, Measure.Integrated, -20),
        [CueRole.Call] = (0.8, Measure.Integrated, -18),
        [CueRole.Reaction] = (1.4, Measure.Integrated, -18),
        [CueRole.Effect] = (1.0, Measure.Integrated, -20),
    };

    public static double Seconds(CueRole role) => Table[role].Seconds;

    public static (Measure Measure, double Lufs) Level(CueRole role) => (Table[role].Measure, Table[role].Lufs);

    /// <summary>
    /// A recording brought to its role's loudness, as a made clip is, its peaks then kept under the
    /// clips' ceiling; one too short to measure (under 0.4 s) or silent is left as it is.
    /// </summary>
    public static float[] Levelled(CueRole role, float[] samples)
    {
        if (samples.Length < AudioClip.SampleRate * 2 / 5)
            return samples;
        double loudness = LoudnessOf(role, samples);
        if (loudness <= LoudnessMeter.Silence)
            return samples;
        float gain = (float)Math.Pow(10, (Level(role).Lufs - loudness) / 20);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        PeakLimiter.Limit(samples, ClipSynthesizer.Ceiling);
        return samples;
    }

    /// <summary>The clip's loudness as its role reads it.</summary>
    public static double LoudnessOf(CueRole role, float[] samples) => Table[role].Measure == Measure.Integrated
        ? LoudnessMeter.Integrated(samples)
        : LoudnessMeter.ShortTermMax(samples);
}
