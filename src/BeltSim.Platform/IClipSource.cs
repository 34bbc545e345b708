namespace BeltSim.Platform;

/// <summary>Gives the clip behind a cue: from a sound folder, or made for it.</summary>
public interface IClipSource
{
    AudioClip ClipFor(string sceneName, string cueName, bool loop);
}
