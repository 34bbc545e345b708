/*
 * Turns binding text into a BoundCall in stages: Resolve cuts off the argument and the method
 * name, FindBehaviour finds the one behaviour that the rest refers to, and BehaviourType supplies
 * the method. Text that does not resolve gives null and a problem to report; success leaves the
 * problem null. The bound method does not run here but in BoundCall.Invoke, behind the engine's
 * fault boundary.
 */
namespace BeltSim.Platform.Scenes;

/// <summary>
/// Resolves a binding, `[OBJECT/]Class.Method[ ARG]`, to a call: the behaviour of that class on
/// OBJECT, or the scene's only one; ARG is one text argument, the rest of the text.
/// </summary>
public static class Bindings
{
    public static BoundCall? Resolve(Scene scene, string text, out string? problem)
    {
        string head = text;
        string? argument = null;
        // The first space ends the head, so the argument may hold spaces: `Door.Say two words`
        // gives `Door.Say` and `two words`. A lone trailing space gives an empty argument, not
        // null, and so still selects the one-text method.
        int space = text.IndexOf(' ');
        if (space >= 0)
        {
            head = text[..space];
            argument = text[(space + 1)..];
        }
        // Splitting at the last dot lets an object name hold dots: `a.b/Door.Open` gives
        // `a.b/Door` and `Open`.
        int dot = head.LastIndexOf('.');
        if (dot <= 0 || dot == head.Length - 1)
        {
            problem = $"binding '{text}' is not of the form [OBJECT/]Class.Method[ ARG]";
            return null;
        }
        string method = head[(dot + 1)..];
        var target = FindBehaviour(scene, head[..dot], out problem);
        if (target is null)
            return null;
        // The lookup takes the runtime type, since ClassName may be an AlsoNamed name; it holds
        // void methods only.
        var info = BehaviourType.Of(target.GetType()).FindBindable(method, argument is not null);
        if (info is null)
        {
            problem = argument is null
                ? $"{target.ClassName} has no public parameterless method '{method}'"
                : $"{target.ClassName} has no public method '{method}' taking one text";
            return null;
        }
        Action call;
        if (argument is null)
            call = info.CreateDelegate<Action>(target);
        else
        {
            var withText = info.CreateDelegate<Action<string>>(target);
            call = () => withText(argument);
        }
        return new BoundCall(target, method, argument, call);
    }

    /// <summary>`[OBJECT/]Class`: the behaviour of that class on OBJECT, or the scene's only one.</summary>
    public static Behaviour? FindBehaviour(Scene scene, string reference, out string? problem)
    {
        problem = null;
        int slash = reference.IndexOf('/');
        string className = slash >= 0 ? reference[(slash + 1)..] : reference;
        IEnumerable<Behaviour> candidates;
        if (slash >= 0)
        {
            string objectName = reference[..slash];
            var obj = scene.Find(objectName);
            if (obj is null)
            {
                problem = $"unknown object '{objectName}'";
                return null;
            }
            candidates = obj.Behaviours;
        }
        else
            candidates = scene.Behaviours;
        // Two matches are enough to tell none, one and several apart.
        var found = candidates.Where(b => b.ClassName == className).Take(2).ToList();
        switch (found.Count)
        {
            case 0:
                problem = slash >= 0 ? $"no behaviour {className} on object '{reference[..slash]}'" : $"no behaviour of class '{className}' in the scene";
                return null;
            case 1:
                return found[0];
            default:
                problem = $"class '{className}' is ambiguous: the scene has several; write OBJECT/{className}";
                return null;
        }
    }
}
