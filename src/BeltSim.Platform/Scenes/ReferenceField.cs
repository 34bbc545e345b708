using System.Reflection;

namespace BeltSim.Platform.Scenes;

/// <summary>A public field of a behaviour that the scene sets: its kind and, for numbers, its allowed range.</summary>
public sealed class ReferenceField
{
    internal ReferenceField(FieldInfo field, ReferenceKind kind)
    {
        Field = field;
        Kind = kind;
        Range = field.GetCustomAttribute<FieldRangeAttribute>();
    }

    public FieldInfo Field { get; }
    public string Name => Field.Name;
    public ReferenceKind Kind { get; }
    public FieldRangeAttribute? Range { get; }

    /// <summary>The kind of a field type, or null when the type is not a scene reference.</summary>
    internal static ReferenceKind? KindOf(Type type) => type switch
    {
        _ when type == typeof(SceneObject) => ReferenceKind.Object,
        _ when type == typeof(SoundCue) => ReferenceKind.Cue,
        _ when type == typeof(List<SceneObject>) || type == typeof(SceneObject[]) => ReferenceKind.Objects,
        _ when type == typeof(Button) => ReferenceKind.Button,
        _ when type == typeof(Slider) => ReferenceKind.Slider,
        _ when type == typeof(Label) => ReferenceKind.Label,
        _ when type == typeof(Picture) => ReferenceKind.Picture,
        _ when type == typeof(SceneEvent) => ReferenceKind.Event,
        _ when type == typeof(float) || type == typeof(double) || type == typeof(int) => ReferenceKind.Number,
        _ when type == typeof(string) => ReferenceKind.Text,
        _ => null,
    };
}
