using System.Numerics;
using BeltSim.Platform;
using BeltSim.Platform.SceneData;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The shapes of the three gadgets and of what goes into them, drawn in the kit's style
/// (<see cref="ToyLooks"/>): bodies with an outline of their own, cards, Gigant buckles and
/// variants as shaped parts with a band and an emblem, round LEDs in their sockets, power lights
/// that light while their cues sound, and screens that light when they come on. Points are shares
/// of the object's rectangle (0,0 top left, 1,1 bottom right).
/// </summary>
internal static class GadgetLooks
{
    /// <summary>The Laser Raise Riser: a block with cut corners over a grip at the lower left.</summary>
    public static readonly Vector2[] RiserOutline =
    [
        new(0.04f, 0), new(0.96f, 0), new(1, 0.05f), new(1, 0.75f), new(0.96f, 0.8f), new(0.4f, 0.8f),
        new(0.36f, 1), new(0.1f, 1), new(0.08f, 0.8f), new(0.04f, 0.8f), new(0, 0.75f), new(0, 0.05f),
    ];

    /// <summary>The Powered Builder: a wide buckle with cut corners and wings at mid height for the levers.</summary>
    public static readonly Vector2[] BuilderOutline =
    [
        new(0.08f, 0.1f), new(0.25f, 0.1f), new(0.3f, 0), new(0.7f, 0), new(0.75f, 0.1f), new(0.92f, 0.1f),
        new(1, 0.2f), new(1, 0.85f), new(0.92f, 1), new(0.08f, 1), new(0, 0.85f), new(0, 0.2f),
    ];

    /// <summary>The Vision Driver: a visor, wider at the top, narrowing to a rounded chin.</summary>
    public static readonly Vector2[] VisionOutline =
    [
        new(0.03f, 0.12f), new(0.12f, 0), new(0.88f, 0), new(0.97f, 0.12f), new(1, 0.6f), new(0.94f, 0.9f),
        new(0.82f, 1), new(0.18f, 1), new(0.06f, 0.9f), new(0, 0.6f),
    ];

    /// <summary>A card: a plate with its top right corner cut off.</summary>
    private static readonly Vector2[] CardCorners =
        [new(0, 0), new(0.86f, 0), new(1, 0.2f), new(1, 1), new(0, 1)];

    /// <summary>A Gigant buckle: a plate with bevelled sides, narrower at the bottom.</summary>
    private static readonly Vector2[] BuckleCorners =
        [new(0.06f, 0), new(0.94f, 0), new(1, 0.18f), new(0.92f, 1), new(0.08f, 1), new(0, 0.18f)];

    /// <summary>A variant: a long plate with pointed ends.</summary>
    private static readonly Vector2[] VariantCorners =
        [new(0.04f, 0), new(0.96f, 0), new(1, 0.5f), new(0.96f, 1), new(0.04f, 1), new(0, 0.5f)];

    /// <summary>A trigger, its finger curve at the bottom left.</summary>
    public static readonly Vector2[] TriggerCorners =
        [new(0, 0), new(1, 0), new(0.92f, 0.55f), new(0.55f, 1), new(0.2f, 1), new(0.1f, 0.6f)];

    /// <summary>A lever: a handle that narrows from its grip at the top to its pivot at the bottom.</summary>
    public static readonly Vector2[] LeverCorners =
        [new(0.1f, 0), new(0.9f, 0), new(1, 0.12f), new(0.7f, 1), new(0.3f, 1), new(0, 0.12f)];

    private const string Band = "#ffffff30";

    /// <summary>A body drawn as <paramref name="outline"/>, shaded like every toy's body.</summary>
    public static ObjectDef Outlined(this ObjectDef body, Vector2[] outline) =>
        body.Shaped(outline).AsBody();

    /// <summary>A card with a light band along its top and an emblem of its own.</summary>
    public static ObjectDef AsCard(this ObjectDef card, int emblem) =>
        card.Shaped(CardCorners).WithBand(0.08f, 0.12f).AsPart(emblem);

    /// <summary>A Gigant buckle with a light band across its middle and an emblem of its own.</summary>
    public static ObjectDef AsGigantBuckle(this ObjectDef buckle, int emblem) =>
        buckle.Shaped(BuckleCorners).WithBand(0.7f, 0.1f).AsPart(emblem);

    /// <summary>A variant with a band along its bottom and an emblem of its own.</summary>
    public static ObjectDef AsVariant(this ObjectDef variant, int emblem) =>
        variant.Shaped(VariantCorners).WithBand(0.78f, 0.1f).AsPart(emblem);

    /// <summary>A light band across the part, from <paramref name="top"/> and <paramref name="height"/> tall, as shares of its height.</summary>
    private static ObjectDef WithBand(this ObjectDef part, float top, float height)
    {
        var rect = part.Rect!.Value;
        part.AddChild($"{part.Name}_Band").Draw(Shape.Rect, Band, rect.W * 0.04f, rect.H * top, rect.W * 0.84f, rect.H * height);
        return part;
    }

    /// <summary>
    /// The socket of an LED: a dim plate with the LED's place as a dark circle at its left and its
    /// caption beside it, so that a person sees which LED is which while they are off.
    /// </summary>
    public static void LedSocket(ObjectDef parent, string name, string caption, LayoutRect at)
    {
        var socket = parent.AddChild(name).Draw(Shape.Rounded, KitColours.LightOff, at);
        socket.AddChild($"{name}_Hole").Draw(Shape.Circle, KitColours.Slot, LedSpot(at));
        // One small height for every caption, so that short and long names are written the same size.
        socket.AddChild($"{name}_Caption").Draw(Shape.Text, KitColours.Caption, at.H + 2, at.H / 2 - 9, at.W - at.H - 4, 18, caption);
    }

    /// <summary>An LED over its socket's circle: a round light that glows in its colour while it is shown.</summary>
    public static ObjectDef Led(ObjectDef parent, string name, string colour, LayoutRect socket, bool shown = false) =>
        parent.AddChild(name, active: shown).Draw(Shape.Circle, colour, LedSpot(socket) with { X = socket.X + 3, Y = socket.Y + 3 }).Glowing(14);

    /// <summary>The circle of an LED in its socket, relative to the socket.</summary>
    private static LayoutRect LedSpot(LayoutRect socket) => new(3, 3, socket.H - 6, socket.H - 6);

    /// <summary>
    /// A row of round power lights that are always there, dim while silent, and light up (brighter,
    /// with a glow) while one of <paramref name="cues"/> sounds.
    /// </summary>
    public static void PowerLights(ObjectDef parent, string name, Grid row, int count, string colour, IEnumerable<string> cues)
    {
        var list = cues.ToList();
        var lights = parent.AddChild(name);
        lights.Rect = new LayoutRect(0, 0, parent.Rect?.W ?? 0, parent.Rect?.H ?? 0);
        for (int i = 0; i < count; i++)
        {
            var cell = row.Cell(i);
            float size = Math.Min(cell.W, cell.H);
            lights.AddChild($"{name}_{i + 1}")
                .Draw(Shape.Circle, colour, cell.X + (cell.W - size) / 2, cell.Y, size, size)
                .Restyle(l => l with { Outline = new Outline(new Colour(0, 0, 0, 0.5f), 2) })
                .Shows(list, CueShow.Light);
        }
    }

    /// <summary>An empty place for a part: a dark recess with the part's name, light enough to read across the room.</summary>
    public static void Place(ObjectDef parent, string name, LayoutRect at, string caption)
    {
        var place = parent.AddChild(name).Draw(Shape.Rounded, KitColours.Slot, at);
        place.AddChild($"{name}_Caption").Draw(Shape.Text, KitColours.Caption, 0, at.H / 2 - 11, at.W, 22, caption);
    }

    /// <summary>Ridges across a grip: <paramref name="count"/> short lines, evenly spaced down <paramref name="at"/>.</summary>
    public static void Ridges(ObjectDef parent, string name, LayoutRect at, int count)
    {
        var ridges = parent.AddChild(name);
        ridges.Rect = at;
        var rows = Grid.Column(0, 0, at.W, (at.H - 6 * (count - 1)) / count, 6);
        for (int i = 0; i < count; i++)
            ridges.AddChild($"{name}_{i + 1}").Draw(Shape.Path, "#ffffff26", rows.Cell(i))
                .Restyle(l => l with { Points = [new(0, 0.5f), new(1, 0.5f)], Stroke = 3 });
    }

    /// <summary>A screen while it is off: a dark display with a faint word on it, where the lit screens come on.</summary>
    public static void DarkScreen(ObjectDef parent, string name, LayoutRect at, string caption)
    {
        var screen = parent.AddChild(name).Draw(Shape.Rounded, "#0b1016", at).AsDisplay();
        screen.AddChild($"{name}_Caption").Draw(Shape.Text, KitColours.Faint, 0, at.H / 2 - 11, at.W, 22, caption);
    }

    /// <summary>A screen that comes on: a display that glows softly and fades in when it is shown.</summary>
    public static ObjectDef AsScreen(this ObjectDef screen) => screen.AsDisplay().Glowing(10).FadesIn();

    /// <summary>A glass lens: a dark circle with a light rim and a small highlight, lit while <paramref name="cues"/> sound.</summary>
    public static ObjectDef Lens(ObjectDef parent, string name, string colour, LayoutRect at, IEnumerable<string> cues)
    {
        var lens = parent.AddChild(name).Draw(Shape.Circle, colour, at)
            .Restyle(l => l with
            {
                Gradient = new Gradient(new Colour(0.05f, 0.05f, 0.08f, 1), GradientDirection.Radial),
                Outline = new Outline(new Colour(1, 1, 1, 0.5f), 3),
            })
            .Shows(cues, CueShow.Light);
        lens.AddChild($"{name}_Shine").Draw(Shape.Circle, "#ffffff50", at.W * 0.22f, at.H * 0.18f, at.W * 0.2f, at.H * 0.2f);
        return lens;
    }
}
