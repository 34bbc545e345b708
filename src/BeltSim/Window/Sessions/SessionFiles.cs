using System.Globalization;

namespace BeltSim.Window.Sessions;

/// <summary>
/// The files of a saved session: its scenario under a dated name of its own in the recording folder,
/// and its sound beside it, rendered offline by the scenario runner's own `--wav`, so it is
/// sample-exact. Nothing already in the folder is overwritten.
/// </summary>
internal static class SessionFiles
{
    /// <summary>Writes <paramref name="scenario"/> as DIR/scene-name-date.scenario (with -2, -3... when taken); the file's path.</summary>
    public static string SaveNew(string folder, string sceneName, DateTime date, string scenario)
    {
        Directory.CreateDirectory(folder);
        string stem = string.Join('-', sceneName.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries)) +
            date.ToString("-yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, n == 1 ? $"{stem}.scenario" : $"{stem}-{n}.scenario");
            if (File.Exists(WavOf(path)))
                continue;
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);
                writer.Write(scenario);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken meanwhile: the next number.
            }
        }
    }

    public static string WavOf(string scenarioPath) => Path.ChangeExtension(scenarioPath, ".wav");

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
