namespace BeltSim.Platform.Looks;

/// <summary>
/// A moulded edge inside the shape, <see cref="Width"/> canvas units wide: in <see cref="Light"/>
/// where the edge faces the top left (where the light of the stage comes from), in
/// <see cref="Dark"/> where it faces the bottom right, blended between.
/// </summary>
public sealed record Bevel(float Width, Colour Light, Colour Dark);
