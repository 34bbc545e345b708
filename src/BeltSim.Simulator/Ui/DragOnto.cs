using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// A part in a tray that can be dragged: released over <see cref="slot"/> (the slot it fits), it
/// does what a click on it does, so that a drag and a click put the part in alike.
/// </summary>
public sealed class DragOnto : Behaviour
{
    public SceneObject? slot;

    protected override void OnPointerUp()
    {
        if (Engine.Input.ReleasedOver is { } over && over == slot)
            Self.Button?.Click();
    }
}
