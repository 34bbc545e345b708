namespace BeltSim.Platform;

/// <summary>
/// Entries waiting for a time. Taking the due ones costs in proportion to how many are due,
/// and they come out in the order they began waiting.
/// </summary>
internal sealed class TimedQueue<T>
{
    // The engine's tolerance: a wait of s seconds reached at t is over at t + s - 1e-6.
    private const double Tolerance = 1e-6;

    private readonly PriorityQueue<TimedEntry<T>, double> waiting = new();
    private readonly List<TimedEntry<T>> notYet = [];
    private long nextOrder;

    public int Count => waiting.Count;

    public void Add(T item, long frame, double time, double seconds) =>
        waiting.Enqueue(new TimedEntry<T>(item, frame, time + seconds - Tolerance, nextOrder++), time + seconds - Tolerance);

    /// <summary>Moves the entries due in frame <paramref name="frame"/> at time <paramref name="time"/> into <paramref name="due"/>, in waiting order.</summary>
    public void TakeDue(long frame, double time, List<TimedEntry<T>> due)
    {
        due.Clear();
        while (waiting.TryPeek(out var entry, out double at) && at <= time)
        {
            waiting.Dequeue();
            // Something that began waiting in this very frame resumes in a later one.
            if (entry.Frame < frame)
                due.Add(entry);
            else
                notYet.Add(entry);
        }
        foreach (var entry in notYet)
            waiting.Enqueue(entry, entry.Due);
        notYet.Clear();
        if (due.Count > 1)
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(due).Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void Clear() => waiting.Clear();
}
