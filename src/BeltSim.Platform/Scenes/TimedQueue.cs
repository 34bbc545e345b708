namespace BeltSim.Platform.Scenes;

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

    // Waits of 0 s, by far the most common, are due in the next frame whatever the clock says:
    // they queue in order beside the heap, which keeps a frame of many resumes cheap.
    private List<TimedEntry<T>> nextFrame = [];
    private List<TimedEntry<T>> thisFrame = [];
    private long nextOrder;

    public int Count => waiting.Count + nextFrame.Count;

    public void Add(T item, long frame, double time, double seconds)
    {
        var entry = new TimedEntry<T>(item, frame, time + seconds - Tolerance, nextOrder++);
        if (seconds == 0)
            nextFrame.Add(entry);
        else
            waiting.Enqueue(entry, entry.Due);
    }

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
        bool fromHeap = due.Count > 0;

        (thisFrame, nextFrame) = (nextFrame, thisFrame);
        foreach (var entry in thisFrame)
            if (entry.Frame < frame)
                due.Add(entry);
            else
                nextFrame.Add(entry);
        thisFrame.Clear();

        // The zero waits come out in order already; only a mix with the heap's needs sorting.
        if (fromHeap && due.Count > 1)
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(due).Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void Clear()
    {
        waiting.Clear();
        nextFrame.Clear();
    }
}
