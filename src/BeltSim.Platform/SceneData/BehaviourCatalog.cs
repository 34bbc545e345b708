using System.Reflection;

namespace BeltSim.Platform.SceneData;

/// <summary>The behaviour classes a scene may name, found by their class name in the given assemblies.</summary>
public sealed class BehaviourCatalog
{
    private readonly Dictionary<string, List<Type>> byName = [];

    public BehaviourCatalog(params Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in assembly.GetTypes())
                if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
                {
                    if (!byName.TryGetValue(type.Name, out var list))
                        byName[type.Name] = list = [];
                    list.Add(type);
                }
    }

    /// <summary>The class of that name; null with a reason when there is none or more than one.</summary>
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
