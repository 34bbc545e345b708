/*
 * Keeps a scene object's number inside a fixed range, telling the scene when it changes and
 * tracing the clamped result.
 */
namespace BeltSim.Platform.Widgets;

/// <summary>A slider widget with a range; every set of its value is traced.</summary>
public sealed class Slider
{
    private float value;

    internal Slider(SceneObject owner, float min, float max, float value)
    {
        Owner = owner;
        Min = min;
        Max = max;
        // Bypasses the setter, so the starting value is not traced; Math.Clamp throws if min
        // exceeds max.
        this.value = Math.Clamp(value, min, max);
    }

    public SceneObject Owner { get; }
    public float Min { get; }
    public float Max { get; }

    public float Value
    {
        get => value;
        set
        {
            float clamped = Math.Clamp(value, Min, Max);
            // Compared after clamping: with Max 1 and 1 stored, setting 1.5 reports no change.
            if (clamped != this.value)
                Owner.Scene.Changed();
            this.value = clamped;
            if (Owner.Scene.Engine.Tracing)
                Owner.Scene.Engine.Trace("value", Owner.Name, TraceNumber.Format(this.value));
        }
    }
}
