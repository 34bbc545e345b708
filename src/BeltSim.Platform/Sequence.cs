using System.Collections;

namespace BeltSim.Platform;

/// <summary>A running timed sequence: the iterator and the behaviour that started it.</summary>
internal sealed class Sequence(Behaviour owner, IEnumerator steps)
{
    public Behaviour Owner { get; } = owner;
    public IEnumerator Steps { get; } = steps;

    /// <summary>The iterator method's name, read from the compiler's class name (only when a fault is written).</summary>
    public string MethodName
    {
        get
        {
            string name = Steps.GetType().Name;
            // A local iterator function's class is "<<Outer>g__Local|0_0>d": its own name follows "g__".
            int local = name.IndexOf(">g__", StringComparison.Ordinal), bar = name.IndexOf('|');
            if (local >= 0 && bar > local)
                return name[(local + 4)..bar];
            int open = name.IndexOf('<'), close = name.IndexOf('>');
            return open >= 0 && close > open ? name[(open + 1)..close] : name;
        }
    }
}
