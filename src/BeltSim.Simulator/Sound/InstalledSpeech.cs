using System.Diagnostics;
using System.Reflection;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A speech synthesizer installed on this machine (flite, else espeak-ng), for the words a scene
/// says that the word pack does not hold. flite speaks with the pack's own options, so such a word
/// sounds like the others. Without either program nothing is spoken.
/// </summary>
public sealed class InstalledSpeech
{
    private static readonly string FliteOptions = ReadFliteOptions();

    private readonly string? flite, espeak;

    public InstalledSpeech(string? searchPath)
    {
        flite = Find("flite", searchPath);
        espeak = flite is null ? Find("espeak-ng", searchPath) : null;
    }

    /// <summary>The synthesizers on the PATH of this process.</summary>
    public static InstalledSpeech OnPath { get; } = new(Environment.GetEnvironmentVariable("PATH"));

    public bool IsInstalled => flite is not null || espeak is not null;

    /// <summary>A word spoken at 48 kHz, mono; null when no synthesizer is installed or it fails.</summary>
    public float[]? Speak(string word)
    {
        if (!IsInstalled || !word.All(c => char.IsAsciiLetterOrDigit(c) || c == '\''))
            return null;
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-word-{Environment.ProcessId}-{Guid.NewGuid():N}.wav");
        try
        {
            var start = flite is not null
                ? new ProcessStartInfo(flite, [.. FliteOptions.Split(' ', StringSplitOptions.RemoveEmptyEntries), "-t", word, "-o", file])
                : new ProcessStartInfo(espeak!, ["-v", "en-us", "-w", file, word]);
            start.RedirectStandardOutput = start.RedirectStandardError = true;
            using var process = Process.Start(start);
            if (process is null || !process.WaitForExit(10_000) || process.ExitCode != 0 || !File.Exists(file))
                return null;
            return Resampler.ToMono48k(WavReader.Read(File.ReadAllBytes(file)));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.ComponentModel.Win32Exception or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string? Find(string program, string? searchPath) =>
        (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);

    /// <summary>The options the word pack was spoken with, kept beside its words.</summary>
    private static string ReadFliteOptions()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("words/flite-options.txt");
        return stream is null ? "" : new StreamReader(stream).ReadToEnd().Trim();
    }
}
