using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>The dual set, the Laser on the belt, the Mark IX and the card slots: each handler's conditions.</summary>
public class SmallControllerTests
{
    [Theory]
    // The dual set: a Laser and a Boost Mark II in opposite slots, neither marked as set.
    [InlineData("L_Laser R_BoostMK2", "SetController.Set_Impact", "0.000 stop Desire_Driver_Loop|0.017 play Laser_BoostMK2_Set_Loop")]
    [InlineData("R_Laser L_BoostMK2", "SetController.Set_Impact", "0.000 stop Desire_Driver_Loop|0.017 play Laser_BoostMK2_Set_Loop")]
    [InlineData("L_Laser R_Laser L_BoostMK2 R_BoostMK2", "SetController.Set_Impact",
        "0.000 stop Desire_Driver_Loop|0.017 play Laser_BoostMK2_Set_Loop|0.017 stop Desire_Driver_Loop|0.033 play Laser_BoostMK2_Set_Loop")]
    [InlineData("L_Laser R_BoostMK2 L_Laser_Set", "SetController.Set_Impact", "")]
    [InlineData("L_Laser R_BoostMK2 R_BoostMK2_Set", "SetController.Set_Impact", "")]
    [InlineData("L_Laser R_BoostMK2 R_Laser_Set L_BoostMK2_Set", "SetController.Set_Impact",
        "0.000 stop Desire_Driver_Loop|0.017 play Laser_BoostMK2_Set_Loop")]
    [InlineData("R_Laser L_BoostMK2 R_Laser_Set", "SetController.Set_Impact", "")]
    [InlineData("R_Laser L_BoostMK2 L_BoostMK2_Set", "SetController.Set_Impact", "")]
    [InlineData("L_Laser L_BoostMK2", "SetController.Set_Impact", "")]
    // The Laser set on the belt while a Boost Mark II is there and not set.
    [InlineData("BoostMK2_Buckle", "LaserRaiseRiserOnDesireController.Laser_Set", "0.000 stop Laser_First_Set|0.000 play Laser_After_Set")]
    [InlineData("BoostMK2_Buckle BoostMK2_Set", "LaserRaiseRiserOnDesireController.Laser_Set", "")]
    [InlineData("", "LaserRaiseRiserOnDesireController.Laser_Set", "")]
    [InlineData("", "LaserRaiseRiserOnDesireController.Laser_Trigger", "0.000 stop Laser_Trigger_Set|0.000 play Laser_TriggerWith_Set")]
    [InlineData("BoostMK2_Set", "LaserRaiseRiserOnDesireController.Laser_Trigger", "")]
    [InlineData("Laser_Buckle", "LaserRaiseRiserOnDesireController.Boost_Time_With_Laser",
        "0.000 hide BoostMK2_GrandVictory_Button|0.000 show BoostMK2_Hiden_Button|0.000 show Laser_Finisher_Button")]
    [InlineData("Laser_Buckle Laser_Set_On_Belt", "LaserRaiseRiserOnDesireController.Boost_Time_With_Laser", "")]
    [InlineData("", "LaserRaiseRiserOnDesireController.Boost_Time_With_Laser", "")]
    // The Mark IX: both sides there and neither set shows the revolve button.
    [InlineData("Boost_MK_IX_L R_BoostMK_IX", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "0.000 show Boost_MK_IX_Revolve_On_Button")]
    [InlineData("R_BoostMK_IX", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "")]
    [InlineData("Boost_MK_IX_L", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "")]
    [InlineData("Boost_MK_IX_L R_BoostMK_IX Set_Boost_MK_IX_L", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "")]
    [InlineData("Boost_MK_IX_L R_BoostMK_IX Set_Boost_MK_IX_R", "BoostMarkIX_Controller.Revolve_On_Button_Impact", "")]
    [InlineData("R_BoostMK_IX", "BoostMarkIX_Controller.Red_Tail_Check", "0.000 hide Red_Tail_Set")]
    [InlineData("", "BoostMarkIX_Controller.Red_Tail_Check", "0.000 show Red_Tail_Set")]
    // The card slots: the open slot shows only with both slots empty.
    [InlineData("", "Drivercontroller.CardsToSkill", "0.000 show OpenSlot")]
    [InlineData("Set_L", "Drivercontroller.CardsToSkill", "")]
    [InlineData("Set_R", "Drivercontroller.CardsToSkill", "")]
    public void A_handler_acts_only_when_its_flags_say_so(string flags, string binding, string expected)
    {
        var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call(binding).Seconds(0.5).ToyLines("play", "stop", "show", "hide");
        Assert.Equal(expected, string.Join("|", lines));
    }
}
