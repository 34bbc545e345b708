using System.Numerics;

namespace BeltSim.Platform.SceneFiles;

/// <summary>What a scene file's shadow and bevel are when it gives only some of their keys.</summary>
internal static class LookPartDefaults
{
    public static readonly Shadow Shadow = new(new Colour(0, 0, 0, 0.45f), new Vector2(0, 8), 8);

    public static readonly Bevel Bevel = new(3, new Colour(1, 1, 1, 0.35f), new Colour(0, 0, 0, 0.4f));
}
