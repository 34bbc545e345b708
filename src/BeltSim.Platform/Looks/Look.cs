using System.Numerics;

namespace BeltSim.Platform.Looks;

/// <summary>
/// The outline an object's picture takes inside its rectangle. Polygon and Path follow the look's
/// points; the others fill the rectangle.
/// </summary>
public enum Shape { Rect, Rounded, Circle, Text, Ellipse, Polygon, Path }

/// <summary>
/// What is drawn for an object: a shape in a colour, with an optional text on it. Everything past
/// the first three is optional and off unless set: the points of a polygon or path, an outline, a
/// gradient fill, a glow, a shadow, a bevel, a fixed rotation about a pivot, timed motions, the
/// cues that light the object while they sound, and the object whose presence it shows.
/// </summary>
public sealed record Look(Shape Shape, Colour Colour, string? Text = null)
{
    /// <summary>The corners of a polygon or the stops of a path, as shares of the rectangle (0,0 top left, 1,1 bottom right).</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>The width of a path's line, in canvas units.</summary>
    public float Stroke { get; init; } = 3;

    public Outline? Outline { get; init; }
    public Gradient? Gradient { get; init; }

    /// <summary>A soft light around the shape, always on (an object that is lit only sometimes is shown and hidden, or linked to cues).</summary>
    public Glow? Glow { get; init; }

    /// <summary>The shadow the shape casts on what is under it.</summary>
    public Shadow? Shadow { get; init; }

    /// <summary>The moulded edge inside the shape, lit from the top left.</summary>
    public Bevel? Bevel { get; init; }

    /// <summary>
    /// The object whose presence this look shows: drawn only while that object is active in the
    /// scene (the mark of a part in a tray follows the part's flag, whatever set it).
    /// </summary>
    public string? When { get; init; }

    /// <summary>
    /// Drawn only while the toy holds a pause, its fill sounding (the kit's, see
    /// <see cref="Scenes.KitSoundPlayer.Filling"/>): the toy's lights charging as it waits. Its
    /// motions start when the pause does.
    /// </summary>
    public bool Pause { get; init; }

    /// <summary>A fixed turn in degrees, clockwise, about <see cref="Pivot"/>; the object's children turn with it.</summary>
    public float Rotation { get; init; }

    /// <summary>The point that rotations, turns and growth keep still, as a share of the rectangle.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Motions, applied in order; they move the object's children too.</summary>
    public IReadOnlyList<Motion> Motions { get; init; } = [];

    /// <summary>The cues this object shows: while one of them sounds, the object lights or pulses.</summary>
    public CueLink? Sounds { get; init; }

    /// <summary>The kit sound the object makes when it is shown (a part put in its slot); null for none.</summary>
    public KitSound? Kit { get; init; }

    /// <summary>The cue names the look refers to (its link and its motions), for the scene's checks.</summary>
    public IEnumerable<string> CueNames =>
        (Sounds?.Cues ?? []).Concat(Motions.Where(m => m.Cue is not null).Select(m => m.Cue!));

    /// <summary>The object names the look's motions depend on, for the scene's checks.</summary>
    public IEnumerable<string> ObjectNames => Motions.Where(m => m.When is not null).Select(m => m.When!);
}
