using System.Buffers.Binary;
using BeltSim.Platform.Files;
using BeltSim.Simulator.Sound;

namespace BeltSim.Sound;

/// <summary>
/// Saves a person's take of a cue as `&lt;cue&gt;.wav` in their own sound folder for the scene, where
/// the app finds it in place of the made clip. A take there already is never written over: it is
/// kept under the first free `&lt;cue&gt;.N.wav` before the new one takes the name. Both are written by
/// the output rule: the new take whole or not at all, and the kept one by a move, never a copy.
/// </summary>
internal static class TakeFile
{
    /// <summary>Where the take went, and the kept take's name (or null); else null with the problem.</summary>
    public static (string Path, string? Kept)? Save(string sceneName, string cueName, float[] samples, out string? problem)
    {
        problem = null;
        if (!MediaFolder.IsPlainName(sceneName) || !MediaFolder.IsPlainName(cueName))
        {
            problem = "the scene or cue name cannot be a file's name";
            return null;
        }
        string folder = Path.Combine(UserFolders.Sounds, sceneName), path = Path.Combine(folder, cueName + ".wav");
        string? kept = null;
        try
        {
            if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                kept = FreeName(folder, cueName);
                File.Move(path, kept, overwrite: false);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the take there could not be kept: {OutputFile.Reason(e)}";
            return null;
        }
        using (var file = OutputFile.Open(path, new RunReads(), out problem, makesFolders: true, mayReplace: false))
            problem = file is null ? problem : file.WriteBytes(Wav(samples));
        if (problem is null)
            return (path, kept);
        // The new take did not land: the old one takes its name back, so the cue sounds as before.
        if (kept is not null)
            File.Move(kept, path, overwrite: false);
        return null;
    }

    /// <summary>The person's take of a cue, where the cue finds it, or null when there is none.</summary>
    public static string? Of(string sceneName, string cueName)
    {
        if (!MediaFolder.IsPlainName(sceneName) || !MediaFolder.IsPlainName(cueName))
            return null;
        string path = Path.Combine(UserFolders.Sounds, sceneName, cueName + ".wav");
        return File.Exists(path) ? path : null;
    }

    /// <summary>
    /// "Use the made sound": the take is moved to the first free `&lt;cue&gt;.N.wav`, kept, never
    /// deleted, so that the cue plays its made clip again. Where it went, or null with the problem.
    /// </summary>
    public static string? PutAside(string sceneName, string cueName, out string? problem)
    {
        problem = null;
        if (Of(sceneName, cueName) is not { } path)
        {
            problem = "this cue has no take of yours";
            return null;
        }
        try
        {
            string kept = FreeName(Path.GetDirectoryName(path)!, cueName);
            File.Move(path, kept, overwrite: false);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"your take could not be put aside: {OutputFile.Reason(e)}";
            return null;
        }
    }

    private static string FreeName(string folder, string cueName)
    {
        for (int n = 1; ; n++)
        {
            string name = Path.Combine(folder, $"{cueName}.{n}.wav");
            if (!File.Exists(name) && new FileInfo(name).LinkTarget is null)
                return name;
        }
    }

    private static byte[] Wav(float[] samples)
    {
        var bytes = new byte[44 + samples.Length * 2];
        WavRecorder.Header(samples.Length).CopyTo(bytes, 0);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
