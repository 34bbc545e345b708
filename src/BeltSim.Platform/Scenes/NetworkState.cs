namespace BeltSim.Platform.Scenes;

/// <summary>
/// Network reachability as behaviours see it. It is set from outside, in the input phase of a frame:
/// the window hands in what it read from the machine's network interfaces, the scenario runner what
/// its scenario says (`offline`, `online`). Reachable until told otherwise.
/// </summary>
public sealed class NetworkState
{
    public bool Reachable { get; set; } = true;
}
