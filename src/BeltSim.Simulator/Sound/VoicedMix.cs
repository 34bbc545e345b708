namespace BeltSim.Simulator.Sound;

/// <summary>
/// A clip's music with its voice laid in, held in the music's own array, raised together to the
/// role's loudness (the music's peaks the limiter's to bring down, the voice's never): the two
/// keep their balance, and the clip goes no higher than puts the voice's peak at
/// <see cref="ClipSynthesizer.VoiceCeiling"/>.
/// </summary>
public sealed class VoicedMix(float[] mix, float[] voice, int voiceAt)
{
    private readonly float highest = Peak(voice) == 0 ? float.PositiveInfinity : ClipSynthesizer.VoiceCeiling / Peak(voice);

    public float[] Voice { get; } = voice;

    /// <summary>The gain both layers are at (the voice is laid in at 0 until the first raise).</summary>
    public float VoiceGain { get; private set; }

    /// <summary>Raises the clip by <paramref name="gain"/>, as far as the voice's peak allows.</summary>
    public void Raise(float gain)
    {
        float target = Math.Min(highest, VoiceGain == 0 ? gain : VoiceGain * gain), scale = VoiceGain == 0 ? target : target / VoiceGain;
        for (int i = 0; i < mix.Length; i++)
            mix[i] *= scale;
        for (int i = 0; i < Voice.Length; i++)
            mix[voiceAt + i] += (target - VoiceGain * scale) * Voice[i];
        VoiceGain = target;
    }

    private static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }
}
