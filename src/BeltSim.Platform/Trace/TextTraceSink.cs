namespace BeltSim.Platform.Trace;

/// <summary>
/// Writes the trace as text lines. The lines are gathered and handed to the writer in large pieces:
/// a long run makes hundreds of thousands of lines, and a system call for each would cost more than
/// the run itself. What is gathered is handed over by <see cref="Flush"/> (the runner calls it when
/// it ends, however it ends) and at once after a fault line, so that a fault is never held back.
/// </summary>
public sealed class TextTraceSink(TextWriter output) : ITraceSink
{
    private const int PieceSize = 1 << 15;

    private readonly char[] piece = new char[PieceSize];
    private readonly string newLine = output.NewLine;
    private int used;

    public void Write(double time, string verb, string name, string? values)
    {
        if (!TryAppend(time, verb, name, values))
        {
            HandOver();
            if (!TryAppend(time, verb, name, values))
                output.Write(TraceLine.Format(time, verb, name, values) + newLine);   // longer than a piece
        }
        if (verb == "fault")
            Flush();
    }

    /// <summary>Hands every gathered line to the writer and flushes it.</summary>
    public void Flush()
    {
        HandOver();
        output.Flush();
    }

    private bool TryAppend(double time, string verb, string name, string? values)
    {
        var free = piece.AsSpan(used);
        if (!TraceLine.TryWrite(free, time, verb, name, values, out int length) || length + newLine.Length > free.Length)
            return false;
        newLine.CopyTo(free[length..]);
        used += length + newLine.Length;
        return true;
    }

    private void HandOver()
    {
        output.Write(piece, 0, used);
        used = 0;
    }
}
