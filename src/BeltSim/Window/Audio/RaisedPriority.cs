using System.Runtime.InteropServices;

namespace BeltSim.Window.Audio;

/// <summary>
/// Raises the audio device's threads above ordinary threads (a nice value of -10), so that the
/// frames' drawing (on a software renderer, every core) does not make its blocks late. It stays
/// an ordinary, fairly shared thread: a real-time one could spin while it waits for the garbage
/// collector's thread at a lower priority and stall the whole app on a loaded machine. Where the
/// system does not allow it (no privilege), the thread keeps its ordinary priority.
/// </summary>
internal static partial class RaisedPriority
{
    private const int ThisThread = 0;   // PRIO_PROCESS, which Linux applies to a single thread id
    private const int Nice = -10;

    /// <summary>Raises the calling thread; true when it now runs raised.</summary>
    public static bool TryForCurrentThread() =>
        OperatingSystem.IsLinux() && SetPriority(ThisThread, CurrentThreadId(), Nice) == 0;

    /// <summary>Raises the process's threads of this name (threads that a native library started), where the system allows it.</summary>
    public static void TryForThreadsNamed(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
            if (int.TryParse(Path.GetFileName(task), out int id) && ReadName(task) == name)
                _ = SetPriority(ThisThread, id, Nice);
    }

    private static string? ReadName(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
        }
        catch (IOException)
        {
            return null;   // the thread ended meanwhile
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int CurrentThreadId();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
