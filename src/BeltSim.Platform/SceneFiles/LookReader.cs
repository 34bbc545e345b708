using System.Numerics;
using BeltSim.Platform.SceneData;
using YamlDotNet.RepresentationModel;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Reads an object's `look:` from a scene file. Keys, all optional:
/// <code>
/// shape: rect | rounded | circle | ellipse | text | polygon | path
/// colour: "#rrggbb" | "#rrggbbaa" | [r, g, b, a]   the fill (a path's line, a text's letters)
/// rect: [x, y, w, h]         in the 1280×720 canvas, relative to the parent
/// text: "Words"
/// points: [[x, y], ...]      a polygon's corners or a path's stops, shares of the rect (0..1)
/// stroke: 3                  a path's line width
/// outline: { colour: C, width: 2 }
/// gradient: { to: C, direction: down | right | radial }
/// glow: { colour: C, radius: 16 }       always on; colour defaults to the look's
/// shadow: { colour: C, offset: [0, 8], blur: 8 }   the shape's shadow under it; colour defaults to black at 45 %
/// bevel: { width: 3, light: C, dark: C }  a moulded inner edge, light towards the top left
/// when: OBJECT               drawn only while that object is active in the scene
/// rotation: 30               degrees clockwise about the pivot; children turn with it
/// pivot: [0.5, 0.5]          share of the rect kept still by rotation, turn and grow
/// motions:                   each: kind, from, to, seconds, and optionally delay, repeat, cue
///   - { kind: slide, from: [0, -200], to: [0, 0], seconds: 0.4 }          offset in canvas units
///   - { kind: turn, from: 0, to: 90, seconds: 0.5, cue: Cover_Open }      degrees
///   - { kind: fade, from: 0, to: 1, seconds: 1, delay: 0.2 }              opacity
///   - { kind: grow, from: [1, 0], to: [1, 1], seconds: 3 }                scale (one number: both)
///   - { kind: pulse, to: 1, seconds: 0.6, repeat: loop }                   light, up and back
///   repeat: once (default) | loop | bounce.  Without a cue a motion starts when the object is
///   shown; with one it runs from the cue's start while the cue sounds and rests at `from` otherwise.
/// sounds: { cues: [A, B], show: light | pulse | play }   while one of the cues sounds, the object shows it
///                            (play: its motions without a cue run from that cue's start)
/// kit: insert                the kit sound the object makes when it is shown (not a cue: untraced)
/// </code>
/// A look that gives only a rectangle places the object without drawing anything.
/// </summary>
internal sealed class LookReader(YamlValues values)
{
    private static readonly string[] Keys =
        ["shape", "colour", "rect", "text", "points", "stroke", "outline", "gradient", "glow", "shadow", "bevel", "when", "pause", "rotation", "pivot",
         "motions", "sounds", "kit"];
    private static readonly string[] OutlineKeys = ["colour", "width"];
    private static readonly string[] GradientKeys = ["to", "direction"];
    private static readonly string[] GlowKeys = ["colour", "radius"];
    private static readonly string[] ShadowKeys = ["colour", "offset", "blur"];
    private static readonly string[] BevelKeys = ["width", "light", "dark"];
    private static readonly string[] MotionKeys = ["kind", "from", "to", "seconds", "delay", "repeat", "cue", "when"];
    private static readonly string[] SoundsKeys = ["cues", "show"];

    private static readonly Dictionary<string, Shape> Shapes = Names<Shape>();
    private static readonly Dictionary<string, GradientDirection> Directions = Names<GradientDirection>();
    private static readonly Dictionary<string, MotionKind> Kinds = Names<MotionKind>();
    private static readonly Dictionary<string, MotionRepeat> Repeats = Names<MotionRepeat>();
    private static readonly Dictionary<string, CueShow> Shows = Names<CueShow>();

    public void Read(ObjectDef obj, YamlNode node)
    {
        var look = new Look(Shape.Rect, Colour.White);
        Colour? glowColour = null;
        bool drawn = false;
        foreach (var (key, value) in values.Entries(node, "a look", Keys))
        {
            drawn |= key != "rect";
            look = key switch
            {
                "shape" => look with { Shape = Choice(value, key, Shapes) ?? look.Shape },
                "colour" => look with { Colour = values.Colour(value) ?? look.Colour },
                "text" => look with { Text = values.Text(value, key) },
                "points" => look with { Points = Points(value) },
                "stroke" => look with { Stroke = (float)(values.Number(value, key) ?? look.Stroke) },
                "outline" => look with { Outline = Outline(value) },
                "gradient" => look with { Gradient = Gradient(value) },
                "glow" => look with { Glow = Glow(value, out glowColour) },
                "shadow" => look with { Shadow = Shadow(value) },
                "bevel" => look with { Bevel = Bevel(value) },
                "when" => look with { When = values.Text(value, key) },
                "pause" => look with { Pause = values.Flag(value, key) ?? false },
                "rotation" => look with { Rotation = (float)(values.Number(value, key) ?? 0) },
                "pivot" => look with { Pivot = Pair(value, key) ?? look.Pivot },
                "motions" => look with { Motions = values.List(value, key).Select(Motion).OfType<Motion>().ToList() },
                "sounds" => look with { Sounds = Sounds(value) },
                "kit" => look with { Kit = values.Kit(value, key) },
                _ => ReadRect(obj, value, look),
            };
        }
        // A glow without its own colour glows in the look's colour, whichever key came first.
        if (look.Glow is { } glow && glowColour is null)
            look = look with { Glow = glow with { Colour = look.Colour } };
        if (drawn)
            obj.Look = look;
    }

    private Look ReadRect(ObjectDef obj, YamlNode value, Look look)
    {
        if (values.Numbers(value, "rect", 4, "[x, y, w, h]: four numbers") is [var x, var y, var w, var h])
        {
            if (w < 0 || h < 0)
                values.Error(value, "'rect': width and height cannot be negative");
            else
                obj.Rect = new LayoutRect((float)x, (float)y, (float)w, (float)h);
        }
        return look;
    }

    private List<Vector2> Points(YamlNode node) =>
        values.List(node, "points").Select(p => Pair(p, "points")).OfType<Vector2>().ToList();

    private Outline? Outline(YamlNode node)
    {
        var outline = new Outline(Colour.White);
        foreach (var (key, value) in values.Entries(node, "an outline", OutlineKeys))
            outline = key == "colour"
                ? outline with { Colour = values.Colour(value) ?? outline.Colour }
                : outline with { Width = (float)(values.Number(value, key) ?? outline.Width) };
        return outline;
    }

    private Gradient? Gradient(YamlNode node)
    {
        var gradient = new Gradient(Colour.White);
        foreach (var (key, value) in values.Entries(node, "a gradient", GradientKeys))
            gradient = key == "to"
                ? gradient with { To = values.Colour(value) ?? gradient.To }
                : gradient with { Direction = Choice(value, key, Directions) ?? gradient.Direction };
        return gradient;
    }

    private Glow? Glow(YamlNode node, out Colour? colour)
    {
        var glow = new Glow(Colour.White);
        colour = null;
        foreach (var (key, value) in values.Entries(node, "a glow", GlowKeys))
            if (key == "colour")
                glow = glow with { Colour = (colour = values.Colour(value)) ?? glow.Colour };
            else
                glow = glow with { Radius = (float)(values.Number(value, key) ?? glow.Radius) };
        return glow;
    }

    private Shadow Shadow(YamlNode node)
    {
        var shadow = LookPartDefaults.Shadow;
        foreach (var (key, value) in values.Entries(node, "a shadow", ShadowKeys))
            shadow = key switch
            {
                "colour" => shadow with { Colour = values.Colour(value) ?? shadow.Colour },
                "offset" => shadow with { Offset = Pair(value, key) ?? shadow.Offset },
                _ => shadow with { Blur = (float)(values.Number(value, key) ?? shadow.Blur) },
            };
        return shadow;
    }

    private Bevel Bevel(YamlNode node)
    {
        var bevel = LookPartDefaults.Bevel;
        foreach (var (key, value) in values.Entries(node, "a bevel", BevelKeys))
            bevel = key switch
            {
                "light" => bevel with { Light = values.Colour(value) ?? bevel.Light },
                "dark" => bevel with { Dark = values.Colour(value) ?? bevel.Dark },
                _ => bevel with { Width = (float)(values.Number(value, key) ?? bevel.Width) },
            };
        return bevel;
    }

    private Motion? Motion(YamlNode node)
    {
        MotionKind? kind = null;
        Vector2 from = Vector2.Zero, to = Vector2.Zero;
        float seconds = 0;
        var motion = new Motion(MotionKind.Slide, from, to, 0);
        foreach (var (key, value) in values.Entries(node, "a motion", MotionKeys))
            switch (key)
            {
                case "kind":
                    kind = Choice(value, key, Kinds);
                    break;
                case "from":
                    from = Pair(value, key, allowOne: true) ?? from;
                    break;
                case "to":
                    to = Pair(value, key, allowOne: true) ?? to;
                    break;
                case "seconds":
                    seconds = (float)(values.Number(value, key) ?? 0);
                    break;
                case "delay":
                    motion = motion with { Delay = (float)(values.Number(value, key) ?? 0) };
                    break;
                case "repeat":
                    motion = motion with { Repeat = Choice(value, key, Repeats) ?? MotionRepeat.Once };
                    break;
                case "cue":
                    motion = motion with { Cue = values.Text(value, key) };
                    break;
                case "when":
                    motion = motion with { When = values.Text(value, key) };
                    break;
            }
        if (kind is null)
        {
            values.Error(node, $"a motion needs a 'kind' ({string.Join(", ", Kinds.Keys)})");
            return null;
        }
        return motion with { Kind = kind.Value, From = from, To = to, Seconds = seconds };
    }

    private CueLink? Sounds(YamlNode node)
    {
        var link = new CueLink([]);
        foreach (var (key, value) in values.Entries(node, "a look's sounds", SoundsKeys))
            link = key == "cues"
                ? link with { Cues = values.Texts(value, key) ?? [] }
                : link with { Show = Choice(value, key, Shows) ?? link.Show };
        return link;
    }

    /// <summary>[x, y]; with <paramref name="allowOne"/>, one number n stands for [n, n].</summary>
    private Vector2? Pair(YamlNode node, string key, bool allowOne = false)
    {
        if (allowOne && node is YamlScalarNode)
            return values.Number(node, key) is { } n ? new Vector2((float)n, (float)n) : null;
        return values.Numbers(node, key, 2, allowOne ? "a number or [x, y]" : "[x, y]: two numbers") is [var x, var y]
            ? new Vector2((float)x, (float)y)
            : null;
    }

    private T? Choice<T>(YamlNode node, string key, Dictionary<string, T> names) where T : struct
    {
        if (values.Text(node, key) is not { } name)
            return null;
        if (names.TryGetValue(name, out var found))
            return found;
        values.Error(node, $"unknown {key} '{Echo.Short(name)}' (it takes {string.Join(", ", names.Keys)})");
        return null;
    }

    /// <summary>The lower-case names of an enumeration's values, in their order.</summary>
    private static Dictionary<string, T> Names<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(v => v.ToString().ToLowerInvariant());
}
