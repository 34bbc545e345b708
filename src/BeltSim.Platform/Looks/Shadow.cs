using System.Numerics;

namespace BeltSim.Platform.Looks;

/// <summary>
/// The shape's shadow on what is under it: the shape moved by <see cref="Offset"/> canvas units,
/// in its colour, its edge softened over <see cref="Blur"/> units. Drawn first, under the glow and the fill.
/// </summary>
public sealed record Shadow(Colour Colour, Vector2 Offset, float Blur = 8);
