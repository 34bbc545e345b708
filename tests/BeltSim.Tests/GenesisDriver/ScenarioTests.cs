/*
 * Feeds whole scenario texts to ScenarioHarness.Run and compares the cues played, with their
 * times, to a full list. The presses go through each scene's own buttons, tabs and trays, so a
 * broken button fails here as well as a broken handler. The exit code and error output are checked
 * before the trace.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.GenesisDriver;

/// <summary>Both scenes played through the scenario runner with their own buttons, as a person would.</summary>
public class ScenarioTests
{
    /// <summary>
    /// Only the waits move time on: after 'wait 1' and 'wait 6' the next presses fall at 7.000,
    /// where Soda plays, and ELS_01_Sparking follows 1.5 s later.
    /// </summary>
    [Theory]
    [InlineData("""
        scene Genesis Driver
        press Pick_ELS_01
        press Press_LockOn_Impact
        wait 1
        press Press_Henshin_Impact
        wait 6
        press Frame_Inspector_Open
        press Mode_Soda_2_Control_On
        press Frame_Inspector_Close
        press Press_Active_Impact
        press Press_Sparking_Impact
        wait 2
        """,
        new[] { "0.000 play ELS_Lock_On", "4.300 play Loop_Standby", "5.700 play ELS_01_Active", "7.000 play Soda", "7.000 play Soda_2", "8.500 play ELS_01_Sparking" })]
    [InlineData("""
        scene Musou Saber
        press Set_Up_DJ_Ju_Saber
        press Tab_Named
        press Tray_Named_Next
        press Pick_LS_Kachidoki
        press Press_Musou_Saber_Lock_On_Impact
        wait 4
        press Press_Charge_Impact
        wait 2
        press Press_Power_Impact
        press Press_Lock_Off_Impact
        wait 1
        """,
        new[]
        {
            "0.000 play DJ_Ju_Lock_On", "3.250 play DJ_JU_Musou_Saber_Connect_Loop_Standby_1", "4.000 play LS_Kachidoki_Charge",
            "5.500 play DJ_Ju_Charge_Slash_1", "6.000 play LS_Kachidoki_Power", "6.000 play KLS_Lock_Off",
        })]
    public void The_scenes_buttons_set_the_parts_and_run_the_handlers(string scenario, string[] expected)
    {
        var (exit, output, errors) = ScenarioHarness.Run(scenario);

        Assert.Equal(0, exit);
        Assert.Equal("", errors);
        // The second word of an output line is its verb, after the time.
        Assert.Equal(expected, output.Lines().Where(l => l.Split(' ')[1] == "play"));
    }
}
