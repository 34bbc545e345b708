namespace BeltSim.Simulator.Sound;

/// <summary>
/// A clip's music with its voice laid in, held in the music's own array, and the gains of the two:
/// the music is raised to its role's loudness (its peaks the limiter's to bring down), the voice
/// rides with it up to the ceiling, and the music goes no higher than leaves the voice its room
/// over it (<paramref name="voiceRoom"/>, as a gain over the voice's).
/// </summary>
public sealed class VoicedMix(float[] mix, float[] voice, int voiceAt, float voiceRoom)
{
    private readonly float voiceCeiling = Peak(voice) == 0 ? float.PositiveInfinity : 0.95f * ClipSynthesizer.Ceiling / Peak(voice);
    private float musicGain = 1, wanted = 1;

    public float[] Voice { get; } = voice;

    /// <summary>The voice's gain in the mix (it is laid in at 0 until the first raise).</summary>
    public float VoiceGain { get; private set; }

    /// <summary>Raises the clip by <paramref name="gain"/>: the music as far as the voice's room allows, the voice up to the ceiling.</summary>
    public void Raise(float gain)
    {
        wanted *= gain;
        float voiceGain = Math.Min(voiceCeiling, wanted), music = Math.Min(wanted, voiceGain * voiceRoom);
        float scale = music / musicGain;
        for (int i = 0; i < mix.Length; i++)
            mix[i] *= scale;
        for (int i = 0; i < Voice.Length; i++)
            mix[voiceAt + i] += (voiceGain - VoiceGain * scale) * Voice[i];
        (musicGain, VoiceGain) = (music, voiceGain);
    }

    private static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
