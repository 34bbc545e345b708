namespace BeltSim.Platform.Scenes;

/// <summary>The range a number field may take; the scene loader rejects values outside it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FieldRangeAttribute(double min, double max, string description) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;

    /// <summary>What the field means, as the scene author reads it.</summary>
    public string Description { get; } = description;
}
