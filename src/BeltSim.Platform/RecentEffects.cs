namespace BeltSim.Platform;

/// <summary>One traced effect, kept for displays such as a sound panel.</summary>
public readonly record struct Effect(double Time, string Verb, string Name, string? Values);

/// <summary>
/// The last few effects the engine traced, newest last, log lines left out (they come every frame
/// from some scenes and would push everything else out). Kept whether or not a trace sink is set.
/// </summary>
public sealed class RecentEffects
{
    public const int Capacity = 16;

    private readonly Effect[] ring = new Effect[Capacity];
    private int count;
    private int next;

    /// <summary>Counts every effect kept, so a reader can tell whether anything new came.</summary>
    public long Version { get; private set; }

    internal void Add(double time, string verb, string name, string? values)
    {
        if (verb == "log")
            return;
        ring[next] = new Effect(time, verb, name, values);
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
        Version++;
    }

    /// <summary>The kept effects, oldest first.</summary>
    public IEnumerable<Effect> All()
    {
        for (int i = 0; i < count; i++)
            yield return ring[(next - count + i + Capacity) % Capacity];
    }
}
