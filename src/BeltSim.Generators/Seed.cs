namespace BeltSim.Generators;

/// <summary>
/// One line of a roster: its key, the groups it belongs to (its second word, comma-separated: a
/// lock seed's family, a raise buckle's slots) and, for an energy seed, its fruit (its third word).
/// </summary>
internal sealed class Seed
{
    public Seed(string key, string groups, string fruit)
    {
        Key = key;
        Groups = groups.Split(',');
        Fruit = fruit;
    }

    public string Key { get; }
    public string[] Groups { get; }
    public string Fruit { get; }
}
