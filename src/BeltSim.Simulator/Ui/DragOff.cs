using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// A slot on the toy that gives its part back when the part is dragged off it: a release away from
/// the slot does what a click on the slot does (takes the part out). While it is held, the picture
/// of the part in it follows the pointer and the part's place in the tray is marked.
/// </summary>
public sealed class DragOff : Behaviour, IDragSource
{
    private List<DragOnto>? parts;

    public SceneObject? Carried => InSlot()?.part;

    /// <summary>The tray part the carried one goes back to, while its page of the tray is open.</summary>
    public SceneObject? Target => InSlot()?.Self is { ActiveInScene: true } home ? home : null;

    protected override void OnPointerUp()
    {
        if (Engine.Input.ReleasedOver != Self)
            Self.Button?.Click();
    }

    /// <summary>The tray part whose picture shows in this slot now.</summary>
    private DragOnto? InSlot()
    {
        // The tray parts that fit this slot, found once: objects are never made while a scene runs.
        parts ??= [.. Self.Scene.Objects.Select(o => o.GetBehaviour<DragOnto>()).OfType<DragOnto>().Where(d => d.slot == Self)];
        return parts.FirstOrDefault(d => d.part is { } p && PictureState.Shows(p));
    }
}
