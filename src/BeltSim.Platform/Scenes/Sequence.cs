using System.Collections;

namespace BeltSim.Platform.Scenes;

/// <summary>
/// A running timed sequence: the iterator, the behaviour that started it, and the text of the call
/// that made the iterator (`RemoveAfterSeconds(0.5)`), which names the sequence in a fault line.
/// </summary>
internal sealed class Sequence(Behaviour owner, IEnumerator steps, string call)
{
    public Behaviour Owner { get; } = owner;
    public IEnumerator Steps { get; } = steps;

    /// <summary>
    /// The method the sequence was started with (worked out only when a fault is written):
    /// `RemoveAfterSeconds(0.5)` and `this.Timer()` name `RemoveAfterSeconds` and `Timer`;
    /// any other expression, such as a variable holding an iterator, is its own name.
    /// </summary>
    public string MethodName
    {
        get
        {
            int end = call.IndexOfAny(['(', '<']);
            string callee = end > 0 ? call[..end] : call;
            return callee[(callee.LastIndexOf('.') + 1)..].Trim();
        }
    }
}
