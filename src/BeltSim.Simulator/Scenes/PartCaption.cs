using BeltSim.Platform;

namespace BeltSim.Simulator.Scenes;

/// <summary>
/// A tray part's words for the log: when <see cref="flag"/>, the flag that says the part is in, is
/// hidden, the sound panel's list of what happened reads "Taken out: <see cref="words"/>". It does
/// nothing itself; the panel reads it when the scene starts.
/// </summary>
public sealed class PartCaption : Behaviour
{
    public SceneObject? flag;

    public string? words;
}
