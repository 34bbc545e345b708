using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A clip whose length is fixed at once and whose samples are made when first read, or ahead on a
/// background task, and held in the shared cache. A clip from a sound folder makes them by
/// decoding its file again if the cache let them go.
/// </summary>
public sealed class MadeClip(string key, int length, Func<float[]> make, ClipCache cache) : AudioClip(length)
{
    public string Key { get; } = key;

    public override float[] Samples => cache.GetOrMake(Key, () => Fit(make(), Length));

    public override float[]? ReadySamples => cache.Held(Key);

    public override void Prefetch()
    {
        if (!cache.Contains(Key))
            Task.Run(() => Samples);
    }

    /// <summary>Exactly <paramref name="length"/> samples: cut, or padded with silence.</summary>
    private static float[] Fit(float[] samples, int length)
    {
        if (samples.Length == length)
            return samples;
        Array.Resize(ref samples, length);
        return samples;
    }
}
