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
        // Spread every character's bits over the whole word (the splitmix64 finaliser), since
        // stems often differ only in their last letters and the motif reads the low bits first.
        hash = (hash ^ (hash >> 30)) * 0xbf58476d1ce4e5b9;
        hash = (hash ^ (hash >> 27)) * 0x94d049bb133111eb;
        hash ^= hash >> 31;
        return hash;
    }
}
