using System.Buffers;

namespace BeltSim.Platform.Trace;

/// <summary>
/// One line of the trace, in the form `t verb name [values]`. Control characters in a name or a
/// text (a scene called with a tab, a label with a line break) are escaped, so each effect stays one line.
/// </summary>
public static class TraceLine
{
    public static string Format(double time, string verb, string name, string? values)
    {
        for (int size = 64 + verb.Length + name.Length + (values?.Length ?? 0); ; size *= 2)
        {
            char[] buffer = ArrayPool<char>.Shared.Rent(size);
            try
            {
                if (TryWrite(buffer, time, verb, name, values, out int length))
                    return new string(buffer, 0, length);
            }
            finally
            {
                ArrayPool<char>.Shared.Return(buffer);
            }
        }
    }

    /// <summary>Writes the line (without a line end) into <paramref name="into"/>; false when it does not fit.</summary>
    public static bool TryWrite(Span<char> into, double time, string verb, string name, string? values, out int written)
    {
        written = 0;
        if (!TraceNumber.TryWriteTime(time, into, out int length))
            return false;
        int at = length;
        bool fits = TryAppend(into, ref at, verb)
            && (name.Length == 0 || TryAppend(into, ref at, name))
            && (string.IsNullOrEmpty(values) || TryAppend(into, ref at, values));
        written = fits ? at : 0;
        return fits;
    }

    /// <summary>A space and a part of the line, its control characters escaped.</summary>
    private static bool TryAppend(Span<char> into, ref int at, string part)
    {
        part = Echo.Escape(part);
        if (at + 1 + part.Length > into.Length)
            return false;
        into[at] = ' ';
        part.CopyTo(into[(at + 1)..]);
        at += 1 + part.Length;
        return true;
    }
}
