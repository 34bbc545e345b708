using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// Adds notes into a clip's samples: tones read from band-limited tables, noise low-passed under
/// <see cref="NoiseCeiling"/>. In a loop a note that runs past the end goes on from the
/// start, so the loop's seam is as smooth as any other point of it.
/// </summary>
public sealed class SampleWriter(int length, bool wrap, uint seed)
{
    private const double Rate = AudioClip.SampleRate;

    private uint noise = seed | 1;

    public float[] Samples { get; } = new float[length];

    public void Add(Note note)
    {
        int start = (int)Math.Round(note.Start * Rate);
        int count = (int)Math.Round(note.Seconds * Rate);
        if (!wrap)
            count = Math.Min(count, Samples.Length - start);
        if (count <= 0 || start < 0 || start >= Samples.Length)
            return;
        var envelope = new Envelope(note, count);
        if (note.IsNoise)
            AddNoise(note, start, count, envelope);
        else
            AddTone(note, start, count, envelope);
    }

    public void AddAll(IEnumerable<Note> notes)
    {
        foreach (var note in notes)
            Add(note);
    }

    private void AddTone(Note note, int start, int count, Envelope envelope)
    {
        double frequency = note.Frequency;
        var table = (note.Table ?? Wavetable.Sine).Below(Math.Max(frequency, note.EndFrequency) * (1 + note.VibratoDepth));
        double glide = note.EndFrequency > 0 ? Math.Pow(note.EndFrequency / note.Frequency, 1.0 / count) : 1;
        double vibratoStep = note.VibratoRate / Rate, vibratoPhase = 0, phase = 0;
        int at = start;
        for (int i = 0; i < count; i++)
        {
            Samples[at] += (float)(note.Amplitude * envelope.Next()) * table.At(phase);
            double wobble = note.VibratoDepth == 0 ? 1 : 1 + note.VibratoDepth * Wavetable.Sine.At(vibratoPhase);
            phase += frequency * wobble / Rate;
            phase -= Math.Floor(phase);
            vibratoPhase += vibratoStep;
            vibratoPhase -= Math.Floor(vibratoPhase);
            frequency *= glide;
            if (++at == Samples.Length)
                at = 0;
        }
    }

    /// <summary>Noise, swept or not, never reaches above this (four poles): a riser hisses, it does not fizz to 24 kHz.</summary>
    private const double NoiseCeiling = 11_000;

    private void AddNoise(Note note, int start, int count, Envelope envelope)
    {
        double cutoff = note.Cutoff;
        Biquad[] ceiling = [Biquad.LowPass(NoiseCeiling), Biquad.LowPass(NoiseCeiling)];
        double sweep = note.EndCutoff > 0 ? Math.Pow(note.EndCutoff / note.Cutoff, 1.0 / count) : 1;
        double low = 0;
        int at = start;
        for (int i = 0; i < count; i++)
        {
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            double white = noise / (double)uint.MaxValue * 2 - 1;
            low += Math.Min(1, 2 * Math.PI * cutoff / Rate) * (white - low);
            double value = note.HighPass ? white - low : low * 1.7;
            foreach (var filter in ceiling)
                value = filter.Next(value);
            Samples[at] += (float)(note.Amplitude * envelope.Next() * value);
            cutoff *= sweep;
            if (++at == Samples.Length)
                at = 0;
        }
    }

    /// <summary>
    /// A tone rises and falls over 1 ms at the least: a sharper edge would splash its energy up
    /// past 20 kHz (noise is filtered below that anyway).
    /// </summary>
    private const int ShortestEdge = 48;

    /// <summary>The gain of a note sample by sample: linear attack, exponential body, linear release.</summary>
    private struct Envelope(Note note, int count)
    {
        private readonly int attack = Math.Max(note.IsNoise ? 1 : ShortestEdge, (int)(note.Attack * Rate));
        private readonly int releaseFrom = count - Math.Min(count, Math.Max(note.IsNoise ? 0 : ShortestEdge, (int)(note.Release * Rate)));
        private readonly double decay = double.IsPositiveInfinity(note.Decay) ? 1 : Math.Exp(-1 / (note.Decay * Rate));
        private double body = 1;
        private int i;

        public double Next()
        {
            double gain = body * Math.Min(1, (i + 1.0) / attack);
            if (i >= releaseFrom)
                gain *= (double)(count - i) / (count - releaseFrom + 1);
            body *= decay;
            i++;
            return gain;
        }
    }
}
