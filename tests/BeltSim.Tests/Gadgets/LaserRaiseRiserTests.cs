/*
 * Tests the set and laser handlers of LaserRaiseRiserController, each called directly with the
 * card flags already on. Two theories compare the complete trace of one call, for ordinary cards,
 * premium cards, no card and combinations. A last test runs the handlers one after the other,
 * because Loop_Set is started by the first and stopped by the second.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Gadgets;

public class LaserRaiseRiserTests
{
    private const string Scene = "Laser Raise Riser";

    /// <summary>
    /// An ordinary card gives five lines, with the loop, its own LED and Support_LED; a premium
    /// card gives only its set sound and the button. The order of names in the flags string doesn't
    /// matter: Kyuun is written second in the last row, yet its block comes first.
    /// </summary>
    [Theory]
    [InlineData("Ziin_Card", "0.000 play Ziin_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Ziin_LED", "0.000 show Support_LED")]
    [InlineData("Beroba_Card", "0.000 play Beroba_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Beroba_LED", "0.000 show Support_LED")]
    [InlineData("Kekera_Card", "0.000 play Kekera_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Kekera_LED", "0.000 show Support_LED")]
    [InlineData("Kyuun_Card", "0.000 play Kyuun_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Kyuun_LED", "0.000 show Support_LED")]
    [InlineData("Premium_Beroba_Card", "0.000 play Premium_Beroba_Set", "0.000 show LaserOn_button")]
    [InlineData("Premium_Kekera_Card", "0.000 play Premium_Kekera_Set", "0.000 show LaserOn_button")]
    [InlineData("")]
    // Set is not read by the set button.
    [InlineData("Set Premium_Kekera_Card", "0.000 play Premium_Kekera_Set", "0.000 show LaserOn_button")]
    // Two cards: both blocks, in roster order.
    [InlineData("Premium_Beroba_Card Kyuun_Card",
        "0.000 play Kyuun_Set", "0.000 play Loop_Set", "0.000 show LaserOn_button", "0.000 show Kyuun_LED", "0.000 show Support_LED",
        "0.000 play Premium_Beroba_Set", "0.000 show LaserOn_button")]
    public void Set_plays_the_card_and_lights_the_ordinary_cards(string flags, params string[] expected)
    {
        // Each expected line is at 0.000, so the extra second serves to catch anything that would
        // come late.
        var h = SceneRig.Open(Scene, flags).Call("LaserRaiseRiserController.Set_Impact").Seconds(1);
        Assert.Equal(expected, h.Effects());
    }

    /// <summary>
    /// Ordinary cards start their loading sound and then stop the shared loop, while premium cards
    /// stop their own set sound before loading. The stop lines are expected even though Set_Impact
    /// was not called, so a stop is traced when its cue is not playing. With Set on, the handler
    /// leaves no line, whatever cards are in.
    /// </summary>
    [Theory]
    [InlineData("Ziin_Card", "0.000 play Ziin_Loading", "0.000 stop Loop_Set", "0.000 show Primary_Finish_Mode_Sound_Header", "0.000 hide Premium_Finish_Mode_Sound_Header")]
    [InlineData("Beroba_Card", "0.000 play Beroba_Loading", "0.000 stop Loop_Set", "0.000 show Primary_Finish_Mode_Sound_Header", "0.000 hide Premium_Finish_Mode_Sound_Header")]
    [InlineData("Kekera_Card", "0.000 play Kekera_Loading", "0.000 stop Loop_Set", "0.000 show Primary_Finish_Mode_Sound_Header", "0.000 hide Premium_Finish_Mode_Sound_Header")]
    [InlineData("Kyuun_Card", "0.000 play Kyuun_Loading", "0.000 stop Loop_Set", "0.000 show Primary_Finish_Mode_Sound_Header", "0.000 hide Premium_Finish_Mode_Sound_Header")]
    [InlineData("Premium_Beroba_Card", "0.000 stop Premium_Beroba_Set", "0.000 play Premium_Beroba_Loading", "0.000 hide Primary_Finish_Mode_Sound_Header", "0.000 show Premium_Finish_Mode_Sound_Header")]
    [InlineData("Premium_Kekera_Card", "0.000 stop Premium_Kekera_Set", "0.000 play Premium_Kekera_Loading", "0.000 hide Primary_Finish_Mode_Sound_Header", "0.000 show Premium_Finish_Mode_Sound_Header")]
    [InlineData("")]
    [InlineData("Set Ziin_Card")]
    [InlineData("Set Premium_Beroba_Card Kekera_Card")]
    // A premium card after an ordinary one in roster order leaves the premium header shown.
    [InlineData("Premium_Kekera_Card Beroba_Card",
        "0.000 play Beroba_Loading", "0.000 stop Loop_Set", "0.000 show Primary_Finish_Mode_Sound_Header", "0.000 hide Premium_Finish_Mode_Sound_Header",
        "0.000 stop Premium_Kekera_Set", "0.000 play Premium_Kekera_Loading", "0.000 hide Primary_Finish_Mode_Sound_Header", "0.000 show Premium_Finish_Mode_Sound_Header")]
    public void LaserOn_loads_the_card_unless_Set_is_on(string flags, params string[] expected)
    {
        var h = SceneRig.Open(Scene, flags).Call("LaserRaiseRiserController.LaserOn_Impact").Seconds(1);
        Assert.Equal(expected, h.Effects());
    }

    [Fact]
    public void The_set_loop_sounds_from_set_until_laser_on()
    {
        var h = SceneRig.Open(Scene, "Kyuun_Card").Call("LaserRaiseRiserController.Set_Impact").Seconds(5);
        // The cue itself is examined because the trace tells when it was started or stopped, not
        // whether it is still sounding.
        var loop = h.Scene.Cue("Loop_Set")!;
        // Still playing five seconds after the press, the cue has not run out by itself, so the
        // stop in LaserOn_Impact is what ends it.
        Assert.True(loop.IsPlaying);
        h.Call("LaserRaiseRiserController.LaserOn_Impact").Seconds(1);
        Assert.False(loop.IsPlaying);
    }
}
