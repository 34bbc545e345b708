namespace BeltSim.Packs;

/// <summary>How an import writes: by the app's one output rule, every target checked before the first file is made.</summary>
internal static class PackFiles
{
    /// <summary>Null when <paramref name="path"/> can be written (its folders made as needed); the reason otherwise. Makes nothing.</summary>
    public static string? Problem(string path, RunReads reads, bool mayReplace)
    {
        if (OutputPath.Resolve(path, reads, makesFolders: true, out string? problem) is not { } target)
            return problem;
        return !mayReplace && FileFacts.Kind(target, followLinks: false) != FileKind.Missing ? "the name is taken" : null;
    }

    /// <summary>Writes the whole file and moves it into place; null when done, else why not.</summary>
    public static string? Write(string path, byte[] content, RunReads reads, bool mayReplace)
    {
        using var file = OutputFile.Open(path, reads, out string? problem, makesFolders: true, mayReplace);
        return file is null ? problem : file.WriteBytes(content);
    }
}
