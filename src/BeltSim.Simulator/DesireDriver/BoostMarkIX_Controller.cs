using BeltSim.Platform;

namespace BeltSim.Simulator.DesireDriver;

/// <summary>The Boost Mark IX buckle: its revolve button and its red tail.</summary>
public sealed class BoostMarkIX_Controller : Behaviour
{
    public SceneObject? Boost_MK_IX_L;
    public SceneObject? Boost_MK_IX_R;
    public SceneObject? Set_Boost_MK_IX_L;
    public SceneObject? Set_Boost_MK_IX_R;
    public SceneObject? Boost_MK_IX_Revolve_On_Button;
    public SceneObject? Red_Tail_Set;

    /// <summary>Shows the revolve button when both sides are there and neither is set; never hides it.</summary>
    public void Revolve_On_Button_Impact()
    {
        if (Boost_MK_IX_L!.ActiveInScene && Boost_MK_IX_R!.ActiveInScene
            && !Set_Boost_MK_IX_L!.ActiveInScene && !Set_Boost_MK_IX_R!.ActiveInScene)
            Boost_MK_IX_Revolve_On_Button!.Show();
    }

    /// <summary>
    /// The red tail is hidden while the right side is there and shown otherwise. The right side is
    /// read again for the second test, so when it lies below the red tail, hiding the tail makes
    /// it absent and the tail is shown again.
    /// </summary>
    public void Red_Tail_Check()
    {
        if (Boost_MK_IX_R!.ActiveInScene)
            Red_Tail_Set!.Hide();
        if (!Boost_MK_IX_R.ActiveInScene)
            Red_Tail_Set!.Show();
    }
}
