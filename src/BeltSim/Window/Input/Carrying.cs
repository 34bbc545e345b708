using System.Numerics;

namespace BeltSim.Window.Input;

/// <summary>A drawing carried by the pointer: moved by <paramref name="Offset"/> from its place, with the place it would settle in, and whether the pointer is over it.</summary>
internal readonly record struct Carrying(SceneObject Drawing, Vector2 Offset, SceneObject? Target, bool OverTarget);
