namespace BeltSim;

/// <summary>
/// The files one command writes, opened together before any work: each is checked against what the
/// run reads and against the others, and a problem with any is told with its option. Disposing
/// gives up every file not committed, so a run that fails or is stopped leaves none of them behind.
/// </summary>
internal sealed class RunOutputs(RunReads reads) : IDisposable
{
    private readonly List<OutputFile> files = [];

    /// <summary>Each output that cannot be written, as `OPTION PATH: reason`.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// The file for <paramref name="option"/>, or null (a problem told) when it cannot be written;
    /// null without a problem when <paramref name="path"/> is null. A <paramref name="format"/> with
    /// its extensions, as ([".png"], "a PNG picture"), is asked of the name.
    /// </summary>
    public OutputFile? Open(string option, string? path, (string[] Extensions, string What)? format = null, bool makesFolders = false)
    {
        if (path is null)
            return null;
        // What stands at the path is told before what its name lacks, and nothing (a folder) is made for a wrong name.
        string? problem = null;
        if (format is { } f && OutputPath.Resolve(path, reads, makesFolders, out problem) is not null
            && !f.Extensions.Any(e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
            problem = $"give a name that ends in {string.Join(" or ", f.Extensions)} (the file is {f.What})";
        var file = problem is null ? OutputFile.Open(path, reads, out problem, makesFolders) : null;
        if (file is null)
        {
            Problems.Add($"{option} {path}: {problem}");
            return null;
        }
        files.Add(file);
        reads.Output($"the file {option} writes", file.Target);
        return file;
    }

    public void Dispose()
    {
        foreach (var file in files)
            file.Dispose();
    }
}
