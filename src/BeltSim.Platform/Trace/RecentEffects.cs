namespace BeltSim.Platform.Trace;

/// <summary>One traced effect, kept for displays such as a sound panel.</summary>
public readonly record struct Effect(double Time, string Verb, string Name, string? Values);

/// <summary>
/// The last effects the engine traced, log lines left out (some scenes log every frame). Kept
/// whether or not a trace sink is set. Each effect has a number, 1 for the first; a reader remembers
/// the last number it saw and asks for those after it.
/// </summary>
public sealed class RecentEffects
{
    public const int Capacity = 64;

    private readonly Effect[] ring = new Effect[Capacity];

    /// <summary>The number of the newest effect; 0 before the first.</summary>
    public long Latest { get; private set; }

    internal void Add(double time, string verb, string name, string? values)
    {
        if (verb == "log")
            return;
        ring[Latest % Capacity] = new Effect(time, verb, name, values);
        Latest++;
    }

    /// <summary>
    /// Puts the effects after number <paramref name="seen"/> into <paramref name="into"/>, oldest
    /// first; only the last <see cref="Capacity"/> are kept. Read every frame, so nothing is allocated.
    /// </summary>
    public void CopyAfter(long seen, List<Effect> into)
    {
        into.Clear();
        for (long n = Math.Max(seen, Latest - Capacity); n < Latest; n++)
            into.Add(ring[n % Capacity]);
    }
}
