namespace BeltSim.Simulator.Sound;

/// <summary>
/// One sound event of a clip: a tone from a wavetable, or filtered noise, with its envelope.
/// Times are in seconds from the clip's start. Attack is linear, the body decays with a time
/// constant (infinity holds), and a linear release brings it to silence at its end.
/// </summary>
public sealed record Note(double Start, double Seconds, double Amplitude)
{
    public double Frequency { get; init; }
    public double EndFrequency { get; init; }
    public Wavetable? Table { get; init; }
    public double Attack { get; init; } = 0.005;
    public double Decay { get; init; } = double.PositiveInfinity;
    public double Release { get; init; } = 0.05;
    public double VibratoDepth { get; init; }
    public double VibratoRate { get; init; } = 5.5;

    /// <summary>Noise in place of a tone: a low-pass from this cut-off (Hz) to <see cref="EndCutoff"/>.</summary>
    public double Cutoff { get; init; }
    public double EndCutoff { get; init; }

    /// <summary>Noise keeps only what lies above its cut-off instead.</summary>
    public bool HighPass { get; init; }

    public bool IsNoise => Cutoff > 0;
}
