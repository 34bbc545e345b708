using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// What the engine needs to know of a behaviour class, read by reflection once per class:
/// its reference fields in declaration order, its steps, and its methods by name.
/// </summary>
public sealed class BehaviourType
{
    /// <summary>The members of a behaviour class that scenes and calls by name reach.</summary>
    public const DynamicallyAccessedMemberTypes ReadMembers = DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    private static readonly ConcurrentDictionary<Type, BehaviourType> Known = new();

    private readonly Dictionary<string, MethodInfo> callable;
    private readonly Dictionary<string, MethodInfo> bindable = [], bindableWithText = [];

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification =
        "Every class between a behaviour class and Behaviour derives from Behaviour, whose annotation keeps its methods.")]
    private BehaviourType([DynamicallyAccessedMembers(ReadMembers)] Type type)
    {
        Type = type;
        Fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => ReferenceField.KindOf(f.FieldType) is { } kind ? new ReferenceField(f, kind) : null)
            .OfType<ReferenceField>()
            .ToList();
        HasFrameStep = Overrides(type, "OnFrame");
        RequiresButton = type.GetCustomAttribute<RequiresButtonAttribute>() is not null;
        callable = [];
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (m.GetParameters().Length == 0 && !m.IsSpecialName && !m.ContainsGenericParameters)
                    callable.TryAdd(m.Name, m);
        // Read once here: bindings are resolved for every button of a scene as it loads and for every `call` of a scenario.
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.ReturnType != typeof(void))
                continue;
            if (m.GetParameters() is [])
                bindable.TryAdd(m.Name, m);
            else if (m.GetParameters() is [{ ParameterType: var p }] && p == typeof(string))
                bindableWithText.TryAdd(m.Name, m);
        }
    }

    public static BehaviourType Of([DynamicallyAccessedMembers(ReadMembers)] Type type) =>
        Known.TryGetValue(type, out var known) ? known : Known.GetOrAdd(type, new BehaviourType(type));

    [DynamicallyAccessedMembers(ReadMembers)]
    public Type Type { get; }
    public IReadOnlyList<ReferenceField> Fields { get; }
    public bool HasFrameStep { get; }
    public bool RequiresButton { get; }

    public ReferenceField? Field(string name) => Fields.FirstOrDefault(f => f.Name == name);

    /// <summary>A parameterless method of the class (public or private), for calls by name.</summary>
    public MethodInfo? FindCallable(string name) => callable.GetValueOrDefault(name);

    /// <summary>A public method for a binding: parameterless, or taking one text when there is an argument.</summary>
    public MethodInfo? FindBindable(string name, bool withArgument) =>
        (withArgument ? bindableWithText : bindable).GetValueOrDefault(name);

    private static bool Overrides([DynamicallyAccessedMembers(ReadMembers)] Type type, string step) =>
        type.GetMethod(step, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance)?.DeclaringType != typeof(Behaviour);
}
