using System.Text;

namespace BeltSim.Platform.Files;

/// <summary>
/// Paths on the command line whose bytes are not UTF-8 (a folder named in Latin-1, say): .NET reads
/// every argument as UTF-8 text, so such a name arrives with its bytes replaced and names nothing.
/// The argument's own bytes are taken from the system's copy of the command line and the folder is
/// opened by them; the argument becomes the open folder's name under `/proc/self/fd`, which every
/// file call can use, with the rest of the path after it.
/// </summary>
public static class RawArguments
{
    private static readonly UTF8Encoding Strict = new(false, throwOnInvalidBytes: true);

    /// <summary>The arguments, each that arrived with replaced bytes given as a path that reaches the same place.</summary>
    public static string[] Recover(string[] args)
    {
        if (!OperatingSystem.IsLinux() || !args.Any(a => a.Contains('\uFFFD')))
            return args;
        byte[][] raw = CommandLine();
        // The app's arguments are the command line's last ones (under dotnet, the host and the app come first).
        if (raw.Length < args.Length)
            return args;
        var recovered = (string[])args.Clone();
        for (int i = 0; i < args.Length; i++)
            if (args[i].Contains('\uFFFD') && Reachable(raw[raw.Length - args.Length + i]) is { } path)
                recovered[i] = path;
        return recovered;
    }

    private static byte[][] CommandLine()
    {
        try
        {
            byte[] all = File.ReadAllBytes("/proc/self/cmdline");
            return [.. Split(all.AsSpan().TrimEnd((byte)0).ToArray())];
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>The arguments, each ended by a zero byte.</summary>
    private static IEnumerable<byte[]> Split(byte[] all)
    {
        int start = 0;
        for (int i = 0; i <= all.Length; i++)
            if (i == all.Length || all[i] == 0)
            {
                yield return all[start..i];
                start = i + 1;
            }
    }

    /// <summary>The path through the deepest folder of <paramref name="raw"/> that opens, when what follows it is UTF-8.</summary>
    private static string? Reachable(byte[] raw)
    {
        for (int end = raw.Length; end > 0; end = Array.LastIndexOf(raw, (byte)'/', end - 1))
        {
            byte[] rest = raw[end..];
            if (!IsUtf8(rest) || NativeFiles.OpenFolder(raw[..end]) is not { } fd)
                continue;
            return $"/proc/self/fd/{fd}{Encoding.UTF8.GetString(rest)}";
        }
        return null;
    }

    private static bool IsUtf8(byte[] bytes)
    {
        try
        {
            Strict.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
