namespace BeltSim.Platform.Looks;

/// <summary>Which way a gradient runs: top to bottom, left to right, or from the centre out.</summary>
public enum GradientDirection { Down, Right, Radial }

/// <summary>A fill that runs from the look's colour to <see cref="To"/>.</summary>
public sealed record Gradient(Colour To, GradientDirection Direction = GradientDirection.Down);
