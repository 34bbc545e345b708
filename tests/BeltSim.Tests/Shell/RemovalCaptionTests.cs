using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Shell;

/// <summary>A part taken out of a toy, by a click on its slot, leaves a line in the log as a sound would.</summary>
public class RemovalCaptionTests
{
    [Theory]
    [InlineData("Desire Driver", "Pick_L_Magnum", "Slot_L_Frame", "Magnum")]
    [InlineData("Sengoku Driver", "Pick_LS_00", "Seed_Slot", "Lock seed 00")]
    [InlineData("Genesis Driver", "Pick_ELS_01", "Seed_Slot", "Lemon Energy")]
    [InlineData("Musou Saber", "Set_Up_DJ_Ju", "Weapon_Dock", "DJ Ju")]
    [InlineData("Laser Raise Riser", "Pick_Kekera", "Card_Slot", "Kekera")]
    [InlineData("Vision Driver", "Pick_Gazer", "Variant_Slot", "Gazer")]
    [InlineData("Powered Builder", "Pick_Gigant_Dueler", "Gigant_Slot", "Dueler")]
    public void A_part_taken_out_is_in_the_log(string scene, string part, string slot, string words)
    {
        var h = new EngineHarness().Open(scene).Press(part).Frames(2);
        var log = h.Find("Frame_CaptionList").RowList!;
        Assert.DoesNotContain(log.Rows, r => r.Text.Contains("Taken out", StringComparison.Ordinal));

        h.Press(slot).Frames(2);
        Assert.Contains(log.Rows, r => r.Text.EndsWith($"Taken out: {words}", StringComparison.Ordinal));
    }
}
