using BeltSim.Platform;

namespace BeltSim.Simulator.Ui;

/// <summary>
/// A slot on the toy that gives its part back when the part is dragged off it: a release away from
/// the slot does what a click on the slot does (takes the part out).
/// </summary>
public sealed class DragOff : Behaviour
{
    protected override void OnPointerUp()
    {
        if (Engine.Input.ReleasedOver != Self)
            Self.Button?.Click();
    }
}
