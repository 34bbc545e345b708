using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BeltSim.Platform.SceneData;

/// <summary>
/// The behaviour classes a scene may name, found by their class name (or a name they are
/// <see cref="AlsoNamedAttribute"/>) in the given assemblies.
/// The native build keeps the app's behaviour assemblies whole (TrimmerRootAssembly in
/// BeltSim.csproj), so listing their types finds every class; Behaviour's own annotation keeps
/// the members of each.
/// </summary>
public sealed class BehaviourCatalog
{
    private readonly Dictionary<string, List<Type>> byName = [];

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The behaviour assemblies are kept whole in the native build.")]
    public BehaviourCatalog(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract && HasParameterlessConstructor(type))
                {
                    Add(type.Name, type);
                    foreach (var alias in type.GetCustomAttributes(typeof(AlsoNamedAttribute), inherit: false).Cast<AlsoNamedAttribute>())
                        Add(alias.Name, type);
                }
    }

    private void Add(string name, Type type)
    {
        if (!byName.TryGetValue(name, out var list))
            byName[name] = list = [];
        list.Add(type);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only called on behaviour classes, whose annotation keeps their constructor.")]
    private static bool HasParameterlessConstructor(Type behaviourClass) => behaviourClass.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>The class of that name; null with a reason when there is none or more than one.</summary>
    [return: DynamicallyAccessedMembers(BehaviourType.ReadMembers)]
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every class listed derives from Behaviour, whose annotation keeps these members.")]
    public Type? Find(string className, out string? problem)
    {
        problem = null;
        if (!byName.TryGetValue(className, out var types))
        {
            problem = $"unknown class '{className}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"class name '{className}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))})";
            return null;
        }
        return types[0];
    }
}
