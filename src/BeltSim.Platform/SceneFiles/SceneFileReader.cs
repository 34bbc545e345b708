/*
 * Turns the YAML text of one scene file into a SceneDef together with the problems met on the way.
 * The static Read makes a fresh reader for each file; Parse yields the root node, whose keys are
 * sorted out first, and then the cues and the tree of objects are built from the nodes kept aside.
 * Value checks go through YamlValues and looks through LookReader, and both add to the same error
 * list as this class. A bad value is reported and reading goes on, so one pass finds many
 * problems; a null scene comes back only when Parse gives no root.
 */
using BeltSim.Platform.SceneData;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Reads a scene file (YAML) into the scene model, with the file and line of every object, cue,
/// behaviour, button and field value, so that the builder's checks point into the file too. The
/// reader itself reports what it can see of the file's form: unknown keys, values of the wrong
/// kind, bad colours and rectangles, missing names, YAML that cannot be read.
/// </summary>
public sealed class SceneFileReader
{
    /// <summary>
    /// These tables name the keys each mapping accepts. A new key needs an entry here and handling
    /// in the matching method; with the entry alone it would be accepted and have no effect in the
    /// methods that switch on the key.
    /// </summary>
    private static readonly string[] SceneKeys = ["scene", "kit", "cues", "objects"];
    private static readonly string[] KitKeys = ["fill"];
    /// <summary>
    /// `name` is listed so that it is accepted, though ReadCue has no case for it: NameOf has
    /// already read it. The same holds for objects.
    /// </summary>
    private static readonly string[] CueKeys = ["name", "loop", "volume", "role", "say", "kind", "fill"];
    private static readonly string[] ObjectKeys =
        ["name", "active", "look", "button", "slider", "label", "rows", "picture", "animator", "behaviours", "children"];
    private static readonly string[] ButtonKeys = ["text", "interactable", "onClick", "key", "kit"];
    private static readonly string[] SliderKeys = ["min", "max", "value"];
    private static readonly string[] LabelKeys = ["text"];
    /// <summary>
    /// ReadRows treats any key but `empty` as `lines`, so a third key here needs its own branch
    /// there.
    /// </summary>
    private static readonly string[] RowsKeys = ["lines", "empty"];

    /// <summary>The most lines a row list may show.</summary>
    public const int MostRowLines = 100;
    private static readonly string[] PictureKeys = ["colour"];
    private static readonly string[] AnimatorKeys = ["spin"];
    /// <summary>
    /// ReadBehaviour takes any key but `class` for the fields, so a further key needs its own
    /// branch there too.
    /// </summary>
    private static readonly string[] BehaviourKeys = ["class", "fields"];

    private readonly string file;
    /// <summary>
    /// Problems stand in the order they are found, which can differ from line order: cues are read
    /// before objects even when the file lists them after. SceneFile.Check sorts by line once there
    /// is a scene.
    /// </summary>
    private readonly List<SceneError> errors = [];
    private readonly YamlValues values;
    private readonly LookReader looks;

    private SceneFileReader(string file)
    {
        this.file = file;
        // Hands over the list itself, not a copy, so problems found by the helpers end up in the
        // result. This must come before the LookReader, which works through the same values.
        values = new YamlValues(file, errors);
        looks = new LookReader(values);
    }

    /// <summary>Reads the text of <paramref name="file"/>; the scene is null when the YAML itself cannot be read.</summary>
    public static SceneFileRead Read(string file, TextReader text) => new SceneFileReader(file).Read(text);

    private SceneFileRead Read(TextReader text)
    {
        var root = Parse(text);
        if (root is null)
            return new SceneFileRead(null, 0, errors);
        string? name = null;
        int nameLine = 0;
        // Kept as nodes until the loop ends, because the scene needs its name at construction and
        // the `scene` key may come after the others.
        YamlNode? cues = null, objects = null, kit = null;
        foreach (var (key, value) in values.Entries(root, "the scene file", SceneKeys))
            switch (key)
            {
                case "scene":
                    name = values.Text(value, key);
                    nameLine = YamlValues.Line(value);
                    if (name is "")
                        values.Error(value, "the scene's name is empty");
                    else if (name is not null && SceneNameRule.Problem(name) is { } unsayable)
                        values.Error(value, $"the scene's name '{Echo.Short(name)}' {unsayable}, so no scenario could open it or replay its recordings");
                    break;
                case "kit":
                    kit = value;
                    break;
                case "cues":
                    cues = value;
                    break;
                case "objects":
                    objects = value;
                    break;
            }
        // A null name with a line set means the key is there but gave no text, so it must not be
        // called missing.
        if (name is null && nameLine == 0)
            values.Error(root, "the scene file has no 'scene' key naming the scene");
        // A scene without a usable name is still read through, under its file's name, so that every
        // other problem of the file is found too; it does not open either way.
        var scene = new SceneDef(string.IsNullOrEmpty(name) ? Path.GetFileNameWithoutExtension(file) : name, file);
        if (kit is not null)
            foreach (var (key, value) in values.Entries(kit, "the scene's kit", KitKeys))
                scene.KitFill = values.Kit(value, key);
        if (cues is not null)
            foreach (var item in values.List(cues, "cues"))
                ReadCue(scene, item);
        if (objects is not null)
            foreach (var item in values.List(objects, "objects"))
                if (ReadObject(item) is { } obj)
                    scene.Objects.Add(obj);
        return new SceneFileRead(scene, nameLine, errors);
    }

    /// <summary>The root node of the file's one document; null with a problem when there is none.</summary>
    private YamlNode? Parse(TextReader reader)
    {
        // The text is read whole because a failed parse needs it a second time, to look for tabs,
        // and a TextReader cannot be rewound.
        string text = reader.ReadToEnd();
        // Kept in a variable of its own so that the last handler below can ask how far it got.
        var parser = new Parser(new StringReader(text));
        var stream = new YamlStream();
        try
        {
            stream.Load(new GuardedYamlParser(parser));
        }
        catch (SceneFileRefusedException e)
        {
            values.Error(e.Line, e.Message);
            return null;
        }
        catch (YamlException e)
        {
            // The YAML library places a tab in the indentation at the start of its mapping, often
            // far from the tab; point at the tab itself.
            if (FirstTabIndentedLine(text) is int tabLine)
                values.Error(tabLine, "YAML: a tab in the indentation; indent with spaces");
            else
                values.Error((int)e.Start.Line, $"YAML: {e.Message}");
            return null;
        }
        catch (InvalidOperationException)
        {
            // The YAML library fails this way on some unclosed brackets; the last event read is where.
            values.Error((int)(parser.Current?.End.Line ?? 0), "YAML: a bracket or quote is not closed");
            return null;
        }
        // Text of only blanks or comments gives no document. `scene: A`, then `---`, then `scene:
        // B` gives two, and the problem points at the root of the second rather than one scene
        // being dropped silently.
        switch (stream.Documents.Count)
        {
            case 0:
                values.Error(1, "the scene file is empty; it needs at least 'scene: NAME'");
                return null;
            case > 1:
                values.Error(stream.Documents[1].RootNode, "a scene file holds one scene; this is a second document");
                return null;
        }
        return stream.Documents[0].RootNode;
    }

    /// <summary>
    /// Finds the first line with a tab before its first visible character, counted from 1: a hit at
    /// index 2 gives 3. A tab further on, as between a key and its value, does not count.
    /// </summary>
    private static int? FirstTabIndentedLine(string text)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].TakeWhile(char.IsWhiteSpace).Contains('\t'))
                return i + 1;
        return null;
    }

    /// <summary>
    /// A cue without a name is still read to the end, so that its other problems are reported too,
    /// and is then left out of the scene.
    /// </summary>
    private void ReadCue(SceneDef scene, YamlNode node)
    {
        var cue = new CueDef(NameOf(node, "a cue")) { Line = YamlValues.Line(node) };
        foreach (var (key, value) in values.Entries(node, "a cue", CueKeys))
            switch (key)
            {
                case "loop":
                    // A value that cannot be read leaves the default that CueDef set, here and for
                    // the volume; the nullable settings below simply become null.
                    cue.Loop = values.Flag(value, key) ?? cue.Loop;
                    break;
                case "volume":
                    cue.Volume = (float)(values.Number(value, key) ?? cue.Volume);
                    break;
                case "role":
                    cue.Role = RoleOf(value);
                    break;
                case "say":
                    cue.Say = values.Text(value, key);
                    break;
                case "kind":
                    cue.Kind = values.Text(value, key);
                    break;
                case "fill":
                    cue.Fill = values.Number(value, key);
                    break;
            }
        if (cue.Name.Length > 0)
            scene.Cues.Add(cue);
    }

    /// <summary>
    /// Null means either that the value gave no text or that the word is not a known role; just the
    /// second is reported here, with the list of valid roles.
    /// </summary>
    private CueRole? RoleOf(YamlNode node)
    {
        if (values.Text(node, "role") is not { } text)
            return null;
        if (CueRoleNames.Parse(text) is { } role)
            return role;
        values.Error(node, $"unknown cue role '{text}' (one of {CueRoleNames.All})");
        return null;
    }

    /// <summary>An object and its children; null for an object without a name, which cannot be placed.</summary>
    private ObjectDef? ReadObject(YamlNode node)
    {
        // The name comes first, since ObjectDef needs it at construction and the messages below
        // quote it. Children come back through this same method, so a nameless object takes its
        // whole subtree with it: with two well-formed children, all three are left out, though
        // their problems are still reported.
        var obj = new ObjectDef(NameOf(node, "an object")) { Line = YamlValues.Line(node) };
        string what = obj.Name.Length > 0 ? $"object '{obj.Name}'" : "an object";
        foreach (var (key, value) in values.Entries(node, what, ObjectKeys))
            switch (key)
            {
                case "active":
                    obj.Active = values.Flag(value, key) ?? obj.Active;
                    break;
                case "look":
                    // Fills in the object directly instead of returning a look, because the `look`
                    // key can also carry the object's rectangle.
                    looks.Read(obj, value);
                    break;
                case "button":
                    obj.Button = ReadButton(value);
                    break;
                case "slider":
                    obj.Slider = ReadSlider(value);
                    break;
                case "label":
                    // Set before the loop because null means that the object has no label; a
                    // `label` without `text` must still make an empty one. Picture and animator
                    // below do the same with white and 0.
                    obj.LabelText = "";
                    foreach (var (_, text) in values.Entries(value, "a label", LabelKeys))
                        obj.LabelText = values.Text(text, "text") ?? "";
                    break;
                case "rows":
                    obj.RowList = ReadRows(value);
                    break;
                case "picture":
                    obj.PictureColour = Colour.White;
                    foreach (var (_, colour) in values.Entries(value, "a picture", PictureKeys))
                        obj.PictureColour = values.Colour(colour) ?? Colour.White;
                    break;
                case "animator":
                    obj.AnimatorSpin = 0;
                    foreach (var (_, spin) in values.Entries(value, "an animator", AnimatorKeys))
                        obj.AnimatorSpin = (float)(values.Number(spin, "spin") ?? 0);
                    break;
                case "behaviours":
                    foreach (var item in values.List(value, key))
                        if (ReadBehaviour(item) is { } behaviour)
                            obj.Behaviours.Add(behaviour);
                    break;
                case "children":
                    foreach (var item in values.List(value, key))
                        if (ReadObject(item) is { } child)
                            obj.Children.Add(child);
                    break;
            }
        return obj.Name.Length > 0 ? obj : null;
    }

    private ButtonDef ReadButton(YamlNode node)
    {
        // Starts at the button's own line; an `onClick` key moves it to that value's line,
        // wherever the key stands, so that later checks can point there.
        var button = new ButtonDef { Line = YamlValues.Line(node) };
        foreach (var (key, value) in values.Entries(node, "a button", ButtonKeys))
            switch (key)
            {
                case "text":
                    button.Text = values.Text(value, key) ?? "";
                    break;
                case "interactable":
                    button.Interactable = values.Flag(value, key) ?? true;
                    break;
                case "key":
                    button.Key = values.Text(value, key);
                    break;
                case "kit":
                    button.Kit = values.Kit(value, key);
                    break;
                case "onClick":
                    button.Line = YamlValues.Line(value);
                    button.OnClick.AddRange(values.Texts(value, key) ?? []);
                    break;
            }
        return button;
    }

    /// <summary>A row list of one line unless given, with nothing to read while it is empty unless given.</summary>
    private RowListDef ReadRows(YamlNode node)
    {
        var rows = new RowListDef(1);
        foreach (var (key, value) in values.Entries(node, "a row list", RowsKeys))
            if (key == "empty")
                rows = rows with { EmptyText = values.Text(value, key) };
            else if (values.Number(value, key) is { } lines)
            {
                // Rejects fractions such as 2.5 as well as 0 and 101, while 1 and 100 pass. The
                // cast below therefore loses nothing, and a rejected number leaves the row count
                // as it was.
                if (lines != Math.Floor(lines) || lines < 1 || lines > MostRowLines)
                    values.Error(value, $"'lines' takes a whole number from 1 to {MostRowLines}");
                else
                    rows = rows with { Lines = (int)lines };
            }
        return rows;
    }

    /// <summary>A slider from 0 to 1 unless given; its value starts at the minimum unless given.</summary>
    private SliderDef ReadSlider(YamlNode node)
    {
        double min = 0, max = 1;
        // Stays null until all keys are read, so the fallback uses the final minimum whatever the
        // key order: `max: 5, min: 2` starts at 2, and `value: 3, min: 2` starts at 3.
        double? value = null;
        foreach (var (key, item) in values.Entries(node, "a slider", SliderKeys))
        {
            double? n = values.Number(item, key);
            switch (key)
            {
                case "min":
                    min = n ?? min;
                    break;
                case "max":
                    max = n ?? max;
                    break;
                case "value":
                    value = n ?? value;
                    break;
            }
        }
        return new SliderDef((float)min, (float)max, (float)(value ?? min));
    }

    private BehaviourDef? ReadBehaviour(YamlNode node)
    {
        string? className = null;
        // Held back until the class is known, because BehaviourDef is built from the class name
        // and the keys may come in either order. Without a class the fields are not looked at.
        YamlNode? fields = null;
        foreach (var (key, value) in values.Entries(node, "a behaviour", BehaviourKeys))
            if (key == "class")
                className = values.Text(value, key);
            else
                fields = value;
        if (string.IsNullOrEmpty(className))
        {
            if (className is null)
                values.Error(node, "a behaviour has no 'class'");
            else
                values.Error(node, "a behaviour's 'class' is empty");
            return null;
        }
        var behaviour = new BehaviourDef(className) { Line = YamlValues.Line(node) };
        if (fields is not null)
            ReadFields(behaviour, fields);
        return behaviour;
    }

    /// <summary>Field values are one value or a list of values; what they mean follows from the field.</summary>
    private void ReadFields(BehaviourDef behaviour, YamlNode node)
    {
        // A `fields` key with nothing after it is allowed and leaves the behaviour without field
        // values.
        if (YamlValues.IsEmpty(node))
            return;
        if (node is not YamlMappingNode mapping)
        {
            values.Error(node, $"'fields' of {behaviour.ClassName} takes field names with their values");
            return;
        }
        // Walks the mapping directly instead of through a key table, since field names depend on
        // the behaviour's class. A bad key is skipped and the remaining fields are still read.
        foreach (var (keyNode, value) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { Length: > 0 } field })
            {
                values.Error(keyNode, "a field name must be a plain word");
                continue;
            }
            // The value's line, not the key's: the two differ when a list starts below its field
            // name.
            int line = YamlValues.Line(value);
            if (value is YamlSequenceNode)
            {
                // A list that cannot be read as texts leaves the field unset, as does an
                // unreadable single value below.
                if (values.Texts(value, field) is { } items)
                    behaviour.Fields[field] = FieldValue.Of(items, line);
            }
            else if (values.Text(value, field) is { } scalar)
                behaviour.Fields[field] = FieldValue.Of(scalar, line);
        }
    }

    /// <summary>The `name` of a cue or object; "" with a problem when it has none.</summary>
    private string NameOf(YamlNode node, string what)
    {
        // YAML nodes compare by content, so a newly made scalar finds the key.
        if (node is YamlMappingNode mapping && mapping.Children.TryGetValue(new YamlScalarNode("name"), out var value))
        {
            string name = values.Text(value, "name") ?? "";
            // Limited to scalars: a list or mapping given as the name also ends up as "", but
            // calling it empty would be wrong.
            if (name.Length == 0 && value is YamlScalarNode)
                values.Error(value, $"{what} has an empty 'name'");
            return name;
        }
        // Any other kind of node gets no message here; the callers pass the same node on to
        // values.Entries, which expects a mapping.
        if (node is YamlMappingNode || YamlValues.IsEmpty(node))
            values.Error(node, $"{what} has no 'name'");
        return "";
    }
}
