using BeltSim.Platform.SceneData;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using static BeltSim.Platform.SceneFiles.YamlNodes;

namespace BeltSim.Platform.SceneFiles;

/// <summary>
/// Writes a scene model as a scene file that <see cref="SceneFileReader"/> reads back to the same
/// scene. What the reader would give anyway is left out, so the file reads like one written by
/// hand: values at their defaults, and references that the loader wires by name (a field set to
/// the object or cue of its own name).
/// </summary>
public sealed class SceneFileWriter(BehaviourCatalog catalog)
{
    public void Write(SceneDef scene, TextWriter output)
    {
        var root = Map()
            .With("scene", Text(scene.Name))
            .With("kit", scene.KitFill is { } fill ? Map(flow: true).With("fill", Text(KitSoundNames.NameOf(fill))) : null)
            .With("cues", scene.Cues.Count == 0 ? null : Sequence(scene.Cues.Select(Cue)))
            .With("objects", scene.Objects.Count == 0 ? null : Sequence(scene.Objects.Select(Object)));
        var emitter = new Emitter(output, new EmitterSettings().WithIndentedSequences().WithBestWidth(160));
        new YamlStream(new YamlDocument(root)).Save(emitter, assignAnchors: false);
    }

    private static YamlNode Cue(CueDef cue) =>
        Map(flow: true)
            .With("name", Text(cue.Name))
            .With("loop", cue.Loop ? Flag(true) : null)
            .With("volume", cue.Volume == 1 ? null : Number(cue.Volume))
            .With("role", cue.Role is { } role && role != CueSound.DefaultRole(cue.Loop) ? Text(CueRoleNames.NameOf(role)) : null)
            .With("say", string.IsNullOrEmpty(cue.Say) ? null : Text(cue.Say))
            .With("kind", string.IsNullOrEmpty(cue.Kind) || cue.Kind == cue.Name ? null : Text(cue.Kind))
            .With("fill", cue.Fill is { } fill and not 0 ? Seconds(fill) : null);

    private YamlNode Object(ObjectDef obj) =>
        Map()
            .With("name", Text(obj.Name))
            .With("active", obj.Active ? null : Flag(false))
            .With("look", LookWriter.Write(obj.Look, obj.Rect))
            .With("button", obj.Button is { } b ? Button(b) : null)
            .With("slider", obj.Slider is { } s ? Map(flow: true).With("min", Number(s.Min)).With("max", Number(s.Max)).With("value", Number(s.Value)) : null)
            .With("label", obj.LabelText is { } label ? Map(flow: true).With("text", Text(label)) : null)
            .With("rows", obj.RowList is { } rows ? Map(flow: true).With("lines", Number(rows.Lines)).With("empty", rows.EmptyText is null ? null : Text(rows.EmptyText)) : null)
            .With("picture", obj.PictureColour is { } colour ? Map(flow: true).With("colour", Colour(colour)) : null)
            .With("animator", obj.AnimatorSpin is { } spin ? Map(flow: true).With("spin", Number(spin)) : null)
            .With("behaviours", obj.Behaviours.Count == 0 ? null : Sequence(obj.Behaviours.Select(Behaviour)))
            .With("children", obj.Children.Count == 0 ? null : Sequence(obj.Children.Select(Object)));

    private static YamlNode Button(ButtonDef button) =>
        Map(flow: true)
            .With("text", button.Text.Length == 0 ? null : Text(button.Text))
            .With("interactable", button.Interactable ? null : Flag(false))
            .With("key", button.Key is null ? null : Text(button.Key))
            .With("kit", button.Kit is { } kit ? Text(KitSoundNames.NameOf(kit)) : null)
            .With("onClick", button.OnClick.Count == 0 ? null : Texts(button.OnClick));

    private YamlNode Behaviour(BehaviourDef behaviour)
    {
        var type = catalog.Find(behaviour.ClassName, out _) is { } t ? BehaviourType.Of(t) : null;
        var fields = Map(flow: true);
        foreach (var (name, value) in behaviour.Fields)
            if (!WiredByName(type?.Field(name), value))
                fields.Add(name, value.Items is { } items ? Texts(items) : Text(value.Scalar!));
        return Map()
            .With("class", Text(behaviour.ClassName))
            .With("fields", fields.Children.Count == 0 ? null : fields);
    }

    /// <summary>A reference set to the name of its own field is what the loader wires when the field is left out.</summary>
    private static bool WiredByName(ReferenceField? field, FieldValue value) =>
        field is { Kind: ReferenceKind.Object or ReferenceKind.Cue or ReferenceKind.Button or ReferenceKind.Slider or ReferenceKind.Label or ReferenceKind.Picture }
        && value.Scalar == field.Name;
}
