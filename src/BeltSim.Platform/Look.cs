namespace BeltSim.Platform;

public enum Shape { Rect, Rounded, Circle, Text }

/// <summary>What is drawn for an object: a shape in a colour, with an optional text on it.</summary>
public sealed record Look(Shape Shape, Colour Colour, string? Text = null);
