using System.Numerics;

namespace BeltSim.Platform.Looks;

/// <summary>
/// What a motion changes, and what its From and To mean:
/// Slide moves by an offset in canvas units (x, y); Turn rotates by degrees (x) about the pivot;
/// Fade sets the opacity (x, 0 to 1); Grow scales (x, y) about the pivot;
/// Pulse swells the object's light (x, 0 to 1) from From to To and back within <see cref="Motion.Seconds"/>.
/// </summary>
public enum MotionKind { Slide, Turn, Fade, Grow, Pulse }

/// <summary>How a motion goes on after it reaches its end: it stays, starts over, or goes back and forth.</summary>
public enum MotionRepeat { Once, Loop, Bounce }

/// <summary>
/// A timed change from <see cref="From"/> to <see cref="To"/> over <see cref="Seconds"/>, after
/// <see cref="Delay"/>. It starts when the object is shown; with a <see cref="Cue"/>, it runs from
/// the start of that cue while it sounds and rests at From while the cue is silent. With a
/// <see cref="When"/>, it applies only while that object is active in the scene, and in that time it
/// stands in for the look's motions of its kind that have none: one picture that moves as the
/// part that is set decides.
/// </summary>
public sealed record Motion(MotionKind Kind, Vector2 From, Vector2 To, float Seconds)
{
    public float Delay { get; init; }
    public MotionRepeat Repeat { get; init; } = MotionRepeat.Once;
    public string? Cue { get; init; }
    public string? When { get; init; }

    /// <summary>How far along the motion is, from 0 to 1, <paramref name="elapsed"/> seconds after it started (eased at both ends).</summary>
    public float Progress(double elapsed)
    {
        double t = elapsed - Delay;
        if (t <= 0)
            return 0;
        if (Seconds <= 0)
            return 1;
        double rounds = t / Seconds;
        if (Kind == MotionKind.Pulse)
            return Repeat == MotionRepeat.Once && rounds >= 1 ? 0 : (float)(0.5 - 0.5 * Math.Cos(2 * Math.PI * rounds));
        double share = Repeat switch
        {
            MotionRepeat.Once => Math.Min(1, rounds),
            MotionRepeat.Loop => rounds - Math.Floor(rounds),
            _ => 1 - Math.Abs(rounds % 2 - 1),
        };
        return (float)(share * share * (3 - 2 * share));
    }

    /// <summary>The value at a progress from 0 to 1.</summary>
    public Vector2 At(float progress) => Vector2.Lerp(From, To, progress);

    /// <summary>True while the motion still changes after <paramref name="elapsed"/> seconds.</summary>
    public bool Moving(double elapsed) =>
        Repeat != MotionRepeat.Once || elapsed < Delay + Seconds;
}
