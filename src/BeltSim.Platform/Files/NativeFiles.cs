using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BeltSim.Platform.Files;

/// <summary>
/// The system calls that .NET's file classes do not offer: a path's real path with every link on
/// the way resolved, folders' links included, and an open that neither follows a last link nor
/// waits for a pipe's writer.
/// </summary>
internal static partial class NativeFiles
{
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int NotFound = 2;

    /// <summary>O_NOFOLLOW, whose value Arm's Linux numbers differently.</summary>
    private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The real path; an <see cref="IOException"/> with the system's reason when there is none (gone, a loop of links).</summary>
    public static string RealPath(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Path.GetFullPath(new FileInfo(path) is { LinkTarget: not null } link ? link.ResolveLinkTarget(true)!.FullName : path);
        nint real = ResolvePath(path, 0);
        if (real == 0)
            throw Failure(Marshal.GetLastPInvokeError());
        try
        {
            return Marshal.PtrToStringUTF8(real)!;
        }
        finally
        {
            Free(real);
        }
    }

    /// <summary>Whether the system's reason of the last <see cref="IOException"/> of <see cref="RealPath"/> is that the path does not exist.</summary>
    public static bool IsMissing(IOException e) => e.HResult == NotFound;

    /// <summary>Opens a real path to read, refusing a link in its last place and never waiting for a pipe's writer.</summary>
    public static SafeFileHandle OpenToRead(string realPath)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(realPath);
        int fd = Open(realPath, ReadOnly | NonBlocking | NoFollow | CloseOnExec);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>The size the open file shows: none (0) for a device, and for a pipe, which cannot tell one at all.</summary>
    public static long Length(SafeFileHandle handle)
    {
        try
        {
            return RandomAccess.GetLength(handle);
        }
        catch (NotSupportedException)
        {
            return 0;
        }
    }

    private static IOException Failure(int errno) => new(Marshal.GetPInvokeErrorMessage(errno)) { HResult = errno };

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint ResolvePath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint pointer);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
