using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Ui;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// The pieces every shipped scene is made of: the title, the toy's body, labelled panels, buttons,
/// lights over dim plates, holders of groups that a button clears at once, and the cue stops that
/// buttons bind. Parts wait in the <see cref="Tray"/>, modes in the <see cref="ModeDrawer"/>.
/// </summary>
internal static class SceneKit
{
    /// <summary>Where every toy's action strip stands on the stage: a column at its right, beside the toy.</summary>
    public static readonly LayoutRect StripArea = new(1030, 64, 236, 436);

    /// <summary>The action strip: a recessed column at <see cref="StripArea"/> with its title along the top.</summary>
    public static ObjectDef ActionStrip(SceneDef scene, string title)
    {
        var strip = scene.AddObject("Actions").Draw(Shape.Rounded, "#141822", StripArea).Recessed();
        strip.AddChild("Actions_Title").Draw(Shape.Text, KitColours.Caption, 0, 6, StripArea.W, 22, title);
        return strip;
    }

    /// <summary>Draws an object at a rectangle, relative to its parent.</summary>
    public static ObjectDef Draw(this ObjectDef obj, Shape shape, string colour, LayoutRect at, string? text = null) =>
        obj.Draw(shape, colour, at.X, at.Y, at.W, at.H, text);

    /// <summary>The scene's title in the top bar, beside the shared back button.</summary>
    public static void Title(SceneDef scene, string text) =>
        scene.AddObject("Title").Draw(Shape.Text, KitColours.Text, 140, 8, 750, 36, text);

    /// <summary>The toy itself: a body with its name along the top edge, clear of the parts drawn on it.</summary>
    public static ObjectDef Body(SceneDef scene, string name, string caption, float x, float y, float w, float h)
    {
        var body = scene.AddObject(name).Draw(Shape.Rounded, KitColours.Body, x, y, w, h).AsBody();
        body.AddChild($"{name}_Caption").Draw(Shape.Text, KitColours.Text, 10, 6, w - 20, 28, caption);
        return body;
    }

    /// <summary>A labelled panel that groups controls.</summary>
    public static ObjectDef Panel(SceneDef scene, string name, string caption, float x, float y, float w, float h)
    {
        var panel = scene.AddObject(name).Draw(Shape.Rounded, KitColours.Panel, x, y, w, h);
        panel.AddChild($"{name}_Caption").Draw(Shape.Text, KitColours.Caption, 10, 4, w - 20, 24, caption);
        return panel;
    }

    /// <summary>A button that fires its bindings in order.</summary>
    public static ObjectDef Button(ObjectDef parent, string name, string text, LayoutRect at, params string[] onClick) =>
        Button(parent, name, text, KitColours.Button, at, onClick);

    public static ObjectDef Button(ObjectDef parent, string name, string text, string colour, LayoutRect at, params string[] onClick)
    {
        var button = parent.AddChild(name).Draw(Shape.Rounded, colour, at, text);
        button.AddButton(text, onClick);
        return button;
    }

    /// <summary>A button that takes every item of a group out, and then runs its other bindings.</summary>
    public static ObjectDef Clear(ObjectDef parent, string name, string text, LayoutRect at, string holder, params string[] then)
    {
        var button = Button(parent, name, text, KitColours.RemoveButton, at, [ClearAll(holder), .. then]);
        button.Button!.Kit = KitSound.Remove;
        return button;
    }

    /// <summary>
    /// An undrawn holder whose direct children are one group (the parts of a slot, the lights a part
    /// lit), with the <see cref="HideObject"/> that <see cref="ClearAll"/> binds.
    /// </summary>
    public static ObjectDef Holder(ObjectDef parent, string name, LayoutRect? at)
    {
        var holder = parent.AddChild(name);
        holder.Rect = at;
        holder.AddBehaviour<HideObject>().Set("targetObject", name);
        return holder;
    }

    /// <summary>The binding that hides every direct child of a <see cref="Holder"/>.</summary>
    public static string ClearAll(string holder) => $"{holder}/HideObject.Hide_Impact";

    /// <summary>
    /// A lamp: a round lens with its words beside it, dark glass while off and, over it, the light
    /// itself (<paramref name="name"/>), hidden unless <paramref name="shown"/>, glowing in its colour.
    /// Lamps are round and buttons are not, so that a lamp never looks like something to press.
    /// </summary>
    public static ObjectDef Light(ObjectDef parent, string name, string text, LayoutRect at, string colour = KitColours.LightOn, bool shown = false)
    {
        Words(parent, name, text, at);
        return ToyPaint.Lens(parent, name, colour, LensOf(at), shown);
    }

    /// <summary>
    /// A group of lamps laid out on a grid: their dark lenses and words first, then the lights, all
    /// direct children of one <see cref="Holder"/> named <paramref name="holder"/>, so that
    /// <see cref="ClearAll"/> of it puts every light out and leaves the rest. A light that
    /// <paramref name="litBy"/> gives cues is the light of those cues: it goes dark when they end.
    /// </summary>
    public static ObjectDef Lights(ObjectDef parent, string holder, LayoutRect at, Grid grid,
        IReadOnlyList<(string Name, string Text)> lights, string colour = KitColours.LightOn, Func<string, IEnumerable<string>>? litBy = null)
    {
        var plates = parent.AddChild($"{holder}_Plates");
        plates.Rect = at;
        for (int i = 0; i < lights.Count; i++)
        {
            var cell = grid.Cell(i);
            Words(plates, lights[i].Name, lights[i].Text, cell);
            var lens = LensOf(cell);
            plates.AddChild($"Off_{lights[i].Name}").Draw(Shape.Circle, "#1a1f28", lens)
                .Restyle(l => l with { Outline = new Outline(ToyPaint.C("#3a4250"), 1.5f) });
        }
        var group = Holder(parent, holder, at);
        for (int i = 0; i < lights.Count; i++)
            group.AddChild(lights[i].Name, active: false).Draw(Shape.Circle, colour, LensOf(grid.Cell(i))).Glowing(8)
                .Shows(litBy?.Invoke(lights[i].Name) ?? [], CueShow.Lit);
        return group;
    }

    /// <summary>
    /// A lamp in the inspector that shows an object kept elsewhere: a dark lens, lit while
    /// <paramref name="flag"/> is active in the scene. The flag stays where its controllers have it.
    /// </summary>
    public static void StateLamp(ObjectDef parent, string flag, LayoutRect lens, string colour)
    {
        parent.AddChild($"Lamp_{flag}_Off").Draw(Shape.Circle, "#1a1f28", lens)
            .Restyle(l => l with { Outline = new Outline(ToyPaint.C("#3a4250"), 1.5f) });
        parent.AddChild($"Lamp_{flag}").Draw(Shape.Circle, colour, lens).Glowing(6).Restyle(l => l with { When = flag });
    }

    /// <summary>A <see cref="StateLamp"/> with its words beside it, in a cell of a grid.</summary>
    public static void StateLamp(ObjectDef parent, string flag, string text, LayoutRect at, string colour)
    {
        Words(parent, flag, text, at);
        StateLamp(parent, flag, LensOf(at), colour);
    }

    private static LayoutRect LensOf(LayoutRect at)
    {
        float d = Math.Min(at.H, at.W) - 4;
        return new LayoutRect(at.X + 2, at.Y + (at.H - d) / 2, d, d);
    }

    private static void Words(ObjectDef parent, string name, string text, LayoutRect at) =>
        parent.AddChild($"Words_{name}").Draw(Shape.Text, KitColours.Text, at.X + at.H + 2, at.Y, Math.Max(0, at.W - at.H - 2), at.H, text);

    /// <summary>
    /// Adds one undrawn object per cue under <paramref name="parent"/>, each with the
    /// <see cref="StopSound"/> of that cue, and returns the bindings that stop them all, in order.
    /// </summary>
    public static string[] Stops(ObjectDef parent, string name, IEnumerable<string> cues)
    {
        var holder = parent.AddChild(name);
        var bindings = new List<string>();
        foreach (string cue in cues)
        {
            var stop = holder.AddChild($"{name}_{cue}");
            stop.AddBehaviour<StopSound>().Set("run", cue);
            bindings.Add($"{stop.Name}/StopSound.Stop_Impact");
        }
        return [.. bindings];
    }

    /// <summary>The binding that puts the toy back as its scene opened (see <see cref="OpeningState"/>).</summary>
    public const string Rest = "Opening_State/OpeningState.Restore_Impact";

    /// <summary>The binding that puts back only the toy under <paramref name="root"/>, its modes left as they are.</summary>
    public static string RestOf(string root) => $"Opening_State/OpeningState.Restore_Under_Impact {root}";

    /// <summary>
    /// The object behind <see cref="Rest"/>: it returns every object under <paramref name="roots"/>
    /// (the toy and its modes), all but the flags of the parts, the children of the holders
    /// <paramref name="parts"/>, which come and go as the parts' own picks and removals say. What a
    /// part's flag carries returns with the rest; what picking a part showed beside its flag stays
    /// shown while that part is in, so that taking one of two parts out leaves the other as it was
    /// put in. Made once the scene's tree is whole, from that tree.
    /// </summary>
    public static void OpeningState(SceneDef scene, IReadOnlyList<string> roots, IReadOnlyList<string> parts)
    {
        var all = scene.AllObjects().ToList();
        var kept = all.Where(o => parts.Contains(o.Name)).SelectMany(o => o.Children).Select(o => o.Name).ToHashSet();
        var returned = all.Where(o => roots.Contains(o.Name)).SelectMany(o => o.SelfAndDescendants()).Select(o => o.Name)
            .Where(o => !kept.Contains(o)).ToList();
        var back = returned.ToHashSet();
        var shown = Tray.ShownByParts(scene)
            .SelectMany(list => list.Where(kept.Contains).Take(1).SelectMany(flag => list.Where(back.Contains).Prepend(flag)));
        scene.AddObject("Opening_State").AddBehaviour<OpeningState>().Set("returned", returned).Set("partShows", shown);
    }

    /// <summary>
    /// The toy's mechanics, heard at once: its main actions make the sounds of what they move (a
    /// lever, a blade, a pour), every other button of the scene that has none yet clicks (a part put
    /// in or taken out already slides), and <paramref name="fill"/> hums in the pauses the toy's
    /// timing holds, while the <see cref="PauseGauge"/> beside the line under the toy charges with it.
    /// One table per scene, beside its keys.
    /// </summary>
    public static void Mechanics(SceneDef scene, KitSound fill, params (string Button, KitSound Sound)[] actions)
    {
        scene.KitFill = fill;
        var gauge = scene.AddObject("Pause_Gauge").Draw(Shape.Text, KitColours.Text, GaugeArea);
        gauge.RowList = new RowListDef(2);
        gauge.AddBehaviour<PauseGauge>().Set("gauge", gauge.Name).Set("words", GaugeWords(fill));
        foreach (var (button, sound) in actions)
            scene.AllObjects().Single(o => o.Name == button).Button!.Kit = sound;
        foreach (var obj in scene.AllObjects())
            if (obj.Button is { Kit: null } b)
                b.Kit = obj.Name.StartsWith("Remove", StringComparison.Ordinal) ? KitSound.Remove : KitSound.Click;
    }

    /// <summary>
    /// The toy's lights charging while it holds a pause: a line of lamps at <paramref name="at"/> on
    /// the stage (a column, bottom first, where it is taller than wide), drawn only while the fill
    /// sounds, lighting one after another in a wave that runs again every second.
    /// </summary>
    public static void PauseLights(SceneDef scene, LayoutRect at, string colour, int count = 5)
    {
        var lights = scene.AddObject("Pause_Lights");
        lights.Rect = at;
        bool column = at.H > at.W;
        float d = Math.Min(at.W, at.H), step = ((column ? at.H : at.W) - d) / Math.Max(1, count - 1);
        for (int i = 0; i < count; i++)
        {
            var cell = column ? new LayoutRect(0, at.H - d - i * step, d, d) : new LayoutRect(i * step, 0, d, d);
            lights.AddChild($"Pause_Light_{i}").Draw(Shape.Circle, colour, cell).Glowing(d)
                .Restyle(l => l with
                {
                    Pause = true,
                    Motions = [new Motion(MotionKind.Fade, new System.Numerics.Vector2(0.15f, 0), System.Numerics.Vector2.One, WaveSeconds) { Delay = i * WaveSeconds / count, Repeat = MotionRepeat.Loop }],
                });
        }
    }

    private const float WaveSeconds = 1;

    /// <summary>Where the pause gauge stands: beside the subtitle line, under the action strip.</summary>
    public static readonly LayoutRect GaugeArea = new(StripArea.X, 506, StripArea.W, 38);

    private static string GaugeWords(KitSound fill) => fill switch
    {
        KitSound.Bubble => "Liquid flowing",
        KitSound.Hum => "Standing by",
        _ => "Charging",
    };

    private const string NotesHolder = "Press_Notes";
    private const string NoteCall = "/PressNote.Press_Impact";

    /// <summary>
    /// Why a shown button does nothing now: for each, the words and the flags or groups of which
    /// the press needs one (see <see cref="PressNote.lacking"/>); with <c>When</c>, the note holds only
    /// while one of those is active. The note's call goes first on the button, so it reads the flags
    /// as they stand at the press.
    /// </summary>
    public static void Notes(SceneDef scene, params Note[] notes)
    {
        var holder = scene.Objects.SingleOrDefault(o => o.Name == NotesHolder) ?? scene.AddObject(NotesHolder);
        // Buttons with the same words for the same reason share one note.
        foreach (var same in notes.GroupBy(n => (n.Words, Lacking: string.Join(' ', n.Lacking), When: n.When is null ? null : string.Join(' ', n.When))))
        {
            var note = same.First();
            string[] buttons = [.. same.Select(n => n.Button)];
            var obj = holder.AddChild($"Note_{holder.Children.Count}_{buttons[0]}");
            obj.AddBehaviour<PressNote>().Set("words", note.Words)
                .Set("when", note.When ?? buttons).Set("lacking", note.Lacking);
            foreach (string button in buttons)
            {
                // After the button's earlier notes, so that of two that hold, the later one is read.
                var calls = scene.AllObjects().Single(o => o.Name == button).Button!.OnClick;
                calls.Insert(calls.TakeWhile(c => c.EndsWith(NoteCall, StringComparison.Ordinal)).Count(), obj.Name + NoteCall);
            }
        }
    }

    /// <summary>
    /// Gives the main actions of a toy their keys, which the buttons show: a table of button
    /// names and keys, one place per scene.
    /// </summary>
    public static void AssignKeys(SceneDef scene, params (string Button, string Key)[] keys)
    {
        foreach (var (button, key) in keys)
            scene.AllObjects().Single(o => o.Name == button).Button!.Key = key;
    }
}
