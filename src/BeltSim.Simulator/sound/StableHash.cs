namespace BeltSim.Simulator.Sound;

/// <summary>FNV-1a over a text's characters: the same on every run and machine, unlike string.GetHashCode.</summary>
public static class StableHash
{
    public static ulong Of(string text)
    {
        ulong hash = 14695981039346656037;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 1099511628211;
        }
        // Spread the last characters' bits over the whole word, since stems often differ only at the end.
        hash ^= hash >> 29;
        hash *= 0xbf58476d1ce4e5b9;
        hash ^= hash >> 32;
        return hash;
    }
}
