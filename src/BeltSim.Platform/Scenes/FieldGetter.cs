using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// Turns the name of a behaviour's public field into a typed getter of that field, so that a
/// behaviour can build its table of rows from a roster of names instead of writing a lambda per
/// field. The field is looked up once, when the getter is made (a table is made once per class),
/// never when the getter runs; a name that is no field of that type throws at once, so a wrong
/// roster entry stops the class from loading rather than waiting for a press to reach it.
/// </summary>
public static class FieldGetter
{
    public static Func<TBehaviour, T?> Of<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TBehaviour, T>(string name)
        where TBehaviour : Behaviour
        where T : class
    {
        var field = typeof(TBehaviour).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.FieldType != typeof(T))
            throw new MissingFieldException($"{typeof(TBehaviour).Name} has no public {typeof(T).Name} field '{name}'");
        return behaviour => (T?)field.GetValue(behaviour);
    }
}
