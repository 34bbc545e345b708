using System.Globalization;

namespace BeltSim.Window.Sessions;

/// <summary>
/// The files of a saved session: its scenario under a dated name of its own in the recording folder,
/// and its sound beside it, rendered offline by the scenario runner's own `--wav`, so it is
/// sample-exact. Nothing already in the folder is overwritten, and a save that fails (a full disk)
/// leaves nothing behind and says why.
/// </summary>
internal static class SessionFiles
{
    /// <summary>How many numbered names one second's sessions may take before the folder is deemed full of them.</summary>
    private const int MostNames = 1000;

    /// <summary>Writes <paramref name="scenario"/> as DIR/scene-name-date.scenario (with -2, -3... when taken); the file's path.</summary>
    /// <exception cref="IOException">The folder or the file cannot be made; the message says why.</exception>
    public static string SaveNew(string folder, string sceneName, DateTime date, string scenario)
    {
        if (OutputPath.FolderProblem(folder, makesFolders: true) is { } folderProblem)
            throw new IOException(folderProblem);
        string stem = string.Join('-', sceneName.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries)) +
            date.ToString("-yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= MostNames; n++)
        {
            string path = Path.Combine(folder, n == 1 ? $"{stem}.scenario" : $"{stem}-{n}.scenario");
            if (Taken(path) || Taken(WavOf(path)))
                continue;
            using var file = OutputFile.Open(path, new RunReads(), out string? problem, makesFolders: true, mayReplace: false);
            problem ??= file!.WriteText(writer => writer.Write(scenario));
            if (problem is null)
                return path;
            // Only a name taken meanwhile is worth the next number; any other failure (no space) would fail there too.
            if (!Taken(path))
                throw new IOException(problem);
        }
        throw new IOException($"the names {stem}.scenario to {stem}-{MostNames}.scenario are all taken");
    }

    public static string WavOf(string scenarioPath) => Path.ChangeExtension(scenarioPath, ".wav");

    /// <summary>Anything at the name takes it: a file, a folder, a link even when it leads nowhere.</summary>
    private static bool Taken(string path) => FileFacts.Kind(path, followLinks: false) != FileKind.Missing;

    /// <summary>Renders the scenario's sound beside it, as `scenario FILE --wav` does; null when done, else the problem.</summary>
    public static string? RenderWav(string scenarioPath, string? scenesDirectory, string? soundsDirectory)
    {
        var args = new List<string> { scenarioPath, "--wav", WavOf(scenarioPath) };
        if (scenesDirectory is not null)
            args.AddRange(["--scenes", scenesDirectory]);
        if (soundsDirectory is not null)
            args.AddRange(["--sounds", soundsDirectory]);
        var errors = new StringWriter();
        int exit = AppCommandLine.Run(["scenario", .. args], TextWriter.Null, errors);
        return exit == 0 ? null : errors.ToString().Trim();
    }
}
