namespace BeltSim.Platform.Scenes;

/// <summary>A call of a behaviour's public method, bound in the scene (a button's onClick, an event field).</summary>
public sealed class BoundCall
{
    private readonly Action call;

    internal BoundCall(Behaviour target, string method, string? argument, Action call)
    {
        Target = target;
        Method = method;
        Argument = argument;
        this.call = call;
    }

    public Behaviour Target { get; }
    public string Method { get; }
    public string? Argument { get; }

    /// <summary>The binding as scene files write it: `OBJECT/Class.Method[ ARG]`.</summary>
    public string Text => $"{Target.Self.Name}/{Target.ClassName}.{Method}{(Argument is null ? "" : " " + Argument)}";

    /// <summary>Runs the call behind the fault boundary of an impact handler.</summary>
    public void Invoke() => Target.Self.Scene.Engine.Guard(Target, Method, call);
}
