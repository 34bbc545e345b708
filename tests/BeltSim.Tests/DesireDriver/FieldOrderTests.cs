/*
 * Compares the field names that BehaviourType reports for each controller type with a list written
 * out here. The lists are put together from short rosters of kinds, to which Each adds a prefix
 * and suffix, and names that follow no pattern are written in between. Contracts pairs each type
 * with its list, and the single theory checks one pair at a time. Static fields are initialised
 * from top to bottom, so a roster must stand above the lists that spread it.
 */
using BeltSim.Platform;
using BeltSim.Simulator.DesireDriver;

namespace BeltSim.Tests.DesireDriver;

/// <summary>
/// The scene contract of every controller: its reference fields, letter for letter, in the
/// order the wiring report (`wiring SCENE`) and an exported scene file list them.
/// </summary>
public class FieldOrderTests
{
    /// <summary>
    /// The order here runs through nearly all the lists below, so moving or adding a kind changes
    /// the expected fields of DriverSoundController, Victory and GrandVictoryController together.
    /// RemoveBuckleSet's list does not use it.
    /// </summary>
    private static readonly string[] Regular = ["Magnum", "Boost", "Zombie", "Hammer", "Arrow", "Water", "Shied", "Ninja", "Chain", "Claw", "Drill", "Propeller", "Monster", "Beat"];
    /// <summary>
    /// Spreads Regular while the class is being initialised; placed above Regular it would meet
    /// null and the type would fail to load.
    /// </summary>
    private static readonly string[] Finisher = [.. Regular, "Jet", "Fantasy"];
    private static readonly string[] Fever = ["Golden", "Magnum", "Zombie", "Ninja", "Monster", "Beat"];

    /// <summary>
    /// Keeps the order of the stems and finishes one affix before the caller moves to the next:
    /// Each(Fever, "L_", "_Fever") gives L_Golden_Fever, L_Magnum_Fever and so on to L_Beat_Fever.
    /// </summary>
    private static IEnumerable<string> Each(IEnumerable<string> stems, string prefix, string suffix = "") =>
        stems.Select(s => prefix + s + suffix);

    /// <summary>
    /// The runs look alike but differ in content and order, so they can't be folded into one
    /// roster. The left flags have BoostMK_III where the right ones have BoostMK_IX; Jet and
    /// Jyamato follow BoostMK2 among the flags but precede it among the _On names; and Canon
    /// appears only in the sided _On runs. The whole comes to 149 names.
    /// </summary>
    private static readonly string[] Belt =
    [
        "Dual_On", "LaserBoostMK_Loop_Sound", "L_Super_Buckle", "R_Super_Buckle",
        .. Each([.. Regular, "BoostMK2", "BoostMK_III", "Fantasy", "Jet", "Jyamato", "Laser"], "L_"),
        .. Each([.. Regular, "BoostMK2", "BoostMK_IX", "Fantasy", "Jet", "Jyamato", "Laser"], "R_"),
        .. Each([.. Regular, "Jet", "Jyamato", "BoostMK2", "BoostMK_III", "BoostMK_IX", "Fantasy"], "", "_On"),
        .. Each([.. Regular, "Jet", "Canon", "Jyamato", "BoostMK2", "Fantasy"], "L_", "_On"),
        .. Each([.. Regular, "Jet", "Canon", "Jyamato", "BoostMK2", "Fantasy"], "R_", "_On"),
        "BoostAndMagnum_On", "NinjaAndBoost_On", "BeatAndBoost_On", "ZombieAndBoost_On", "MonsterAndBoost_On", "LaserAndBoost_On", "FantasyAndBoost_On",
        .. Finisher,
        .. Each(Fever, "L_", "_Fever"), .. Each(Fever, "R_", "_Fever"),
        .. Each(Fever, "L_", "_Fever_On"), .. Each(Fever, "R_", "_Fever_On"),
    ];

    /// <summary>
    /// Here the names are grouped by kind, not by suffix: SelectMany yields Magnum_On,
    /// Magnum_GrandVictory, Magnum_Victory, Magnum_Fight, then Hammer_On. Calling Each once per
    /// suffix would give the same names in the wrong order. Boost, Beat, Jet and the others written
    /// by hand have extra names or another order within their group. This list says ChainArray
    /// where Regular says Chain.
    /// </summary>
    private static readonly string[] Removal =
    [
        "Data_Library", "Fight_Library", "Super_Buckle", "Main_Hyper", "Hyper_Grand", "Loop", "Monster_Loop", "Open_Buckle", "Close_Buckle",
        "LED", "Hammer_LED", "Arrow_LED", "Water_LED", "Shied_LED", "ChainArray_LED", "Claw_LED", "Drill_LED", "Propeller_LED",
        "PoweredBuilderHolder_LED", "Magnum40X_LED", "ZombieBreaker_LED", "NinjaDueler_LED",
        "Boost_On", "Boost_Time_Loop", "Boost_GrandVictory", "Boost_Victory", "Boost_Fight", "BoostMK2_Fight", "BoostMK2_On",
        .. new[] { "Magnum", "Hammer", "Arrow", "Water", "Shied", "Zombie", "Ninja", "ChainArray", "Claw", "Drill", "Propeller", "Monster" }
            .SelectMany(s => new[] { s + "_On", s + "_GrandVictory", s + "_Victory", s + "_Fight" }),
        "Beat_On", "Beat_1", "Beat_2", "Beat_3", "Beat_GrandVictory", "Beat_Victory", "Beat_Fight",
        "FeverSlot_Loop", "FeverSlot_Fever", "FeverSlot_Magnum", "FeverSlot_Zombie", "FeverSlot_Ninja", "FeverSlot_Monster", "FeverSlot_Beat",
        "Jet_On", "Jet_GrandVictory", "Jet_Victory", "Jet_Fight", "Canon_On", "Canon_Loop",
        "Jyamato_On", "Jyamato_GrandVictory", "Jyamato_Victory", "Jyamato_Fight",
        "LaserRaiseRiser_Fight", "LaserRaiseRiser_Set_Loop", "LaserRaiseRiser_Finish_Loop",
        "Fantasy_On", "Fantasy_GrandVictory", "Fantasy_Victory", "Fantasy_Fight", "SetLRemove",
        "Set_Warning", "Set_Creation", "Warning_Loop", "Warning_Loop_Shot", "Creation_Loop", "Charge_Loop",
        "PoweredBuilder_Systems", "PoweredBuilder_Fight", "PoweredBuilder_First_Buckle", "PoweredBuilder_First", "PoweredBuilder_Hybrid",
        "PoweredBuilder_All_Might", "PoweredBuilder_Strike", "PoweredBuilder_Buckle",
        .. Each(["Sword", "Hammer", "Blaster", "Shooter", "Dualer", "Breaker", "Arms"], "PoweredBuilder_Gigant_"),
        "WouldYourLikeACustomSelection",
        .. Each(["Sword", "Hammer", "Blaster", "Shooter", "Dualer", "Breaker", "Arms"], "Gigant_", "_Active"), "Gigant_All_Mighty",
        .. Each(["Sword", "Hammer", "Blaster", "Shooter", "Dualer", "Breaker", "Arms"], "Gigant_", "_Creation"),
        "Gigant_Strike", "Gigant_Victory", "Gigant_Finisher",
    ];

    /// <summary>
    /// Four runs of 16, so 64 names: left flags, right flags, left voices, right voices. Victory
    /// and GrandVictoryController both spread it, so an edit here changes two contracts.
    /// </summary>
    private static readonly string[] Voices =
        [.. Each(Finisher, "L_"), .. Each(Finisher, "R_"), .. Each(Finisher, "L_", "_V"), .. Each(Finisher, "R_", "_V")];

    /// <summary>
    /// In Victory's row the _S names have no side, except Jet, which has one for the left and one
    /// for the right and so is written out after the roster.
    /// </summary>
    public static TheoryData<Type, string[]> Contracts() => new()
    {
        { typeof(DriverSoundController), Belt },
        { typeof(RemoveBuckleSet), Removal },
        { typeof(SetController), ["L_Laser_Buckle", "L_BoostMK2_Buckle", "R_Laser_Buckle", "R_BoostMK2_Buckle", "L_Laser_Set", "L_BoostMK2_Set",
            "R_Laser_Set", "R_BoostMK2_Set", "Laser_BoostMK2_Set_Loop", "Laser_BoostMK2_Finisher_Loop", "Desire_Driver_Loop"] },
        { typeof(LaserRaiseRiserOnDesireController), ["BoostMK2_Buckle", "BoostMK2_Set", "BoostMK2_GrandVictory_Button", "BoostMK2_Hiden_Button",
            "Laser_Buckle", "Laser_Set_On_Belt", "Laser_Finisher_Button", "Laser_First_Set", "Laser_After_Set", "Laser_Trigger_Set",
            "Laser_TriggerWith_Set", "Laser_Finish_Mode_Loop"] },
        { typeof(BoostMarkIX_Controller), ["Boost_MK_IX_L", "Boost_MK_IX_R", "Set_Boost_MK_IX_L", "Set_Boost_MK_IX_R", "Boost_MK_IX_Revolve_On_Button", "Red_Tail_Set"] },
        { typeof(Drivercontroller), ["MemL", "MemR", "OpenSlot"] },
        { typeof(Victory), ["VicObj", "VicSound", "L_Main_Hyper", "R_Main_Hyper", "Hyper", .. Voices,
            .. Each(Regular, "", "_S"), "L_Jet_S", "R_Jet_S", "Fantasy_S"] },
        { typeof(VictoryControllerOpen), ["Data_L", "Data_R", "VictorySystem"] },
        { typeof(GrandVictoryController), ["GVicObj", "GVicSound", "L_Hyper", "R_Hyper", "Hyper", "Set_L", "Set_R", "GrandStrike_Sound", .. Voices] },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void A_controller_declares_its_fields_in_order(Type controller, string[] expected)
    {
        // Sequence equality covers length and position as well as spelling, so a field that is
        // added, dropped, renamed or moved fails the row until its list is changed to match.
        Assert.Equal(expected, BehaviourType.Of(controller).Fields.Select(f => f.Name));
    }
}
