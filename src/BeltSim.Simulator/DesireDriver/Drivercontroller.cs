using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>The card slots of the belt: with both slots empty the open slot display shows.</summary>
public sealed class Drivercontroller : Behaviour
{
    public SceneObject? MemL;
    public SceneObject? MemR;
    public SceneObject? OpenSlot;

    /// <summary>Shows the open slot display when neither slot is filled; never hides it.</summary>
    public void CardsToSkill()
    {
        if (!MemL!.ActiveInScene && !MemR!.ActiveInScene)
            OpenSlot!.Show();
    }
}
