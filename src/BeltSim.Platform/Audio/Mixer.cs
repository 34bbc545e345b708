using System.Numerics;
using System.Runtime.InteropServices;

namespace BeltSim.Platform.Audio;

/// <summary>
/// Mixes every playing cue at 48 kHz. A cue played at frame time t starts at sample
/// round(t × 48000) + <see cref="OffsetSamples"/>, so the pauses of a sequence are heard exactly.
/// The mixer knows what is playing whether or not any output renders it.
/// Play and stop come from the engine's thread, rendering may come from an audio thread: the list
/// of voices is guarded by a lock, and the samples are added outside it, so a clip that is made on
/// demand while rendering never holds up a frame.
/// </summary>
public sealed class Mixer
{
    private readonly Engine engine;
    private readonly List<Voice> voices = [];
    private readonly List<Voice> rendering = [];
    private readonly List<Voice> speaking = [];
    private float[] ducked = [];
    private readonly Lock gate = new();
    private long renderedUntil;
    private long changedFrom = long.MaxValue;

    internal Mixer(Engine engine) => this.engine = engine;

    /// <summary>
    /// How late an output that cannot wait may start a voice, whole, rather than cut its start or
    /// leave it out: 0.5 s.
    /// </summary>
    public const long LongestStartDelay = AudioClip.SampleRate / 2;

    /// <summary>No output sample of a limited mix reaches above this.</summary>
    public const float LimitCeiling = 0.88f;

    /// <summary>The constant distance between a frame's time and the sample where its cues start (0 offline).</summary>
    public long OffsetSamples { get; set; }

    /// <summary>
    /// The sample that an output has rendered up to; voices that ended before it (less
    /// <see cref="RewriteSamples"/>) are dropped.
    /// </summary>
    public long RenderedUntil => Interlocked.Read(ref renderedUntil);

    /// <summary>
    /// How far back from what it has rendered an output may render the mix again: a device whose
    /// sound server lets it rewrite what it has not played yet (0: none). With it, the mixer keeps
    /// track of the earliest sample where the voices changed (<see cref="TakeChangedFrom"/>).
    /// </summary>
    public long RewriteSamples { get; set; }

    /// <summary>Told on the engine's thread after the voices change, when an output may rewrite: it can then do so at once.</summary>
    public Action? Changed { get; set; }

    /// <summary>True once an output renders the mix; until then voices are dropped by the frame clock.</summary>
    public bool HasOutput { get; set; }

    /// <summary>How many voices are in the mix, sounding or still to be rendered (no copy is made).</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
                return voices.Count;
        }
    }

    /// <summary>The sample that corresponds to the current frame's time.</summary>
    public long NowSample => (long)Math.Round(engine.Time * AudioClip.SampleRate) + OffsetSamples;

    internal void Play(SoundCue cue)
    {
        // Asking for the clip here makes a sound folder's verdict on it come at the first play;
        // with an output, a clip made on demand is got going before the mix reaches it.
        var clip = cue.Clip;
        if (HasOutput)
            clip.Prefetch();
        long start = NowSample;
        lock (gate)
        {
            StopVoicesOf(cue, start);
            Prune();
            voices.Add(new Voice(cue, start));
            ChangeFrom(start);
        }
        TellChanged();
    }

    internal void Stop(SoundCue cue)
    {
        long at = NowSample;
        lock (gate)
        {
            StopVoicesOf(cue, at);
            Prune();
            ChangeFrom(at);
        }
        TellChanged();
    }

    internal bool IsPlaying(SoundCue cue)
    {
        long now = NowSample;
        lock (gate)
            foreach (var v in voices)
                if (v.Cue == cue && v.StartSample <= now && now < v.EndSample)
                    return true;
        return false;
    }

    /// <summary>
    /// Puts the voices sounding at the current frame into <paramref name="into"/>, in the order they
    /// were played. Read every frame (the sound panel), so the caller's list is reused and nothing is allocated.
    /// </summary>
    public void Sounding(List<Voice> into)
    {
        into.Clear();
        long now = NowSample;
        lock (gate)
            foreach (var v in voices)
                if (v.StartSample <= now && now < v.EndSample)
                    into.Add(v);
    }

    /// <summary>Silences every voice of a scene that has ended.</summary>
    internal void EndScene(Scene scene)
    {
        long now = NowSample;
        lock (gate)
        {
            foreach (var v in voices)
                if (v.Cue.Scene == scene)
                    v.StopSample = Math.Min(v.StopSample, Math.Max(now, v.StartSample));
            Prune();
            ChangeFrom(now);
        }
        TellChanged();
    }

    /// <summary>True when the voices changed since <see cref="TakeChangedFrom"/> was last called.</summary>
    public bool HasChanged
    {
        get
        {
            lock (gate)
                return changedFrom != long.MaxValue;
        }
    }

    /// <summary>
    /// The earliest sample where the voices changed since the last call (long.MaxValue: none): an
    /// output that rewrites renders the mix again from there, where it has not been played yet.
    /// </summary>
    public long TakeChangedFrom()
    {
        lock (gate)
        {
            long from = changedFrom;
            changedFrom = long.MaxValue;
            return from;
        }
    }

    private void ChangeFrom(long sample)
    {
        if (RewriteSamples > 0)
            changedFrom = Math.Min(changedFrom, sample);
    }

    private void TellChanged()
    {
        if (RewriteSamples > 0)
            Changed?.Invoke();
    }

    /// <summary>
    /// Adds the mix of samples [first, first + output.Length) to <paramref name="output"/>. An
    /// output that cannot wait (a device, whose buffer would run dry) starts a voice late, whole,
    /// rather than lose its start: one whose start it has already passed (played after the device
    /// took that block, or due in a gap after a late block) starts at this block, and one that is
    /// due here but whose clip is not made yet starts in a later block once it is; either at most
    /// <see cref="LongestStartDelay"/> late. An output that can wait (a file) makes the clip here
    /// and never skips a sample, so what it holds never depends on the machine's speed.
    /// An output that rewrites may render samples again that it has rendered before: the mix of
    /// a sample depends only on the voices, so what has not changed comes out the same.
    /// </summary>
    public void Render(Span<float> output, long first, bool canWait = true)
    {
        long last = first + output.Length;
        // The voices are picked under the lock and mixed outside it; the list is reused by every
        // render (one output renders at a time), so a device callback allocates nothing.
        lock (gate)
        {
            rendering.Clear();
            foreach (var v in voices)
            {
                // A voice whose change an output that rewrites has not taken yet is left to that
                // rewrite, which starts it whole where it was due.
                if (!v.Heard && v.HeardStart < first && changedFrom <= v.HeardStart)
                    continue;
                bool mayStartLate = !canWait && !v.Heard && first - v.StartSample < LongestStartDelay;
                if (mayStartLate && v.HeardStart < first)
                    v.HeardStart = first;
                if (v.HeardStart >= last || v.RenderEndSample <= first)
                    continue;
                if (mayStartLate && !v.Cue.Clip.IsReady)
                {
                    if (v.HeardStart == v.StartSample)
                        v.Cue.Clip.Prefetch();   // its clip may have been let go since it was played
                    v.HeardStart = last;
                }
                else
                {
                    v.Heard = true;
                    rendering.Add(v);
                }
            }
        }
        speaking.Clear();
        foreach (var v in rendering)
            if (v.Cue.Clip.Speech is not null)
                speaking.Add(v);
        if (speaking.Count == 0)
            foreach (var v in rendering)
                AddVoice(v, output, first);
        else
            RenderDucked(output, first);
        lock (gate)
        {
            if (last > renderedUntil)
                Interlocked.Exchange(ref renderedUntil, last);
            Prune();
        }
    }

    /// <summary>The speaking voices as they are; the others summed apart and lowered where any of them speaks.</summary>
    private void RenderDucked(Span<float> output, long first)
    {
        if (ducked.Length < output.Length)
            ducked = new float[output.Length];
        var others = ducked.AsSpan(0, output.Length);
        others.Clear();
        foreach (var v in rendering)
            AddVoice(v, speaking.Contains(v) ? output : others, first);
        for (int i = 0; i < output.Length; i++)
        {
            float gain = 1;
            foreach (var v in speaking)
            {
                var (from, to) = v.Cue.Clip.Speech!.Value;
                gain = Math.Min(gain, Ducking.GainAt(first + i, v.HeardStart + from, Math.Min(v.HeardStart + to, v.StopSample)));
            }
            output[i] += others[i] * gain;
        }
    }

    /// <summary>
    /// A soft limiter for an output: samples up to 0.7 pass unchanged, louder ones bend smoothly
    /// towards <see cref="LimitCeiling"/> (-1.1 dBFS) and never beyond, so many cues at once neither
    /// wrap nor clip, and a mix keeps a little headroom for the converters after it.
    /// </summary>
    public static void Limit(Span<float> samples)
    {
        const float Knee = 0.7f, Room = LimitCeiling - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], magnitude = Math.Abs(x);
            if (magnitude > Knee)
                samples[i] = MathF.CopySign(Knee + Room * MathF.Tanh((magnitude - Knee) / Room), x);
        }
    }

    private static void AddVoice(Voice v, Span<float> output, long first)
    {
        var clip = v.Cue.Clip;
        if (clip.Length == 0)
            return;
        float[] samples = clip.Samples;
        float volume = v.Cue.Volume;
        long stop = v.StopSample;
        long from = Math.Max(first, v.HeardStart);
        long to = Math.Min(first + output.Length, v.RenderEndFor(stop));
        // The fade-in of its first samples (a loop's first sample need not be silent), the
        // full-volume part, then the fade after a stop.
        long steadyTo = Math.Min(to, stop);
        long fadedIn = Math.Min(steadyTo, v.HeardStart + Voice.StartFadeSamples);
        for (long s = from; s < fadedIn; s++)
        {
            float gain = volume * (s - v.HeardStart + 1) / (Voice.StartFadeSamples + 1);
            output[(int)(s - first)] += samples[(int)((s - v.HeardStart) % samples.Length)] * gain;
        }
        AddSpan(samples, v.HeardStart, Math.Max(from, fadedIn), steadyTo, output, first, volume);
        for (long s = Math.Max(from, stop); s < to; s++)
        {
            float gain = volume * (stop + Voice.StopFadeSamples - s) / Voice.StopFadeSamples;
            output[(int)(s - first)] += samples[(int)((s - v.HeardStart) % samples.Length)] * gain;
        }
    }

    /// <summary>Adds samples [from, to) of a voice that started at <paramref name="start"/>, wrapping a loop round its clip.</summary>
    private static void AddSpan(float[] samples, long start, long from, long to, Span<float> output, long first, float volume)
    {
        long s = from;
        while (s < to)
        {
            int offset = (int)((s - start) % samples.Length);
            int count = (int)Math.Min(to - s, samples.Length - offset);
            AddScaled(samples.AsSpan(offset, count), output.Slice((int)(s - first), count), volume);
            s += count;
        }
    }

    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float volume)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var from = MemoryMarshal.Cast<float, Vector<float>>(source);
            var to = MemoryMarshal.Cast<float, Vector<float>>(target);
            for (int k = 0; k < from.Length; k++)
                to[k] += from[k] * volume;
            i = from.Length * Vector<float>.Count;
        }
        for (; i < source.Length; i++)
            target[i] += source[i] * volume;
    }

    private void StopVoicesOf(SoundCue cue, long at)
    {
        foreach (var v in voices)
            if (v.Cue == cue && v.StopSample > at)
                v.StopSample = Math.Max(at, v.StartSample);
    }

    private void Prune()
    {
        long before = HasOutput ? RenderedUntil - RewriteSamples : NowSample;
        voices.RemoveAll(v => v.RenderEndSample <= before);
    }
}
