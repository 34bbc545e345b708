namespace BeltSim.Simulator.Sound;

/// <summary>
/// The samples of the clips in use, within a budget of bytes: when a new clip would go over it,
/// the clips used longest ago are let go (they are made again if asked for). Safe to use from the
/// engine's thread, the audio thread and background work at once. Two threads asking for the same
/// missing clip may both make it; the samples are the same, and one copy is kept.
/// </summary>
public sealed class ClipCache(long budgetBytes)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, LinkedListNode<(string Key, float[] Samples)>> entries = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Key, float[] Samples)> byUse = new();

    public long BudgetBytes { get; } = budgetBytes;

    /// <summary>The bytes of samples held now; never above the budget.</summary>
    public long BytesHeld { get; private set; }

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    public float[] GetOrMake(string key, Func<float[]> make)
    {
        if (TryGet(key) is { } held)
            return held;
        var samples = make();
        Put(key, samples);
        return samples;
    }

    public bool Contains(string key)
    {
        lock (gate)
            return entries.ContainsKey(key);
    }

    private float[]? TryGet(string key)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var node))
                return null;
            byUse.Remove(node);
            byUse.AddFirst(node);
            return node.Value.Samples;
        }
    }

    private void Put(string key, float[] samples)
    {
        long bytes = (long)samples.Length * sizeof(float);
        lock (gate)
        {
            if (entries.ContainsKey(key) || bytes > BudgetBytes)
                return;
            while (BytesHeld + bytes > BudgetBytes)
            {
                var oldest = byUse.Last!;
                byUse.RemoveLast();
                entries.Remove(oldest.Value.Key);
                BytesHeld -= (long)oldest.Value.Samples.Length * sizeof(float);
            }
            entries[key] = byUse.AddFirst((key, samples));
            BytesHeld += bytes;
        }
    }
}
