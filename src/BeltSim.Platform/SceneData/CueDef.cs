namespace BeltSim.Platform.SceneData;

public sealed class CueDef(string name)
{
    public string Name { get; } = name;
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public int Line { get; set; }
}
