namespace BeltSim.Platform.Widgets;

/// <summary>
/// An animation player: it turns its object by <see cref="Spin"/> degrees a second at speed 1.
/// Setting the speed to 0 freezes the animation where it is; the angle carries on from there.
/// </summary>
public sealed class Animator
{
    private float speed = 1;

    internal Animator(SceneObject owner, float spin)
    {
        Owner = owner;
        Spin = spin;
    }

    public SceneObject Owner { get; }
    public float Spin { get; }

    /// <summary>The current angle in degrees, advanced by the engine every frame.</summary>
    public double Angle { get; private set; }

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            if (Owner.Scene.Engine.Tracing)
                Owner.Scene.Engine.Trace("speed", Owner.Name, TraceNumber.Format(value));
        }
    }

    internal void Advance(double seconds)
    {
        double angle = (Angle + Spin * speed * seconds) % 360.0;
        if (angle != Angle)
            Owner.Scene.Changed();
        Angle = angle;
    }
}
