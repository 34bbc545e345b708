/*
 * Pins the captions CueCaption.Of makes from a cue's name, its loop flag and the words it says.
 * Spoken words come first; a cue with none is captioned from its name, whose words a scene may
 * respell.
 */
using BeltSim.Platform;

namespace BeltSim.Tests.Looks;

public class CueCaptionTests
{
    /// <summary>
    /// With nothing said, the name is split into words and some of them become the part before the
    /// colon: L_Magnum_V gives "Victory left: Magnum". Either the loop flag or the word Loop is
    /// enough for "Standby loop", as Ziin_Loading and Warning_Loop_Shot show. A name with no words
    /// to read, such as ___, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Laser_BoostMK2_Set_Loop", true, "Standby loop: Laser Boost Mark II set")]
    [InlineData("LaserBoostMK_Loop_Sound", true, "Standby loop: Laser Boost Mark")]
    [InlineData("DJ_JU_Musou_Saber_Connect_Loop_Standby_1", true, "Standby loop 1: DJ JU Musou Saber connect")]
    [InlineData("Loop_1", true, "Standby loop 1")]
    [InlineData("Loop_Standby", true, "Standby loop")]
    [InlineData("L_Magnum_V", false, "Victory left: Magnum")]
    [InlineData("R_BoostMK2_V", false, "Victory right: Boost Mark II")]
    [InlineData("L_Golden_Fever_On", false, "Fever left: Golden")]
    [InlineData("R_BoostMK2", false, "Right: Boost Mark II")]
    [InlineData("ELS_Lock_On", false, "Lock on")]
    [InlineData("KLS_Lock_Off", false, "Lock off")]
    [InlineData("Set_Warning_Sound", false, "Set warning")]
    [InlineData("Laser_TriggerWith_Set", false, "Laser trigger with set")]
    [InlineData("Menu_Click", false, "Menu click")]
    [InlineData("Boost_On", false, "Boost on")]
    [InlineData("Type_MK12", false, "Type Mark 12")]
    [InlineData("OOO_Knife", false, "OOO knife")]
    [InlineData("V1_Knife", false, "V1 knife")]
    [InlineData("Premium_Beroba_Set", false, "Premium Beroba set")]
    [InlineData("Ziin_Loading", true, "Standby loop: Ziin loading")]
    [InlineData("Warning_Loop_Shot", false, "Standby loop: Warning shot")]
    [InlineData("LS", false, "LS")]
    [InlineData("___", false, "___")]
    public void A_cue_name_reads_as_plain_words(string name, bool loop, string caption) =>
        Assert.Equal(caption, CueCaption.Of(name, loop, say: ""));

    /// <summary>
    /// Spoken words are trimmed and quoted, and a loop adds "(standby)". Blank words count as none,
    /// so " " falls back to the name.
    /// </summary>
    [Theory]
    [InlineData("Dual_On", false, "Dual on!", "\"Dual on!\"")]
    [InlineData("Zombie_Loop", true, " Zombie! ", "\"Zombie!\" (standby)")]
    [InlineData("Rock_Guitar", false, " ", "Rock Guitar")]
    [InlineData("On_Set", false, "", "On set")]
    public void A_cue_that_says_words_is_called_by_them(string name, bool loop, string say, string caption) =>
        Assert.Equal(caption, CueCaption.Of(name, loop, say));

    /// <summary>
    /// The function is handed the single word Shied with its capital, not the whole name, or the
    /// comparison here would not match.
    /// </summary>
    [Fact]
    public void A_scene_spells_the_words_its_names_spell_otherwise() =>
        Assert.Equal("Victory left: Shield", CueCaption.Of("L_Shied_V", false, "", w => w == "Shied" ? "Shield" : w));
}
