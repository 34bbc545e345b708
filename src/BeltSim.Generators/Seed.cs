namespace BeltSim.Generators;

/// <summary>One line of the lock-seed roster: its key, its family and, for an energy seed, its fruit.</summary>
internal sealed class Seed
{
    public Seed(string key, string family, string fruit)
    {
        Key = key;
        Family = family;
        Fruit = fruit;
    }

    public string Key { get; }
    public string Family { get; }
    public string Fruit { get; }
}
