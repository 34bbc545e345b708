using System.Numerics;

namespace BeltSim.Window.Drawing;

/// <summary>
/// Where an object's motions have taken it in this frame: moved by an offset, turned and grown
/// about its pivot, faded, and lit (0 dark to 1 fully lit).
/// </summary>
internal readonly record struct Pose(Vector2 Offset, float Turn, Vector2 Grow, float Opacity, float Light)
{
    public static readonly Pose Still = new(Vector2.Zero, 0, Vector2.One, 1, 0);
}
