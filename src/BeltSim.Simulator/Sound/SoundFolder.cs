using BeltSim.Platform;

namespace BeltSim.Simulator.Sound;

/// <summary>
/// A folder of recordings: `DIR/&lt;scene name&gt;/&lt;cue&gt;.wav|ogg|mp3|flac`, else `DIR/&lt;cue&gt;.*`,
/// with the rules of every folder of a person's own files (<see cref="MediaFolder"/>): only files inside DIR.
/// </summary>
public sealed class SoundFolder(MediaFolder files)
{
    public static readonly string[] Extensions = [".wav", ".ogg", ".mp3", ".flac"];

    public SoundFolder(string directory)
        : this(new MediaFolder(directory, Extensions))
    {
    }

    public string Root => files.Root;

    /// <summary>The file that holds a cue's recording, or null; <paramref name="problem"/> says why a found file cannot be used.</summary>
    public string? Find(string sceneName, string cueName, out string? problem) => files.Find(sceneName, cueName, out problem);

    /// <summary>This folder, and <paramref name="directory"/> for the cues it has no recording of.</summary>
    public SoundFolder Then(string directory) => new(files.Then(directory));
}
