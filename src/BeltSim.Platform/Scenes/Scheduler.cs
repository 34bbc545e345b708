/*
 * Runs a scene's delayed work from two queues: sequences, which are enumerators resumed step by
 * step, and one-shot method calls found by name. A sequence first runs inside Start, and Step
 * queues it again after each valid yield until it ends or fails. Each frame the due entries are
 * taken from a queue into a list and then run, sequences in phase 4 before calls in phase 5.
 */
using System.Collections;
using System.Reflection;

namespace BeltSim.Platform.Scenes;

/// <summary>The timed sequences and calls by name of one scene; they end with it.</summary>
internal sealed class Scheduler(Engine engine)
{
    private readonly TimedQueue<Sequence> sequences = new();
    private readonly TimedQueue<(Behaviour Target, MethodInfo Method)> calls = new();
    /// <summary>
    /// Kept between frames to avoid a new list each time; Step adds to the queue, not to this list,
    /// so the loop over it stays valid.
    /// </summary>
    private readonly List<TimedEntry<Sequence>> dueSequences = [];
    private readonly List<TimedEntry<(Behaviour Target, MethodInfo Method)>> dueCalls = [];

    public int WaitingSequences => sequences.Count;
    public int WaitingCalls => calls.Count;

    /// <summary>Runs the sequence up to its first wait, within this call.</summary>
    public void Start(Behaviour owner, IEnumerator steps, string call) => Step(new Sequence(owner, steps, call));

    public void Schedule(Behaviour target, string methodName, double seconds)
    {
        // Zero is accepted; NaN, infinities and negatives throw to the caller.
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay is a finite number of seconds, 0 or more");
        // Looked up now, so a wrong name throws where the call is scheduled, not when it falls
        // due.
        var method = BehaviourType.Of(target.GetType()).FindCallable(methodName)
            ?? throw new MissingMethodException($"{target.ClassName} has no parameterless method '{methodName}' to call by name");
        calls.Add((target, method), engine.Frame, engine.Time, seconds);
    }

    /// <summary>Frame phase 4: sequences whose wait is over resume, in the order they began waiting.</summary>
    public void ResumeDueSequences()
    {
        sequences.TakeDue(engine.Frame, engine.Time, dueSequences);
        foreach (var entry in dueSequences)
            Step(entry.Item);
        dueSequences.Clear();
    }

    /// <summary>Frame phase 5: calls by name that are due fire, in the order they were scheduled.</summary>
    public void FireDueCalls()
    {
        calls.TakeDue(engine.Frame, engine.Time, dueCalls);
        foreach (var entry in dueCalls)
        {
            var (target, method) = entry.Item;
            engine.Guard(target, method.Name, () => Call(target, method));
        }
        dueCalls.Clear();
    }

    public void Clear()
    {
        sequences.Clear();
        calls.Clear();
    }

    private static void Call(Behaviour target, MethodInfo method)
    {
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the method's own exception with its stack trace, so the reflection wrapper
            // does not hide it.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    private void Step(Sequence sequence)
    {
        object? yielded;
        try
        {
            // A finished sequence is not queued again, so it leaves the waiting count.
            if (!sequence.Steps.MoveNext())
                return;
            yielded = sequence.Steps.Current;
        }
        catch (Exception e)
        {
            engine.WriteFault(sequence.Owner.ClassName, sequence.MethodName, e);
            return;
        }
        switch (yielded)
        {
            case null:
                sequences.Add(sequence, engine.Frame, engine.Time, 0);
                break;
            case Wait wait:
                // The wait starts at this frame's time: Wait 0.5 yielded at 2.03 is queued with
                // 2.03 and 0.5.
                sequences.Add(sequence, engine.Frame, engine.Time, wait.Duration);
                break;
            default:
                // Any other value, such as a yielded 5, is reported and ends the sequence.
                engine.WriteFault(sequence.Owner.ClassName, sequence.MethodName,
                    new InvalidOperationException($"a sequence may yield only a Wait or null, not {yielded.GetType().Name}"));
                break;
        }
    }
}
