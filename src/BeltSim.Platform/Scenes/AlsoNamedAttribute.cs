namespace BeltSim.Platform.Scenes;

/// <summary>
/// Another name by which scenes, scene files and scenarios know a behaviour class: classes that
/// did one thing under several names are one class, and each old name still finds it. A behaviour
/// made under such a name goes by it (<see cref="Behaviour.ClassName"/>) in bindings, calls and
/// fault lines.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class AlsoNamedAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
