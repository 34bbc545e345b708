using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace BeltSim.Platform.Files;

/// <summary>
/// The system calls that .NET's file classes do not offer: a path's real path with every link on
/// the way resolved, folders' links included, an open that never waits for a pipe's writer, and
/// a folder opened by bytes that are not UTF-8.
/// </summary>
internal static partial class NativeFiles
{
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000, PathOnly = 0x200000;
    private const int NotFound = 2;

    /// <summary>O_DIRECTORY, whose value Arm's Linux numbers differently.</summary>
    private static readonly int FolderOnly = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    /// <summary>The real path; an <see cref="IOException"/> with the system's reason when there is none (gone, a loop of links).</summary>
    public static string RealPath(string path) => Encoding.UTF8.GetString(RealPathBytes(path));

    /// <summary>The real path's own bytes, which need not be UTF-8: the one form two real paths are compared in.</summary>
    public static unsafe byte[] RealPathBytes(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Encoding.UTF8.GetBytes(Path.GetFullPath(new FileInfo(path) is { LinkTarget: not null } link ? link.ResolveLinkTarget(true)!.FullName : path));
        nint real = ResolvePath(path, 0);
        if (real == 0)
            throw Failure(Marshal.GetLastPInvokeError());
        try
        {
            return new ReadOnlySpan<byte>((byte*)real, checked((int)StringLength(real))).ToArray();
        }
        finally
        {
            Free(real);
        }
    }

    /// <summary>Whether the system's reason of the last <see cref="IOException"/> of <see cref="RealPath"/> is that the path does not exist.</summary>
    public static bool IsMissing(IOException e) => e.HResult == NotFound;

    /// <summary>Opens a file to read, never waiting for a pipe's writer.</summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
            throw Failure(Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>A folder opened by the bytes of its path, held open for the whole run; null when it does not open.</summary>
    public static unsafe int? OpenFolder(byte[] path)
    {
        fixed (byte* bytes = (byte[])[.. path, 0])
        {
            int fd = OpenBytes(bytes, PathOnly | FolderOnly | CloseOnExec);
            return fd >= 0 ? fd : null;
        }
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

    [LibraryImport("libc", EntryPoint = "strlen")]
    private static partial nuint StringLength(nint text);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint pointer);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static unsafe partial int OpenBytes(byte* path, int flags);
}
