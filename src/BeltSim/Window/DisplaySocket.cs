using System.Runtime.InteropServices;

namespace BeltSim.Window;

/// <summary>
/// Waits for the X server to send the window something (an input event, above all), so that a
/// frame's wait ends the moment a button goes down instead of at the next of a string of short
/// sleeps, and an idle window wakes only for its frames. The window layer keeps its connection to
/// itself, so the connection is found among the process's sockets: those whose other end is an X
/// server's socket. Where there is none to be found (not Linux, an X server over TCP), a wait is a
/// sleep of at most a millisecond, after which the caller reads the input anyway.
/// The window layer reads every event that has come in each time it reads the input, so what is
/// still to be read is always on the socket, never held in the layer unseen.
/// </summary>
internal static unsafe partial class DisplaySocket
{
    private const short AddressFamilyUnix = 1;
    private const short ReadableEvents = 0x001;   // POLLIN
    private const int UnixPathOffset = sizeof(ushort), UnixAddressSize = UnixPathOffset + 108;

    private static int[]? sockets;

    /// <summary>
    /// Waits until the X server has sent something or <paramref name="most"/> has passed, or
    /// without a known connection, for at most a millisecond.
    /// </summary>
    public static void Wait(TimeSpan most)
    {
        sockets ??= OperatingSystem.IsLinux() ? Find() : [];
        if (sockets.Length == 0)
        {
            Thread.Sleep(most < TimeSpan.FromMilliseconds(1) ? most : TimeSpan.FromMilliseconds(1));
            return;
        }
        var watched = stackalloc PollFd[sockets.Length];
        for (int i = 0; i < sockets.Length; i++)
            watched[i] = new PollFd { Fd = sockets[i], Events = ReadableEvents };
        var timeout = new TimeSpec { Seconds = most.Ticks / TimeSpan.TicksPerSecond, Nanoseconds = most.Ticks % TimeSpan.TicksPerSecond * 100 };
        _ = WaitForSockets(watched, (nuint)sockets.Length, &timeout, 0);
    }

    /// <summary>The process's open sockets that are connected to an X server's socket.</summary>
    private static int[] Find()
    {
        var found = new List<int>();
        try
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
                if (int.TryParse(Path.GetFileName(entry), out int fd) && IsXConnection(fd))
                    found.Add(fd);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No list of descriptors to look in: the waits fall back to short sleeps.
        }
        return [.. found];
    }

    /// <summary>True for a socket whose peer is bound to an X server's name (…/.X11-unix/X0, or the abstract one).</summary>
    private static bool IsXConnection(int fd)
    {
        var address = stackalloc byte[UnixAddressSize];
        int length = UnixAddressSize;
        if (PeerName(fd, address, &length) != 0 || length <= UnixPathOffset || *(short*)address != AddressFamilyUnix)
            return false;
        var path = new ReadOnlySpan<byte>(address + UnixPathOffset, length - UnixPathOffset);
        return path.IndexOf("/.X11-unix/X"u8) >= 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short ReturnedEvents;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "getpeername")]
    private static partial int PeerName(int fd, byte* address, int* length);

    [LibraryImport("libc", EntryPoint = "ppoll")]
    private static partial int WaitForSockets(PollFd* fds, nuint count, TimeSpec* timeout, nint signalMask);
}
