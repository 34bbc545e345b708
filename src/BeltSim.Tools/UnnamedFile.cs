using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BeltSim;

/// <summary>
/// A file made in a folder without a name (O_TMPFILE), given one only when it is complete: a run
/// killed while it writes (SIGKILL, a power cut) leaves nothing in the folder. Not every file
/// system has such files; where one has not, the caller makes a named file instead.
/// </summary>
internal static partial class UnnamedFile
{
    private const int WriteOnly = 1, CloseOnExec = 0x80000, Unnamed = 0x410000, CurrentFolder = -100, FollowLink = 0x400;
    private const int NotSupported = 95, IsFolder = 21;

    /// <summary>A new unnamed file in <paramref name="folder"/>; null when the file system makes none (the caller names one).</summary>
    /// <exception cref="IOException">The folder takes no new file (no space, no permission); the message says why.</exception>
    public static FileStream? Open(string folder)
    {
        int handle = OpenFile(folder, Unnamed | WriteOnly | CloseOnExec, Convert.ToInt32("666", 8));
        if (handle >= 0)
            return new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        int error = Marshal.GetLastPInvokeError();
        // A kernel without unnamed files takes the flag for a folder to open; a file system without them says so.
        return error is NotSupported or IsFolder ? null : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    /// <summary>Gives the open unnamed file the name <paramref name="path"/> (which must be free).</summary>
    public static void Name(FileStream file, string path)
    {
        if (Link(CurrentFolder, $"/proc/self/fd/{file.SafeFileHandle.DangerousGetHandle()}", CurrentFolder, path, FollowLink) != 0)
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "linkat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Link(int fromFolder, string from, int toFolder, string to, int flags);
}
