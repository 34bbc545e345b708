using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>Mixes a recording's channels down to one and brings it to 48 kHz by linear interpolation.</summary>
public static class Resampler
{
    public static float[] ToMono48k(DecodedAudio audio)
    {
        int channels = audio.Channels, frames = audio.Interleaved.Length / channels;
        var mono = new float[frames];
        for (int f = 0; f < frames; f++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++)
                sum += audio.Interleaved[f * channels + c];
            mono[f] = sum / channels;
        }
        if (audio.SampleRate == AudioClip.SampleRate)
            return mono;
        double step = (double)audio.SampleRate / AudioClip.SampleRate;
        var output = new float[(int)(frames / step)];
        for (int i = 0; i < output.Length; i++)
        {
            double x = i * step;
            int j = (int)x;
            float frac = (float)(x - j), next = j + 1 < frames ? mono[j + 1] : mono[j];
            output[i] = mono[j] + (next - mono[j]) * frac;
        }
        return output;
    }
}
