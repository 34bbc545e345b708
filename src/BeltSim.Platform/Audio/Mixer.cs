using System.Numerics;
using System.Runtime.InteropServices;

namespace BeltSim.Platform.Audio;

/// <summary>
/// Mixes every playing cue at 48 kHz. A cue played at frame time t starts at sample
/// round(t × 48000) + the attached output's offset, so the pauses of a sequence are heard exactly.
/// The mixer knows what is playing whether or not any output renders it.
/// Play and stop come from the engine's thread, rendering may come from an audio thread. The
/// voices and the attached output's description are guarded by one lock: an output attaches and
/// detaches in one call under it, and a block reads, under it, the description and each voice's
/// stop once, then adds the samples outside it. Nothing on the audio thread makes a clip or waits
/// for one: a device starts a voice whose clip is not made yet late, or sounds silence in its
/// place, while only a file (which can wait) has the mix make it.
/// </summary>
public sealed class Mixer
{
    private readonly Engine engine;
    private readonly List<Voice> voices = [];
    private readonly List<VoiceBlock> rendering = [];
    private readonly List<VoiceBlock> speaking = [];
    private float[] ducked = [];
    private readonly Lock gate = new();
    private MixOutput? attached;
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

    /// <summary>
    /// Attaches an output, or tells the mixer new settings of the one attached (a device that has
    /// measured its lead): from the next block on, everything reads the new description.
    /// </summary>
    public void Attach(MixOutput output)
    {
        lock (gate)
            attached = output;
    }

    /// <summary>
    /// Lets go of the output; a render that its writer still makes afterwards renders nothing. Call
    /// it once the writer has stopped, or when it hangs in its library.
    /// </summary>
    public void Detach()
    {
        lock (gate)
        {
            attached = null;
            changedFrom = long.MaxValue;
            Prune();
        }
    }

    /// <summary>The attached output's description; null while none renders the mix.</summary>
    public MixOutput? Output
    {
        get
        {
            lock (gate)
                return attached;
        }
    }

    /// <summary>True once an output renders the mix; until then voices are dropped by the frame clock.</summary>
    public bool HasOutput => Output is not null;

    /// <summary>The constant distance between a frame's time and the sample where its cues start (0 offline).</summary>
    public long OffsetSamples => Output?.OffsetSamples ?? 0;

    /// <summary>
    /// The sample that an output has rendered up to; voices that ended before it (less the
    /// output's <see cref="MixOutput.RewriteSamples"/>) are dropped.
    /// </summary>
    public long RenderedUntil => Interlocked.Read(ref renderedUntil);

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
    public long NowSample
    {
        get
        {
            lock (gate)
                return NowSampleFor(attached);
        }
    }

    private long NowSampleFor(MixOutput? output) => (long)Math.Round(engine.Time * AudioClip.SampleRate) + (output?.OffsetSamples ?? 0);

    internal void Play(SoundCue cue)
    {
        // Asking for the clip here, on the engine's thread, makes a sound folder's verdict on it
        // come at the first play; with an output, a clip made on demand is got going before the
        // mix reaches it.
        var clip = cue.Clip;
        if (HasOutput)
            clip.Prefetch();
        Action? changed;
        lock (gate)
        {
            long start = NowSampleFor(attached);
            StopVoicesOf(cue, start);
            Prune();
            voices.Add(new Voice(cue, clip, start));
            changed = ChangeFrom(start);
        }
        changed?.Invoke();
    }

    internal void Stop(SoundCue cue)
    {
        Action? changed;
        lock (gate)
        {
            long at = NowSampleFor(attached);
            StopVoicesOf(cue, at);
            Prune();
            changed = ChangeFrom(at);
        }
        changed?.Invoke();
    }

    internal bool IsPlaying(SoundCue cue)
    {
        lock (gate)
        {
            long now = NowSampleFor(attached);
            foreach (var v in voices)
                if (v.Cue == cue && v.StartSample <= now && now < v.EndSample)
                    return true;
        }
        return false;
    }

    /// <summary>
    /// Puts the voices sounding at the current frame into <paramref name="into"/>, in the order they
    /// were played. Read every frame (the sound panel), so the caller's list is reused and nothing is allocated.
    /// </summary>
    public void Sounding(List<Voice> into)
    {
        into.Clear();
        lock (gate)
        {
            long now = NowSampleFor(attached);
            foreach (var v in voices)
                if (v.StartSample <= now && now < v.EndSample)
                    into.Add(v);
        }
    }

    /// <summary>Silences every voice of a scene that has ended.</summary>
    internal void EndScene(Scene scene)
    {
        Action? changed;
        lock (gate)
        {
            long now = NowSampleFor(attached);
            foreach (var v in voices)
                if (v.Cue.Scene == scene)
                    v.StopSample = Math.Min(v.StopSample, Math.Max(now, v.StartSample));
            Prune();
            changed = ChangeFrom(now);
        }
        changed?.Invoke();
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

    /// <summary>Marks a change at <paramref name="sample"/> for an output that rewrites; returns whom to tell, outside the lock.</summary>
    private Action? ChangeFrom(long sample)
    {
        if (attached is not { RewriteSamples: > 0 } output)
            return null;
        changedFrom = Math.Min(changedFrom, sample);
        return output.Changed;
    }

    /// <summary>
    /// Adds the mix of samples [first, first + output.Length) to <paramref name="output"/>, as the
    /// attached output (nothing while none is attached). An output that cannot wait (a device,
    /// whose buffer would run dry) starts a voice late, whole, rather than lose its start: one
    /// whose start it has already passed (played after the device took that block, or due in a gap
    /// after a late block) starts at this block, and one that is due here but whose clip is not
    /// made yet starts in a later block once it is; either at most <see cref="LongestStartDelay"/>
    /// late. Past that, silence stands in for a clip not made yet, and the voice sounds from where
    /// it has got to once it is. An output that can wait (a file) makes the clip here and never
    /// skips a sample, so what it holds never depends on the machine's speed.
    /// An output that rewrites may render samples again that it has rendered before: the mix of
    /// a sample depends only on the voices, so what has not changed comes out the same.
    /// </summary>
    public void Render(Span<float> output, long first)
    {
        long last = first + output.Length;
        MixOutput? by;
        // The voices are picked under the lock, each with its stop as it is now, and mixed outside
        // it; the lists are reused by every render (one output renders at a time, and the next
        // attaches only once the last one's writer has stopped), so a device allocates nothing.
        lock (gate)
        {
            by = attached;
            if (by is null)
                return;
            Pick(first, last, by.CanWait);
        }
        if (by.CanWait)
            MakeClips();
        speaking.Clear();
        foreach (var b in rendering)
            if (b.Voice.Clip.Speech is not null)
                speaking.Add(b);
        if (speaking.Count == 0)
            foreach (var b in rendering)
                AddVoice(b, output, first);
        else
            RenderDucked(output, first);
        lock (gate)
        {
            if (attached is null)
                return;
            if (by.CanWait)
                foreach (var b in rendering)
                    b.Voice.Samples = b.Samples;
            if (last > renderedUntil)
                Interlocked.Exchange(ref renderedUntil, last);
            Prune();
        }
    }

    /// <summary>The voices that sound in [first, last), each as this block reads it (under the lock).</summary>
    private void Pick(long first, long last, bool canWait)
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
            // A device takes the samples only once they are made: it never makes them, nor waits.
            var samples = v.Samples ?? (canWait ? null : v.Clip.ReadySamples);
            if (samples is null && !canWait)
            {
                if (v.HeardStart == v.StartSample)
                    v.Clip.Prefetch();   // its clip may have been let go since it was played
                if (mayStartLate)
                    v.HeardStart = last;
                continue;
            }
            v.Heard = true;
            v.Samples ??= samples;
            rendering.Add(new VoiceBlock(v, v.StopSample, samples));
        }
    }

    /// <summary>A file's render makes the clips of its voices here, outside the lock, and may wait for them.</summary>
    private void MakeClips()
    {
        for (int i = 0; i < rendering.Count; i++)
            if (rendering[i].Samples is null)
                rendering[i] = rendering[i] with { Samples = rendering[i].Voice.Clip.Samples };
    }

    /// <summary>The speaking voices as they are; the others summed apart and lowered where any of them speaks.</summary>
    private void RenderDucked(Span<float> output, long first)
    {
        if (ducked.Length < output.Length)
            ducked = new float[output.Length];
        var others = ducked.AsSpan(0, output.Length);
        others.Clear();
        foreach (var b in rendering)
            AddVoice(b, speaking.Contains(b) ? output : others, first);
        for (int i = 0; i < output.Length; i++)
        {
            float gain = 1;
            foreach (var b in speaking)
            {
                var (from, to) = b.Voice.Clip.Speech!.Value;
                long heardStart = b.Voice.HeardStart;
                gain = Math.Min(gain, Ducking.GainAt(first + i, heardStart + from, Math.Min(heardStart + to, b.Stop)));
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

    private static void AddVoice(VoiceBlock b, Span<float> output, long first)
    {
        var v = b.Voice;
        if (v.Clip.Length == 0)
            return;
        float[] samples = b.Samples!;
        float volume = v.Cue.Volume;
        long stop = b.Stop;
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
            // Stopped while it was still rising: it falls from where it had got to, not from full volume.
            if (stop < v.HeardStart + Voice.StartFadeSamples)
                gain = gain * (stop - v.HeardStart + 1) / (Voice.StartFadeSamples + 1);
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
        long before = attached is { } output ? renderedUntil - output.RewriteSamples : NowSampleFor(null);
        voices.RemoveAll(v => v.RenderEndSample <= before);
    }
}
