using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>Hides the direct children of a target; the target and deeper objects keep their flags.</summary>
public sealed class HideObject : Behaviour
{
    public SceneObject? targetObject;

    /// <summary>Does nothing when the scene left the target empty.</summary>
    public void Hide_Impact()
    {
        if (targetObject is null)
            return;
        foreach (var child in targetObject.Children)
            child.Hide();
    }
}
