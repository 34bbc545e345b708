namespace BeltSim.Platform.Looks;

/// <summary>A halo of light around a shape, fading out over <see cref="Radius"/> canvas units.</summary>
public sealed record Glow(Colour Colour, float Radius = 16);
