/*
 * Keeps one scene object's colour; a set marks the scene changed only if the value differs, but
 * equal values are traced too.
 */
namespace BeltSim.Platform.Widgets;

/// <summary>A picture whose colour (and opacity) can be changed; every set is traced.</summary>
public sealed class Picture
{
    private Colour colour;

    internal Picture(SceneObject owner, Colour colour)
    {
        Owner = owner;
        // Sets the field, not the property, so the starting colour is neither traced nor counted
        // as a change.
        this.colour = colour;
    }

    public SceneObject Owner { get; }

    public Colour Colour
    {
        get => colour;
        set
        {
            if (colour != value)
                Owner.Scene.Changed();
            colour = value;
            // Checked first so that no text is formatted while tracing is off.
            if (Owner.Scene.Engine.Tracing)
                Owner.Scene.Engine.Trace("colour", Owner.Name,
                $"{TraceNumber.Format(value.R)} {TraceNumber.Format(value.G)} {TraceNumber.Format(value.B)} {TraceNumber.Format(value.A)}");
        }
    }
}
