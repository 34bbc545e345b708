namespace BeltSim.Platform.Looks;

/// <summary>A line drawn along the edge of a shape, in canvas units wide.</summary>
public sealed record Outline(Colour Colour, float Width = 2);
