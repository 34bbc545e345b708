/*
 * Builds the one YAML mapping that stands under an object's `look` key, from its look, its
 * rectangle or both. Write chooses between one-line and block layout, adds the shape, colour and
 * rectangle, and then the rest of the look; Motion does the same for each entry of the motions
 * list. A null handed to With stands for a key to leave out, so each line pairs a test for the
 * default with the node to write otherwise.
 */
using YamlDotNet.RepresentationModel;
using static BeltSim.Platform.SceneFiles.YamlNodes;

namespace BeltSim.Platform.SceneFiles;

/// <summary>Writes an object's `look:` with the keys that <see cref="LookReader"/> reads, each left out at its default.</summary>
internal static class LookWriter
{
    /// <summary>
    /// Built from a shape and a colour alone, so Stroke and Pivot here hold whatever Look itself
    /// gives them, and the tests below follow if those defaults change.
    /// </summary>
    private static readonly Look Defaults = new(Shape.Rect, Widgets.Colour.White);

    /// <summary>The look and the rectangle, or the rectangle alone (which places the object without drawing it); null for neither.</summary>
    public static YamlMappingNode? Write(Look? look, LayoutRect? rect)
    {
        if (look is null && rect is null)
            return null;
        // Points, motions or sounds call for the block layout; a look with just text and a glow
        // still fits on one line.
        bool simple = look is null || (look.Points.Count == 0 && look.Motions.Count == 0 && look.Sounds is null);
        var map = Map(flow: simple);
        if (look is not null)
        {
            // The shape is written even at its default: a look of a rectangle alone would only place the object.
            map.With("shape", Choice(look.Shape));
            // With's result is dropped here, so these calls rely on it changing the map itself.
            map.With("colour", look.Colour == Defaults.Colour ? null : Colour(look.Colour));
        }
        map.With("rect", rect is { } r ? Numbers(r.X, r.Y, r.W, r.H) : null);
        // The rectangle cannot be null here, because the first test already returned when both
        // were missing; the map holds `rect` alone.
        if (look is null)
            return map;
        // Optional parts are tested for null, zero, false or an empty list; stroke and pivot are
        // compared with Defaults instead.
        return map
            .With("text", look.Text is null ? null : Text(look.Text))
            .With("points", look.Points.Count == 0 ? null : Sequence(look.Points.Select(p => (YamlNode)Pair(p)), flow: true))
            .With("stroke", look.Stroke == Defaults.Stroke ? null : Number(look.Stroke))
            .With("outline", look.Outline is { } o ? Map(flow: true).With("colour", Colour(o.Colour)).With("width", Number(o.Width)) : null)
            .With("gradient", look.Gradient is { } g ? Map(flow: true).With("to", Colour(g.To)).With("direction", Choice(g.Direction)) : null)
            .With("glow", look.Glow is { } glow ? Map(flow: true).With("colour", Colour(glow.Colour)).With("radius", Number(glow.Radius)) : null)
            .With("shadow", look.Shadow is { } sh
                ? Map(flow: true).With("colour", Colour(sh.Colour)).With("offset", Pair(sh.Offset)).With("blur", Number(sh.Blur))
                : null)
            .With("bevel", look.Bevel is { } b
                ? Map(flow: true).With("width", Number(b.Width)).With("light", Colour(b.Light)).With("dark", Colour(b.Dark))
                : null)
            .With("when", look.When is null ? null : Text(look.When))
            .With("pause", look.Pause ? Flag(true) : null)
            .With("rotation", look.Rotation == 0 ? null : Number(look.Rotation))
            .With("pivot", look.Pivot == Defaults.Pivot ? null : Pair(look.Pivot))
            .With("motions", look.Motions.Count == 0 ? null : Sequence(look.Motions.Select(Motion)))
            .With("sounds", look.Sounds is { } s ? Map(flow: true).With("cues", Texts(s.Cues)).With("show", Choice(s.Show)) : null)
            .With("kit", look.Kit is { } kit ? Text(KitSoundNames.NameOf(kit)) : null);
    }

    /// <summary>
    /// Kind, from, to and seconds are written even when zero. A two-second motion without delay,
    /// cue or condition that plays once gives just those four keys.
    /// </summary>
    private static YamlNode Motion(Motion m) =>
        Map(flow: true)
            .With("kind", Choice(m.Kind))
            .With("from", Pair(m.From))
            .With("to", Pair(m.To))
            .With("seconds", Number(m.Seconds))
            .With("delay", m.Delay == 0 ? null : Number(m.Delay))
            .With("repeat", m.Repeat == MotionRepeat.Once ? null : Choice(m.Repeat))
            .With("cue", m.Cue is null ? null : Text(m.Cue))
            .With("when", m.When is null ? null : Text(m.When));
}
