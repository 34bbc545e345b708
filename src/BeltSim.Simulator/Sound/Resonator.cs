namespace BeltSim.Simulator.Sound;

/// <summary>
/// A band-pass that can be retuned from sample to sample without clicks (a state-variable filter):
/// the kit's slides sweep it while noise runs through.
/// </summary>
internal sealed class Resonator(double hz, double q)
{
    private double frequency = Coefficient(hz), low, band;
    private readonly double damping = 1 / q;

    public void Tune(double hz) => frequency = Coefficient(hz);

    public double Next(double x)
    {
        low += frequency * band;
        double high = x - low - damping * band;
        band += frequency * high;
        return band;
    }

    private static double Coefficient(double hz) => 2 * Math.Sin(Math.PI * Math.Min(hz, 8_000) / BeltSim.Platform.Audio.AudioClip.SampleRate);
}
