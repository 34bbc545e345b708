/*
 * Tests one look's values without a scene, yielding a message for each broken rule and carrying on
 * after it, while the cue and object names a look mentions are left for SceneBuilder to resolve.
 */
using System.Numerics;

namespace BeltSim.Platform.SceneData;

/// <summary>The problems of a look on its own: points a shape needs, sizes and times that cannot be drawn.</summary>
public static class LookCheck
{
    /// <summary>
    /// A lazy iterator: nothing is checked until the caller enumerates, and each enumeration checks
    /// again.
    /// </summary>
    public static IEnumerable<string> Problems(Look look)
    {
        // Shapes other than polygon and path need 0 points, so the count test below can never fail
        // for them.
        int needed = look.Shape switch { Shape.Polygon => 3, Shape.Path => 2, _ => 0 };
        if (look.Points.Count < needed)
            yield return $"a {look.Shape.ToString().ToLowerInvariant()} needs at least {needed} points";
        if (look.Points.Any(p => !Finite(p)))
            yield return "points must be finite numbers";
        // The range test is negated instead of written as Stroke <= 0 because comparisons with NaN
        // are false: NaN > 0 fails, so NaN is reported too. The width, radius, blur and time tests
        // below use the same form.
        if (!(look.Stroke > 0 && float.IsFinite(look.Stroke)))
            yield return "stroke must be a width above 0";
        if (look.Outline is { } outline && !(outline.Width >= 0 && float.IsFinite(outline.Width)))
            yield return "an outline's width cannot be negative";
        if (look.Glow is { } glow && !(glow.Radius >= 0 && float.IsFinite(glow.Radius)))
            yield return "a glow's radius cannot be negative";
        if (look.Shadow is { } shadow && !(shadow.Blur >= 0 && float.IsFinite(shadow.Blur) && Finite(shadow.Offset)))
            yield return "a shadow's blur cannot be negative, and its offset is two finite numbers";
        if (look.Bevel is { } bevel && !(bevel.Width >= 0 && float.IsFinite(bevel.Width)))
            yield return "a bevel's width cannot be negative";
        if (!float.IsFinite(look.Rotation) || !Finite(look.Pivot))
            yield return "rotation and pivot must be finite numbers";
        if (look.Sounds is { Cues.Count: 0 })
            yield return "a link to sounds names at least one cue";
        foreach (var motion in look.Motions)
            foreach (string problem in MotionProblems(motion))
                yield return $"{motion.Kind.ToString().ToLowerInvariant()}: {problem}";
    }

    private static IEnumerable<string> MotionProblems(Motion m)
    {
        if (!(m.Seconds >= 0 && float.IsFinite(m.Seconds)) || !(m.Delay >= 0 && float.IsFinite(m.Delay)))
            yield return "seconds and delay cannot be negative";
        if (!Finite(m.From) || !Finite(m.To))
            yield return "from and to must be finite numbers";
        // Only X is tested, as a fade or pulse has a single value. NaN slips through both
        // comparisons here but has already been reported by the finite test above.
        if (m.Kind is MotionKind.Fade or MotionKind.Pulse && new[] { m.From.X, m.To.X }.Any(v => v < 0 || v > 1))
            yield return "runs from 0 to 1";
        // Zero seconds is allowed for other kinds. A pulse of -1 seconds gets two messages, this
        // one and the one for negative times.
        if (m.Kind == MotionKind.Pulse && m.Seconds <= 0)
            yield return "a pulse takes a time above 0";
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
