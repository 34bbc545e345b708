using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>What tells that a file has changed since it was read: its size and its last write, through any link.</summary>
public sealed record FileStamp(long Length, DateTime LastWrite)
{
    /// <summary>The file's stamp now; null when it is gone or cannot be looked at.</summary>
    public static FileStamp? Of(string path)
    {
        try
        {
            var file = new FileInfo(FolderLinks.Target(path));
            return file.Exists ? new FileStamp(file.Length, file.LastWriteTimeUtc) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
