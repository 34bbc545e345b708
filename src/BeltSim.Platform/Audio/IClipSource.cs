namespace BeltSim.Platform.Audio;

/// <summary>Gives the clip behind a cue: from a sound folder, or made for it.</summary>
public interface IClipSource
{
    /// <summary>The clip of a cue; called on the engine's thread, so it must answer at once.</summary>
    AudioClip ClipFor(CueSound cue);

    /// <summary>The clip of one of the kit's mechanical sounds; null: the kit is silent.</summary>
    AudioClip? KitClip(KitSound sound) => null;

    /// <summary>A scene became current: the source may get its cues' clips ready in the background.</summary>
    void Prepare(string sceneName, IReadOnlyList<SoundCue> cues)
    {
    }
}
