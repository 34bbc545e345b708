using System.Runtime.InteropServices;

namespace BeltSim.Window;

/// <summary>
/// Asks for the audio device's thread to be scheduled in real time, as sound programs do: a
/// block that the device asks for must be ready before the server's buffer runs dry, and the
/// frames' drawing (on a software renderer, every core) must not make it wait for a turn. A low
/// real-time priority is enough to go ahead of ordinary threads, and stays below the sound
/// server's own. Where the system does not allow it (no privilege, no real-time limit), the
/// thread keeps its ordinary priority.
/// </summary>
internal static partial class RealTimeThread
{
    private const int SchedFifo = 1;
    private const int Priority = 3;

    /// <summary>Asks for the calling thread; true when it now runs in real time.</summary>
    public static unsafe bool TryForCurrentThread()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        int priority = Priority;   // struct sched_param holds only the priority
        return SetScheduling(CurrentThread(), SchedFifo, &priority) == 0;
    }

    [LibraryImport("libc", EntryPoint = "pthread_self")]
    private static partial nint CurrentThread();

    [LibraryImport("libc", EntryPoint = "pthread_setschedparam")]
    private static unsafe partial int SetScheduling(nint thread, int policy, int* parameters);
}
