using System.Runtime.InteropServices;

namespace BeltSim;

/// <summary>The system's answer to what stands at a path, read with or without following a link.</summary>
internal static partial class FileFacts
{
    private const int AtCurrentFolder = -100, NoFollow = 0x100, TypeOnly = 1, TypeMask = 0xF000, TooManyLinks = 40;

    /// <summary>The kind of what is at <paramref name="path"/>; with <paramref name="followLinks"/> false a link is <see cref="FileKind.Link"/>.</summary>
    public static FileKind Kind(string path, bool followLinks)
    {
        // statx's layout is the same on every architecture, unlike stat's; the mode is the 16 bits at byte 28.
        var buffer = new byte[256];
        if (Statx(AtCurrentFolder, path, followLinks ? 0 : NoFollow, TypeOnly, buffer) != 0)
            return Marshal.GetLastPInvokeError() == TooManyLinks ? FileKind.Loop : FileKind.Missing;
        return (BitConverter.ToUInt16(buffer, 28) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            _ => FileKind.Socket,
        };
    }

    /// <summary>A kind as a person reads it in a reason.</summary>
    public static string Described(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a pipe (FIFO)",
        FileKind.Socket => "a socket",
        FileKind.Link => "a link",
        FileKind.Loop => "a loop of links",
        FileKind.Missing => "nothing",
        _ => "a file",
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);
}
