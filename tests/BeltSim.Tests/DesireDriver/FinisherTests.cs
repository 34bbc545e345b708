/*
 * Checks what the finisher bindings write to the trace for given sets of shown flags. The theories
 * open the belt scene through SceneRig with the flags on, call one binding, let a little scene
 * time pass and compare the remaining lines, joined with "|", to a single string. Order therefore
 * matters as much as content. The two facts drive EngineHarness directly, because they change
 * flags or call again partway through.
 */
using BeltSim.Simulator.DesireDriver;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.DesireDriver;

/// <summary>The Victory and Grand Victory finishers: one press, every block at once.</summary>
public class FinisherTests
{
    /// <summary>
    /// The expected order is the call, then each shown kind's voice with the stop of its _S sound,
    /// then the Hyper blocks. Left and right share one _S sound per kind, as Shied shows, but Jet
    /// has one for each side. That is why R_Main_Hyper with L_Jet ends by playing R_Jet_V yet
    /// stopping L_Jet_S. Stops are traced even for a voice that was not playing, such as L_Ninja_V
    /// when only R_Ninja is shown.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("VicObj L_Magnum R_Boost", "play VicSound|play L_Magnum_V|stop Magnum_S|play R_Boost_V|stop Boost_S")]
    [InlineData("L_Magnum R_Boost", "play L_Magnum_V|stop Magnum_S|play R_Boost_V|stop Boost_S")]
    [InlineData("L_Shied R_Shied", "play L_Shied_V|stop Shied_S|play R_Shied_V|stop Shied_S")]
    [InlineData("L_Jet R_Jet", "play L_Jet_V|stop L_Jet_S|play R_Jet_V|stop R_Jet_S")]
    // A Main Hyper ends on the other side's kind's right voice, whichever side it is on.
    [InlineData("L_Main_Hyper R_Ninja", "play R_Ninja_V|stop Ninja_S|play Hyper|stop L_Ninja_V|play R_Ninja_V|stop Ninja_S")]
    [InlineData("R_Main_Hyper L_Ninja", "play L_Ninja_V|stop Ninja_S|play Hyper|stop L_Ninja_V|play R_Ninja_V|stop Ninja_S")]
    [InlineData("R_Main_Hyper L_Jet", "play L_Jet_V|stop L_Jet_S|play Hyper|stop L_Jet_V|play R_Jet_V|stop L_Jet_S")]
    [InlineData("L_Main_Hyper R_Jet", "play R_Jet_V|stop R_Jet_S|play Hyper|stop L_Jet_V|play R_Jet_V|stop R_Jet_S")]
    // Kinds without a Hyper block get no Hyper call.
    [InlineData("L_Main_Hyper R_Hammer", "play R_Hammer_V|stop Hammer_S")]
    [InlineData("R_Main_Hyper L_Propeller", "play L_Propeller_V|stop Propeller_S")]
    // The Hyper blocks go Boost first, then Magnum, against the roster order of the voices.
    [InlineData("L_Main_Hyper R_Magnum R_Boost",
        "play R_Magnum_V|stop Magnum_S|play R_Boost_V|stop Boost_S"
        + "|play Hyper|stop L_Boost_V|play R_Boost_V|stop Boost_S|play Hyper|stop L_Magnum_V|play R_Magnum_V|stop Magnum_S")]
    // Both Main Hypers: each side's blocks run for the kinds they meet.
    [InlineData("L_Main_Hyper R_Main_Hyper L_Jet R_Boost",
        "play L_Jet_V|stop L_Jet_S|play R_Boost_V|stop Boost_S"
        + "|play Hyper|stop L_Boost_V|play R_Boost_V|stop Boost_S|play Hyper|stop L_Jet_V|play R_Jet_V|stop L_Jet_S")]
    public void Victory_plays_the_call_the_voices_and_the_hyper_blocks(string flags, string expected)
    {
        var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call("Victory.VictoryData").Seconds(0.1).ToyLines("play", "stop", "show", "hide");
        // The first six characters are the time and a space, as in "0.000 ", so only verb and name
        // are compared. The cut holds while times have one digit before the point, which 0.1 s
        // ensures.
        Assert.Equal(expected, string.Join("|", lines.Select(l => l[6..])));
    }

    /// <summary>
    /// Unlike Victory, the voices here come without a stop of an _S sound. A strike hides GVicObj
    /// before the call is considered, so GVicSound stays out; it also stops the Boost voice, which
    /// the voice block then plays. With both sides set the two strikes run in turn, and the second
    /// hide is traced although the flag is already off. Voices follow the roster, not the order of
    /// the flags: L_Fantasy L_Water plays Water first.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("GVicObj", "play GVicSound")]
    // A Boost beside the other slot's set flag: the Grand Strike instead of the call.
    [InlineData("GVicObj L_Boost Set_R", "hide GVicObj|play GrandStrike_Sound|stop L_Boost_V|play L_Boost_V")]
    [InlineData("GVicObj R_Boost Set_L", "hide GVicObj|play GrandStrike_Sound|stop R_Boost_V|play R_Boost_V")]
    [InlineData("GVicObj L_Boost R_Boost Set_L Set_R",
        "hide GVicObj|play GrandStrike_Sound|stop L_Boost_V|hide GVicObj|play GrandStrike_Sound|stop R_Boost_V|play L_Boost_V|play R_Boost_V")]
    // The own slot's set flag is no Grand Strike.
    [InlineData("GVicObj L_Boost Set_L", "play GVicSound|play L_Boost_V")]
    [InlineData("L_Hyper R_Beat", "play R_Beat_V|play Hyper|stop L_Beat_V|play R_Beat_V")]
    [InlineData("R_Hyper L_Beat", "play L_Beat_V|play Hyper|stop L_Beat_V|play R_Beat_V")]
    [InlineData("L_Hyper R_Claw", "play R_Claw_V")]
    [InlineData("R_Hyper L_Fantasy L_Water", "play L_Water_V|play L_Fantasy_V|play Hyper|stop L_Fantasy_V|play R_Fantasy_V")]
    public void Grand_Victory_plays_the_call_or_the_strike_the_voices_and_the_hyper_blocks(string flags, string expected)
    {
        var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call("GrandVictoryController.GrandVictoryData").Seconds(0.1).ToyLines("play", "stop", "show", "hide");
        Assert.Equal(expected, string.Join("|", lines.Select(l => l[6..])));
    }

    /// <summary>
    /// The strike itself turns GVicObj off, and nothing in the binding turns it back on.
    /// </summary>
    [Fact]
    public void After_a_Grand_Strike_the_call_stays_silent_until_the_flag_is_shown_again()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        h.Show("GVicObj").Show("L_Boost").Show("Set_R").Call("GrandVictoryController.GrandVictoryData").Frames(1);
        // Without Set_R there is no strike, and GVicObj is still hidden from the first press, so
        // this press at 0.017 gives neither sound.
        h.Hide("Set_R").Call("GrandVictoryController.GrandVictoryData").Frames(1);
        h.Show("GVicObj").Call("GrandVictoryController.GrandVictoryData").Frames(1);
        // L_Boost stays shown, so its voice plays on each press; dropping names that end in _V
        // leaves the call and the strike. The time 0.033 is two frames of a sixtieth of a second.
        Assert.Equal(["0.000 play GrandStrike_Sound", "0.033 play GVicSound"],
            h.Lines("play").Where(l => !l.EndsWith("_V")));
    }

    /// <summary>
    /// Times are kept in this comparison because the two seconds are what is being checked. Running
    /// for three seconds leaves room for the hide to appear, and a single data flag must give no
    /// lines at all.
    /// </summary>
    [Theory]
    [InlineData("Data_L Data_R", "0.000 show VictorySystem|2.000 hide VictorySystem")]
    [InlineData("Data_L", "")]
    [InlineData("Data_R", "")]
    public void Victory_open_shows_the_system_for_two_seconds_when_both_data_flags_are_on(string flags, string expected)
    {
        var lines = SceneRig.Open(DesireDriverScene.Name, flags).Call("VictoryControllerOpen.VictoryOpen").Seconds(3).ToyLines("show", "hide");
        Assert.Equal(expected, string.Join("|", lines));
    }

    /// <summary>
    /// Each call runs its own two-second wait, and a later one does not cancel or extend an earlier
    /// one. Opened at 0 and again at 1, the system is hidden at 2 by the first run, and the second
    /// run's hide at 3 is traced although the system is already off.
    /// </summary>
    [Fact]
    public void A_second_victory_open_does_not_keep_the_system_open_longer()
    {
        var h = new EngineHarness().Open(DesireDriverScene.Name);
        h.Show("Data_L").Show("Data_R").Call("VictoryControllerOpen.VictoryOpen").Seconds(1)
            .Call("VictoryControllerOpen.VictoryOpen").Seconds(3);
        Assert.Equal(["0.000 show VictorySystem", "1.000 show VictorySystem", "2.000 hide VictorySystem", "3.000 hide VictorySystem"],
            h.Lines("show", "hide").Where(l => l.EndsWith("VictorySystem")));
    }
}
