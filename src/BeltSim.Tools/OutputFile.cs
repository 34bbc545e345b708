using System.Text.RegularExpressions;

namespace BeltSim;

/// <summary>
/// A file the app writes, made by the one output rule: the path is checked (<see cref="OutputPath"/>)
/// before any work, then written to a new temporary file of our own in the target's folder (an
/// unnamed one where the file system has them, else one made exclusively, so it never follows a
/// link or takes another's file) and moved into place only when complete. A file that is not
/// committed leaves nothing behind. A new name is never moved over a file that appeared there meanwhile.
/// </summary>
internal sealed partial class OutputFile : IDisposable
{
    private readonly bool replaces;
    private string? temporary;
    private readonly Lock gate = new();
    private bool done;

    /// <param name="temporary">The named temporary file, or null while the file has no name (see <see cref="UnnamedFile"/>).</param>
    private OutputFile(string shown, string target, string? temporary, FileStream stream, bool replaces)
    {
        Shown = shown;
        Target = target;
        this.temporary = temporary;
        this.replaces = replaces;
        Stream = stream;
    }

    /// <summary>The path as it was given, for messages.</summary>
    public string Shown { get; }

    /// <summary>The real path the file goes to.</summary>
    public string Target { get; }

    /// <summary>Whether the file was committed and is in place.</summary>
    public bool IsInPlace { get; private set; }

    /// <summary>Where the content is written (unbuffered: what was written is in the file).</summary>
    public FileStream Stream { get; }

    /// <summary>
    /// The file for <paramref name="path"/>, or null with the <paramref name="problem"/> (nothing was
    /// made then). Only a new name is taken when not <paramref name="mayReplace"/>.
    /// </summary>
    public static OutputFile? Open(string path, RunReads reads, out string? problem, bool makesFolders = false, bool mayReplace = true)
    {
        if (OutputPath.Resolve(path, reads, makesFolders, out problem) is not { } target)
            return null;
        bool replaces = FileFacts.Kind(target, followLinks: false) == FileKind.Regular;
        if (replaces && !mayReplace)
        {
            problem = "the name is taken";
            return null;
        }
        string folder = Path.GetDirectoryName(target)!;
        try
        {
            Directory.CreateDirectory(folder);
            if (UnnamedFile.Open(folder) is { } unnamed)
                return new OutputFile(path, target, null, unnamed, replaces);
            string temporary = TemporaryName(folder);
            // CreateNew is O_CREAT|O_EXCL: it fails on anything already at the name, a link included.
            var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return new OutputFile(path, target, temporary, stream, replaces);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            problem = Reason(e);
            return null;
        }
    }

    /// <summary>Writes the whole file as text and moves it into place; null when done, else why it is not.</summary>
    public string? WriteText(Action<TextWriter> write) => Complete(stream =>
    {
        using var writer = new StreamWriter(stream, leaveOpen: true);
        write(writer);
    });

    /// <summary>Writes the whole file and moves it into place; null when done, else why it is not.</summary>
    public string? WriteBytes(byte[] bytes) => Complete(stream => stream.Write(bytes));

    private string? Complete(Action<Stream> write)
    {
        try
        {
            write(Stream);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Dispose();
            return Reason(e);
        }
        return Commit();
    }

    /// <summary>Moves the complete file into place; null when done, else why it is not (and nothing is left behind).</summary>
    public string? Commit()
    {
        lock (gate)
        {
            if (done)
                return "the output was given up";
            done = true;
            try
            {
                Stream.Flush(flushToDisk: true);
                if (temporary is null)
                {
                    temporary = TemporaryName(Path.GetDirectoryName(Target)!);
                    UnnamedFile.Name(Stream, temporary);
                }
                Stream.Dispose();
                MoveIntoPlace();
                IsInPlace = true;
                return null;
            }
            catch (Exception e) when (IsFileFailure(e))
            {
                Discard();
                return Reason(e);
            }
        }
    }

    /// <summary>An output not committed is given up: its temporary file goes.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (done)
                return;
            done = true;
            Discard();
        }
    }

    private static string TemporaryName(string folder) => Path.Combine(folder, $".beltsim-{Guid.NewGuid():N}.tmp");

    private void MoveIntoPlace()
    {
        string temporary = this.temporary!;
        var now = FileFacts.Kind(Target, followLinks: false);
        if (replaces && now == FileKind.Regular)
        {
            // The replaced file's permissions stay the file's.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(temporary, File.GetUnixFileMode(Target));
            File.Move(temporary, Target, overwrite: true);
        }
        else if (!replaces && now == FileKind.Missing)
            File.Move(temporary, Target, overwrite: false);   // a hard link and an unlink: never over a name taken meanwhile
        else
            throw new IOException($"{(now == FileKind.Missing ? "it was removed" : $"{FileFacts.Described(now)} was put there")} while the file was being made");
    }

    private void Discard()
    {
        Stream.Dispose();
        if (temporary is null)
            return;   // an unnamed file goes with its handle
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // Only a folder that became unwritable meanwhile keeps it; nothing more can be done.
        }
    }

    private static bool IsFileFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>The system's reason, without the path (the temporary one means nothing to a person; the caller names the file).</summary>
    public static string Reason(Exception e) => PathInMessage().Replace(e.Message, "").TrimEnd('.', ' ');

    [GeneratedRegex(@"\s*(?::\s*)?'[^']*'")]
    private static partial Regex PathInMessage();
}
