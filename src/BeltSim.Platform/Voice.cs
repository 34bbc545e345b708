namespace BeltSim.Platform;

/// <summary>One playing of a cue in the mix: from its start sample to its end or its stop.</summary>
public sealed class Voice(SoundCue cue, long startSample)
{
    public SoundCue Cue { get; } = cue;
    public long StartSample { get; } = startSample;
    public long StopSample { get; internal set; } = long.MaxValue;

    /// <summary>The sample after the last one it sounds.</summary>
    public long EndSample => Cue.Loop ? StopSample : Math.Min(StopSample, StartSample + Cue.Clip.Length);

    /// <summary>How far it has played at <paramref name="sample"/>, from 0 to 1 (a loop: within its current round).</summary>
    public double ProgressAt(long sample)
    {
        int length = Cue.Clip.Length;
        if (length == 0)
            return 1;
        long played = Math.Max(0, sample - StartSample);
        return Cue.Loop ? (double)(played % length) / length : Math.Min(1, (double)played / length);
    }
}
