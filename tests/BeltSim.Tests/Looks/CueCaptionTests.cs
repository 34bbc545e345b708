/*
 * Pins how a cue's caption is made, from its spoken words if it has any and otherwise from its
 * name.
 */
using BeltSim.Platform;

namespace BeltSim.Tests.Looks;

public class CueCaptionTests
{
    /// <summary>
    /// Underscores and inner capitals split words, but runs such as OOO stay whole. MK2 turns into
    /// Mark II, yet MK12 into Mark 12. For a loop, the word Loop goes and "(standby)" is added. A
    /// name without words comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Laser_BoostMK2_Set_Loop", true, "Laser Boost Mark II Set (standby)")]
    [InlineData("LaserBoostMK_Loop_Sound", true, "Laser Boost Mark Sound (standby)")]
    [InlineData("DJ_JU_Musou_Saber_Connect_Loop_Standby_1", true, "DJ JU Musou Saber Connect Standby 1 (standby)")]
    [InlineData("Boost_On", false, "Boost On")]
    [InlineData("Type_MK12", false, "Type Mark 12")]
    [InlineData("OOO_Knife", false, "OOO Knife")]
    [InlineData("V1_Knife", false, "V1 Knife")]
    [InlineData("Premium_Beroba_Set", false, "Premium Beroba Set")]
    [InlineData("Ziin_Loading", true, "Ziin Loading (standby)")]
    [InlineData("___", false, "___")]
    public void A_cue_name_reads_as_plain_words(string name, bool loop, string caption) =>
        Assert.Equal(caption, CueCaption.Of(name, loop, say: ""));

    /// <summary>
    /// Spoken words are trimmed and quoted; blank ones count as none, so Rock_Guitar falls back to
    /// its name.
    /// </summary>
    [Theory]
    [InlineData("Dual_On", false, "Dual on!", "\"Dual on!\"")]
    [InlineData("Zombie_Loop", true, " Zombie! ", "\"Zombie!\" (standby)")]
    [InlineData("Rock_Guitar", false, " ", "Rock Guitar")]
    public void A_cue_that_says_words_is_called_by_them(string name, bool loop, string say, string caption) =>
        Assert.Equal(caption, CueCaption.Of(name, loop, say));
}
