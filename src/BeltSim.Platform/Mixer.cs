namespace BeltSim.Platform;

/// <summary>
/// Mixes every playing cue at 48 kHz. A cue played at frame time t starts at sample
/// round(t × 48000) + <see cref="OffsetSamples"/>, so the pauses of a sequence are heard exactly.
/// The mixer knows what is playing whether or not any output renders it.
/// </summary>
public sealed class Mixer
{
    private readonly Engine engine;
    private readonly List<Voice> voices = [];

    internal Mixer(Engine engine) => this.engine = engine;

    /// <summary>The constant distance between a frame's time and the sample where its cues start (0 offline).</summary>
    public long OffsetSamples { get; set; }

    /// <summary>The sample that an output has rendered up to; voices that ended before it are dropped.</summary>
    public long RenderedUntil { get; private set; }

    /// <summary>True once an output renders the mix; until then voices are dropped by the frame clock.</summary>
    public bool HasOutput { get; set; }

    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>The sample that corresponds to the current frame's time.</summary>
    public long NowSample => (long)Math.Round(engine.Time * AudioClip.SampleRate) + OffsetSamples;

    internal void Play(SoundCue cue)
    {
        long start = NowSample;
        StopVoicesOf(cue, start);
        Prune();
        voices.Add(new Voice(cue, start));
    }

    internal void Stop(SoundCue cue)
    {
        StopVoicesOf(cue, NowSample);
        Prune();
    }

    internal bool IsPlaying(SoundCue cue)
    {
        long now = NowSample;
        foreach (var v in voices)
            if (v.Cue == cue && v.StartSample <= now && now < v.EndSample)
                return true;
        return false;
    }

    /// <summary>The voices sounding at the current frame, for the sound panel.</summary>
    public IEnumerable<Voice> Sounding()
    {
        long now = NowSample;
        return voices.Where(v => v.StartSample <= now && now < v.EndSample);
    }

    /// <summary>Silences every voice of a scene that has ended.</summary>
    internal void EndScene(Scene scene)
    {
        long now = NowSample;
        foreach (var v in voices)
            if (v.Cue.Scene == scene)
                v.StopSample = Math.Min(v.StopSample, Math.Max(now, v.StartSample));
        Prune();
    }

    /// <summary>Adds the mix of samples [first, first + output.Length) to <paramref name="output"/>.</summary>
    public void Render(Span<float> output, long first)
    {
        long last = first + output.Length;
        foreach (var v in voices)
        {
            long from = Math.Max(first, v.StartSample), to = Math.Min(last, v.EndSample);
            if (from >= to)
                continue;
            var samples = v.Cue.Clip.Samples;
            if (samples.Length == 0)
                continue;
            float volume = v.Cue.Volume;
            long offset = from - v.StartSample;
            for (long s = from; s < to; s++, offset++)
                output[(int)(s - first)] += samples[v.Cue.Loop ? offset % samples.Length : offset] * volume;
        }
        RenderedUntil = Math.Max(RenderedUntil, last);
        Prune();
    }

    private void StopVoicesOf(SoundCue cue, long at)
    {
        foreach (var v in voices)
            if (v.Cue == cue && v.StopSample > at)
                v.StopSample = Math.Max(at, v.StartSample);
    }

    private void Prune()
    {
        long before = HasOutput ? RenderedUntil : NowSample;
        voices.RemoveAll(v => v.EndSample <= before);
    }
}
