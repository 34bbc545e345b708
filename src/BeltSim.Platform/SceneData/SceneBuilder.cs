/*
 * Turns a SceneDef into a live Scene through one lazy iterator, which Advance pulls step by step
 * and Build or Check drains in one go. The phases run in a fixed order, because later ones look up
 * by name what earlier ones added: objects with their widgets, cues, behaviours, field wiring,
 * button bindings, and last the names used by looks. Problems do not stop the run; they gather in
 * one shared list, and Result throws if that list is not empty. The model must stay unchanged
 * between calls to Advance, since its lists are being enumerated across them.
 */
using System.Globalization;

namespace BeltSim.Platform.SceneData;

/// <summary>
/// Builds a live scene from the scene model, in steps (one object, cue, behaviour or button
/// each) so that a background load can report real progress. Every problem is collected with its
/// place; a scene with problems does not open.
/// </summary>
public sealed class SceneBuilder
{
    private readonly SceneDef def;
    private readonly BehaviourCatalog catalog;
    private readonly Scene scene;
    private readonly List<SceneError> errors = [];
    /// <summary>
    /// Filled while behaviours are created and read while they are wired; a behaviour that could
    /// not be created is missing here and so is never wired.
    /// </summary>
    private readonly List<(Behaviour Behaviour, BehaviourDef Def)> created = [];
    private readonly List<(SceneObject Object, ButtonDef Def)> buttons = [];
    /// <summary>
    /// Maps a definition to its live object by identity, not by name, so two definitions sharing a
    /// name stay distinct. A definition that was left out has no entry, which is how
    /// CreateBehaviour recognises it.
    /// </summary>
    private readonly Dictionary<ObjectDef, SceneObject> built = new(ReferenceEqualityComparer.Instance);
    private readonly IEnumerator<int> steps;
    private readonly int totalSteps;
    private int doneSteps;

    public SceneBuilder(SceneDef def, BehaviourCatalog catalog, Engine engine)
    {
        this.def = def;
        this.catalog = catalog;
        scene = new Scene(engine, def.Name) { KitFill = def.KitFill };
        var all = def.AllObjects().ToList();
        // Behaviours count twice, once for creation and once for wiring, and the extra 1 keeps the
        // divisor of Progress above zero for an empty scene. Example: 3 objects, 1 cue, 2
        // behaviours and 1 button give 3 + 1 + 4 + 1 + 1 = 10.
        totalSteps = all.Count + def.Cues.Count + 2 * all.Sum(o => o.Behaviours.Count) + all.Count(o => o.Button is not null) + 1;
        // Only creates the iterator; its body, including the check of the scene's name, first runs
        // when Advance asks for a step.
        steps = Steps(all);
    }

    /// <summary>Every problem of a scene model, without running it.</summary>
    public static IReadOnlyList<SceneError> Check(SceneDef def, BehaviourCatalog catalog)
    {
        // Builds into a throwaway engine with an empty registry, so no engine of the caller is
        // touched. Behaviours are still instantiated, which means their constructors run during a
        // check.
        var builder = new SceneBuilder(def, catalog, new Engine(new SceneRegistry(), catalog));
        while (builder.Advance(int.MaxValue)) { }
        // Hands back the list instead of reading Result, which would throw when there are
        // problems.
        return builder.errors;
    }

    /// <summary>Builds the whole scene at once; throws with every problem when it has any.</summary>
    public static Scene Build(SceneDef def, BehaviourCatalog catalog, Engine engine)
    {
        var builder = new SceneBuilder(def, catalog, engine);
        while (builder.Advance(int.MaxValue)) { }
        return builder.Result;
    }

    /// <summary>The share of the work done, from 0 to 1.</summary>
    public double Progress => (double)doneSteps / totalSteps;

    /// <summary>
    /// Turns true on the pull that finds no step left. That pull adds nothing to doneSteps, so wait
    /// for this flag, not for a value of Progress.
    /// </summary>
    public bool IsDone { get; private set; }

    /// <summary>The scene, once done; throws with every problem when the scene has any.</summary>
    public Scene Result => !IsDone
        ? throw new InvalidOperationException("the scene is not built yet")
        : errors.Count > 0 ? throw new SceneErrorsException(def.Name, errors) : scene;

    /// <summary>Runs up to <paramref name="count"/> steps; false once the build is done.</summary>
    public bool Advance(int count)
    {
        // A count of 0 or less does no work and just reports whether the build is still open.
        for (int i = 0; i < count && !IsDone; i++)
        {
            if (steps.MoveNext())
                doneSteps++;
            else
                IsDone = true;
        }
        return !IsDone;
    }

    /// <summary>
    /// The yielded values carry no meaning; only the number of yields matters, and it has to match
    /// the sum behind totalSteps when a phase is added or changed.
    /// </summary>
    private IEnumerator<int> Steps(List<ObjectDef> all)
    {
        if (string.IsNullOrWhiteSpace(def.Name))
            Error(0, "the scene has no name");
        foreach (var root in def.Objects)
            foreach (int step in AddObject(root, null))
                yield return step;
        foreach (var cue in def.Cues)
        {
            AddCue(cue);
            yield return 0;
        }
        // All behaviours are in the scene before the first is wired, because an event field
        // resolves its bindings against the scene as it stands at that moment.
        foreach (var obj in all)
            foreach (var b in obj.Behaviours)
            {
                CreateBehaviour(obj, b);
                yield return 0;
            }
        foreach (var (behaviour, bdef) in created)
        {
            Wire(behaviour, bdef);
            yield return 0;
        }
        foreach (var (obj, bdef) in buttons)
        {
            // The object's Button is set whenever a pair is put in this list, so it cannot be null
            // here.
            obj.Button!.OnClick = new SceneEvent(ResolveBindings(bdef.OnClick, bdef.Line));
            yield return 0;
        }
        // Follows the last yield, so it runs inside the final pull, before IsDone is set; its
        // errors are therefore in the list by the time Result can be read.
        CheckLookNames(all);
    }

    /// <summary>
    /// The cues that looks show and move with must be cues of the scene (known only once the cues are
    /// in), and the objects a look and its motions follow objects of it (known once every object is in).
    /// </summary>
    private void CheckLookNames(List<ObjectDef> all)
    {
        foreach (var odef in all)
        {
            foreach (string cue in odef.Look?.CueNames ?? [])
                if (scene.Cue(cue) is null)
                    Error(odef.Line, $"look of '{odef.Name}': unknown cue '{cue}'");
            if (odef.Look?.When is { } when && scene.Find(when) is null)
                Error(odef.Line, $"look of '{odef.Name}': 'when' names no object of the scene ('{Echo.Short(when)}')");
            foreach (string name in odef.Look?.ObjectNames ?? [])
                if (scene.Find(name) is null)
                    Error(odef.Line, $"look of '{odef.Name}': a motion's 'when' names no object of the scene ('{Echo.Short(name)}')");
        }
    }

    /// <summary>
    /// Yields one step for each definition, built or left out, so the steps match all.Count.
    /// Parents come before children because a child's SceneObject takes its live parent.
    /// </summary>
    private IEnumerable<int> AddObject(ObjectDef odef, SceneObject? parent)
    {
        bool named = CheckName(odef.Name, "object", odef.Line);
        // The first object to use a name keeps it; later ones are reported and left out.
        if (named && scene.Find(odef.Name) is not null)
        {
            Error(odef.Line, $"duplicate object name '{odef.Name}'");
            named = false;
        }
        if (!named)
        {
            // The object is left out, but its children are still checked, so that every problem shows.
            yield return 0;
            // Children of an omitted object hang on the nearest built ancestor: with A > (bad
            // name) > C, C is built under A.
            foreach (var child in odef.Children)
                foreach (int step in AddObject(child, parent))
                    yield return step;
            yield break;
        }
        var obj = new SceneObject(scene, odef.Name, odef.Active, parent)
        {
            Look = odef.Look,
            Rect = odef.Rect,
        };
        // A faulty look stays on the object; the recorded errors are what keep the scene from
        // opening.
        if (odef.Look is { } look)
            foreach (string problem in LookCheck.Problems(look))
                Error(odef.Line, $"look of '{odef.Name}': {problem}");
        if (odef.Button is { } b)
        {
            obj.Button = new Button(obj, b.Text, b.Interactable) { Kit = b.Kit };
            if (b.Key is { } key)
            {
                if (ButtonKeys.IsKnown(key))
                    obj.Button.Key = key;
                else
                    Error(b.Line, $"button of '{odef.Name}': unknown key '{key}' (keys: {string.Join(", ", ButtonKeys.Names)})");
            }
            // The bindings wait until later, as they may refer to things that are not in the scene
            // yet.
            buttons.Add((obj, b));
        }
        if (odef.Slider is { } s)
        {
            // The bounds must differ, while the value may equal either: 0..10 accepts 10. A
            // refused slider is not attached, so a field that refers to it reports a missing
            // slider as well.
            if (!(float.IsFinite(s.Min) && float.IsFinite(s.Max) && s.Min < s.Max))
                Error(odef.Line, $"slider of '{odef.Name}': min must be below max");
            else if (!(s.Value >= s.Min && s.Value <= s.Max))
                Error(odef.Line, $"slider of '{odef.Name}': value {s.Value} is outside {s.Min}..{s.Max}");
            else
                obj.Slider = new Slider(obj, s.Min, s.Max, s.Value);
        }
        if (odef.LabelText is { } text)
            obj.Label = new Label(obj, text);
        if (odef.RowList is { } list)
        {
            if (list.Lines < 1)
                Error(odef.Line, $"row list of '{odef.Name}': give 1 line or more");
            else
                obj.RowList = new RowList(obj, list.Lines, list.EmptyText);
        }
        if (odef.PictureColour is { } c)
        {
            // Negated so that a NaN component is refused too. The picture is attached even then,
            // which spares fields that refer to it a second error.
            if (new[] { c.R, c.G, c.B, c.A }.Any(v => !(v >= 0 && v <= 1)))
                Error(odef.Line, $"picture of '{odef.Name}': colour components run from 0 to 1");
            obj.Picture = new Picture(obj, c);
        }
        if (odef.AnimatorSpin is { } spin)
        {
            if (!float.IsFinite(spin))
                Error(odef.Line, $"animator of '{odef.Name}': spin must be a finite number");
            obj.Animator = new Animator(obj, spin);
        }
        // Added before the children are visited, so that a child repeating its parent's name is
        // found to be a duplicate.
        scene.Add(obj);
        built.Add(odef, obj);
        yield return 0;
        foreach (var child in odef.Children)
            foreach (int step in AddObject(child, obj))
                yield return step;
    }

    private void AddCue(CueDef cue)
    {
        if (!CheckName(cue.Name, "cue", cue.Line))
            return;
        // Reports the first failing rule only and leaves the cue out, so references to it are then
        // reported as unknown. Cues are looked up apart from objects, so a cue and an object may
        // share a name.
        if (scene.Cue(cue.Name) is not null)
            Error(cue.Line, $"duplicate cue name '{cue.Name}'");
        else if (!(cue.Volume >= 0 && cue.Volume <= 1))
            Error(cue.Line, $"cue '{cue.Name}': volume {cue.Volume} is outside 0..1");
        else if (cue.Fill is { } fill && !(fill >= 0 && fill <= CueSound.MaxFill))
            Error(cue.Line, $"cue '{cue.Name}': fill {fill} is outside 0..{CueSound.MaxFill}");
        else if (cue.Say is { Length: > CueSound.MaxSay })
            Error(cue.Line, $"cue '{cue.Name}': what it says is longer than {CueSound.MaxSay} characters");
        else
            scene.Add(new SoundCue(scene, cue.Volume, cue.SoundIn(def.Name)));
    }

    private void CreateBehaviour(ObjectDef odef, BehaviourDef bdef)
    {
        var type = catalog.Find(bdef.ClassName, out string? problem);
        var owner = built.GetValueOrDefault(odef);
        // A missing owner means the object was left out and already has its own error, so nothing
        // is added for it. An unknown class is reported in either case.
        if (type is null || owner is null)
        {
            if (problem is not null)
                Error(bdef.Line, problem);
            return;
        }
        if (BehaviourType.Of(type).RequiresButton && odef.Button is null)
        {
            Error(bdef.Line, $"{bdef.ClassName} needs a button on its object '{odef.Name}'");
            return;
        }
        // Needs a parameterless constructor, which runs before Attach and so before the behaviour
        // has an owner.
        var behaviour = (Behaviour)Activator.CreateInstance(type)!;
        behaviour.ClassName = bdef.ClassName;
        behaviour.Attach(owner);
        owner.AddBehaviour(behaviour);
        scene.Add(behaviour);
        created.Add((behaviour, bdef));
    }

    private void Wire(Behaviour behaviour, BehaviourDef bdef)
    {
        var type = BehaviourType.Of(behaviour.GetType());
        // Catches names that match no field of the class, which the loop over the class's own
        // fields below would pass over.
        foreach (var (name, value) in bdef.Fields)
            if (type.Field(name) is null)
                Error(value.Line > 0 ? value.Line : bdef.Line, $"{bdef.ClassName} has no reference field '{name}'");
        foreach (var field in type.Fields)
        {
            // A null from Explicit has already been reported. ByName also gives null when nothing
            // bears the field's name, and then the field quietly keeps the value its class gave
            // it.
            object? wired = bdef.Fields.TryGetValue(field.Name, out var value)
                ? Explicit(bdef, field, value)
                : ByName(bdef, field);
            if (wired is not null)
                field.Field.SetValue(behaviour, wired);
        }
    }

    /// <summary>A field the scene left out gets the object, cue or widget of its own name, if there is one.</summary>
    private object? ByName(BehaviourDef bdef, ReferenceField field) => field.Kind switch
    {
        ReferenceKind.Object => scene.Find(field.Name),
        ReferenceKind.Cue => scene.Cue(field.Name),
        ReferenceKind.Button or ReferenceKind.Slider or ReferenceKind.Label or ReferenceKind.Picture
            when scene.Find(field.Name) is { } obj => Widget(obj, field, bdef.Line),
        _ => null,
    };

    private object? Explicit(BehaviourDef bdef, ReferenceField field, FieldValue value)
    {
        int line = value.Line > 0 ? value.Line : bdef.Line;
        string where = $"{bdef.ClassName}.{field.Name}";
        if (field.Kind is ReferenceKind.Objects or ReferenceKind.Event)
        {
            // A single value counts as a list of one for these two kinds.
            var items = value.Items ?? [value.Scalar!];
            // Bindings that fail are reported and dropped, and the event is made from the rest.
            if (field.Kind == ReferenceKind.Event)
                return new SceneEvent(ResolveBindings(items, line));
            // ToList looks up every name before the null test, so all unknown names are reported,
            // not just the first.
            var objects = items.Select(n => FindObject(n, where, line)).ToList();
            if (objects.Any(o => o is null))
                return null;
            return field.Field.FieldType.IsArray ? objects.ToArray() : objects!;
        }
        if (value.Scalar is not { } scalar)
        {
            Error(line, $"{where} takes one value, not a list");
            return null;
        }
        switch (field.Kind)
        {
            case ReferenceKind.Object:
                return FindObject(scalar, where, line);
            case ReferenceKind.Cue:
                var cue = scene.Cue(scalar);
                if (cue is null)
                    Error(line, $"{where}: unknown cue '{scalar}'");
                return cue;
            case ReferenceKind.Text:
                return scalar;
            case ReferenceKind.Number:
                return Number(scalar, field, where, line);
            default:
                // Handles the widget kinds: the value names an object, and the field receives that
                // object's widget.
                return FindObject(scalar, where, line) is { } obj ? Widget(obj, field, line) : null;
        }
    }

    private object? Number(string text, ReferenceField field, string where, int line)
    {
        // The invariant culture reads "1.5" alike on every machine. The finite test is needed
        // because parsing also accepts "NaN" and "Infinity".
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
        {
            Error(line, $"{where}: '{text}' is not a number");
            return null;
        }
        if (field.Range is { } range && (v < range.Min || v > range.Max))
        {
            Error(line, $"{where} ({range.Description}): {TraceNumber.Format(v)} is outside {TraceNumber.Format(range.Min)}..{TraceNumber.Format(range.Max)}");
            return null;
        }
        var type = field.Field.FieldType;
        if (type == typeof(int))
        {
            // Tested before the cast, which cannot represent values beyond int. "3.0" passes as 3,
            // while 2.5 and 3000000000 are both refused.
            if (v != Math.Floor(v) || v < int.MinValue || v > int.MaxValue)
            {
                Error(line, $"{where}: {text} is not a whole number");
                return null;
            }
            return (int)v;
        }
        // Boxed as the field's own type: a float field takes no boxed double.
        return type == typeof(float) ? (object)(float)v : v;
    }

    /// <summary>
    /// Also serves ByName, so an object that merely shares a field's name but lacks the widget is
    /// an error, not a silent miss.
    /// </summary>
    private object? Widget(SceneObject obj, ReferenceField field, int line)
    {
        object? widget = field.Kind switch
        {
            ReferenceKind.Button => obj.Button,
            ReferenceKind.Slider => obj.Slider,
            ReferenceKind.Label => obj.Label,
            ReferenceKind.Picture => obj.Picture,
            _ => null,
        };
        if (widget is null)
            Error(line, $"field {field.Name}: object '{obj.Name}' has no {field.Kind.ToString().ToLowerInvariant()}");
        return widget;
    }

    private SceneObject? FindObject(string name, string where, int line)
    {
        var obj = scene.Find(name);
        if (obj is null)
            Error(line, $"{where}: unknown object '{name}'");
        return obj;
    }

    /// <summary>
    /// Keeps the order of the texts, and skips those that do not resolve after reporting them.
    /// </summary>
    private List<BoundCall> ResolveBindings(IEnumerable<string> texts, int line)
    {
        var calls = new List<BoundCall>();
        foreach (string text in texts)
        {
            var call = Bindings.Resolve(scene, text, out string? problem);
            if (call is null)
                Error(line, problem!);
            else
                calls.Add(call);
        }
        return calls;
    }

    private bool CheckName(string name, string what, int line)
    {
        // Null and empty are dealt with first, since the whitespace test would throw on null.
        if (string.IsNullOrEmpty(name))
            Error(line, $"{what} without a name");
        else if (name.Any(char.IsWhiteSpace))
            Error(line, $"{what} name '{name}' has a space; names have none");
        else
            return true;
        return false;
    }

    /// <summary>
    /// Records and returns, so callers must themselves skip whatever depended on the bad value. A
    /// line of 0 is left out when the error is printed.
    /// </summary>
    private void Error(int line, string reason) =>
        errors.Add(new SceneError(def.SourceFile ?? $"scene '{def.Name}'", line, reason));
}
