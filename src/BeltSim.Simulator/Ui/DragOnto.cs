using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// A part in a tray that can be dragged: released over <see cref="slot"/> (the slot it fits), it
/// does what a click on it does, so that a drag and a click put the part in alike. While it is
/// held, its drawing follows the pointer and its slot is marked; <see cref="part"/> is its picture
/// in the slot, which a drag off the slot carries back.
/// </summary>
public sealed class DragOnto : Behaviour, IDragSource
{
    public SceneObject? slot;
    public SceneObject? part;

    public SceneObject? Carried => Self;
    public SceneObject? Target => slot;

    protected override void OnPointerUp()
    {
        if (Engine.Input.ReleasedOver is { } over && over == slot)
            Self.Button?.Click();
    }
}
