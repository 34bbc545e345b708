namespace BeltSim.Simulator.Sound;

/// <summary>
/// The samples of the clips in use, within a budget of bytes: when a new clip would go over it,
/// the clips used longest ago are let go (they are made again if asked for). Safe to use from the
/// engine's thread, the audio thread and background work at once. A clip asked for while another
/// thread is making it is waited for, not made twice.
/// </summary>
public sealed class ClipCache(long budgetBytes)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, LinkedListNode<(string Key, float[] Samples)>> entries = new(StringComparer.Ordinal);
    private readonly LinkedList<(string Key, float[] Samples)> byUse = new();
    private readonly Dictionary<string, Lazy<float[]>> making = new(StringComparer.Ordinal);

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
        Lazy<float[]> job;
        lock (gate)
        {
            if (TryGet(key) is { } held)
                return held;
            if (!making.TryGetValue(key, out job!))
                making[key] = job = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        float[] samples;
        try
        {
            samples = job.Value;
        }
        catch
        {
            lock (gate)
                making.Remove(key);
            throw;
        }
        lock (gate)
        {
            // The first of the threads that waited for it holds it.
            if (making.Remove(key))
                Put(key, samples);
        }
        return samples;
    }

    /// <summary>A held clip, now the one used last; null when it is not held (nothing is made or waited for).</summary>
    public float[]? Held(string key)
    {
        lock (gate)
            return TryGet(key);
    }

    /// <summary>Lets go of a clip (a cue that now plays something else); a clip being made is not held when it is done.</summary>
    public void Drop(string key)
    {
        lock (gate)
        {
            making.Remove(key);
            if (!entries.Remove(key, out var node))
                return;
            byUse.Remove(node);
            BytesHeld -= (long)node.Value.Samples.Length * sizeof(float);
        }
    }

    public bool Contains(string key)
    {
        lock (gate)
            return entries.ContainsKey(key);
    }

    /// <summary>A held clip, now the one used last (call under the lock).</summary>
    private float[]? TryGet(string key)
    {
        if (!entries.TryGetValue(key, out var node))
            return null;
        byUse.Remove(node);
        byUse.AddFirst(node);
        return node.Value.Samples;
    }

    /// <summary>Holds a clip, letting go of the ones used longest ago to stay in budget (call under the lock).</summary>
    private void Put(string key, float[] samples)
    {
        long bytes = (long)samples.Length * sizeof(float);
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
