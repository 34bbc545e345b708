using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A short diffuse room for the announcer: four damped feedback combs of mutually prime delays
/// side by side, then two all-passes that smear their echoes into a dense tail of about 0.4 s.
/// It is mixed <see cref="WetDb"/> under the dry voice, so the combs' ripple stays a fraction of a
/// dB in the sum instead of colouring the voice.
/// </summary>
public static class DiffuseRoom
{
    /// <summary>The room's energy against the dry voice's.</summary>
    public const double WetDb = -18;

    private static readonly int[] CombDelays = [1_427, 1_601, 1_867, 2_053];
    private static readonly (int Delay, float Gain)[] AllPasses = [(347, 0.6f), (113, 0.6f)];

    /// <summary>The combs' feedback (a tail falling 60 dB in about 0.4 s) and the damping of their loops.</summary>
    private const float Feedback = 0.6f, Damping = 0.5f;

    /// <summary>The wet gain that puts an impulse's room <see cref="WetDb"/> under it, found once.</summary>
    private static readonly float WetGain = Calibrated();

    /// <summary>Adds the room to the samples in place.</summary>
    public static void Add(float[] x)
    {
        var wet = Wet(x);
        for (int i = 0; i < x.Length; i++)
            x[i] += WetGain * wet[i];
    }

    /// <summary>The room alone, before its gain, for the samples.</summary>
    public static float[] Wet(float[] x)
    {
        var wet = new float[x.Length];
        foreach (int delay in CombDelays)
        {
            var line = new float[delay];
            float damped = 0;
            for (int i = 0, at = 0; i < x.Length; i++)
            {
                float out_ = line[at];
                damped += Damping * (out_ - damped);
                line[at] = x[i] + Feedback * damped;
                wet[i] += out_;
                if (++at == delay)
                    at = 0;
            }
        }
        foreach (var (delay, gain) in AllPasses)
        {
            var line = new float[delay];
            for (int i = 0, at = 0; i < wet.Length; i++)
            {
                float delayed = line[at], input = wet[i];
                line[at] = input + gain * delayed;
                wet[i] = delayed - gain * line[at];
                if (++at == delay)
                    at = 0;
            }
        }
        return wet;
    }

    private static float Calibrated()
    {
        var impulse = new float[AudioClip.SampleRate];
        impulse[0] = 1;
        double energy = Wet(impulse).Sum(s => (double)s * s);
        return (float)(Math.Pow(10, WetDb / 20) / Math.Sqrt(energy));
    }
}
