using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// Raylib's own log lines go to standard error, as the app's do: Raylib writes them to standard
/// output by itself, where `--trace` writes the trace. Each line is escaped as every line the app writes is.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int LineBytes = 1024;

    /// <summary>Sends Raylib's lines to standard error, every one with <paramref name="everything"/> (`--log`), else only its errors.</summary>
    public static void ToStandardError(bool everything)
    {
        Raylib.SetTraceLogLevel(everything ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        byte* line = stackalloc byte[LineBytes];
        int length = Format(line, LineBytes, format, arguments);
        if (length < 0)
            return;
        string text = Marshal.PtrToStringUTF8((nint)line) ?? "";
        Console.Error.WriteLine(Echo.Line($"raylib {(TraceLogLevel)level}: {text}"));
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
