/*
 * Guards the shipped scenes against fields that are left empty or wired to the wrong thing. Two
 * theories take their rows from the registry: one checks that a scene builds, the other runs the
 * wiring report and looks for empty fields. A third theory goes deeper for the listed toy
 * controllers, comparing field counts and then the name of each wired object or cue with the
 * field's own name. OtherNames holds the exceptions to that naming rule, so renaming a field,
 * object or cue may need a change there.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>Every shipped scene, as the registry lists them, builds cleanly and wires every reference field.</summary>
public class ShippedSceneWiringTests
{
    /// <summary>
    /// The rows come from the registry itself, so a newly registered scene is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> ShippedSceneNames => new(ShippedScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void The_scene_builds_without_errors(string sceneName)
    {
        var errors = SceneBuilder.Check(ShippedScenes.Registry().Make(sceneName), ShippedScenes.Catalog());

        // Comparing the errors as text makes a failure show their messages.
        Assert.Empty(errors.Select(e => e.ToString()));
    }

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void Every_reference_field_is_wired(string sceneName)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        int exit = WiringCommand.Run([sceneName], output, errors);

        // Checked before the output, because a command that failed and printed nothing would pass
        // the search for empty fields below.
        Assert.Equal((0, ""), (exit, errors.ToString()));
        // The report ends a line with a lone hyphen when a field holds nothing. The space before
        // it keeps a name that merely ends in a hyphen from matching. An empty text prints the
        // same way, so it fails here too.
        Assert.DoesNotContain(output.ToString().Lines(), line => line.EndsWith(" -", StringComparison.Ordinal));
    }

    /// <summary>Every toy controller with its scene, its number of reference fields and how many of them are objects (the rest are cues).</summary>
    public static TheoryData<string, string, int, int> ToyControllers => new()
    {
        { "Desire Driver", "DriverSoundController", 149, 54 },
        { "Desire Driver", "RemoveBuckleSet", 149, 89 },
        { "Desire Driver", "SetController", 11, 8 },
        { "Desire Driver", "LaserRaiseRiserOnDesireController", 12, 7 },
        { "Desire Driver", "BoostMarkIX_Controller", 6, 6 },
        { "Desire Driver", "Drivercontroller", 3, 3 },
        { "Desire Driver", "Victory", 86, 35 },
        { "Desire Driver", "VictoryControllerOpen", 3, 3 },
        { "Desire Driver", "GrandVictoryController", 72, 37 },
        { "Sengoku Driver", "SengokuDriverController", 921, 195 },
        { "Sengoku Driver", "LockseedActive", 106, 53 },
        { "Sengoku Driver", "LockOff", 2, 1 },
        { "Genesis Driver", "GenesisDriverController", 386, 106 },
        { "Musou Saber", "MusouSaber", 158, 63 },
        { "Musou Saber", "WeaponeLockOff", 7, 4 },
        { "Powered Builder", "PoweredBuilderController", 53, 19 },
        { "Powered Builder", "PoweredBuilderHolderController", 13, 13 },
        { "Laser Raise Riser", "LaserRaiseRiserController", 28, 15 },
        { "Vision Driver", "VisionDriverController", 16, 12 },
    };

    /// <summary>
    /// The fields wired to a thing of another name: two controllers mean one thing by them, or the
    /// field's name is spelt otherwise than the object's.
    /// </summary>
    private static readonly Dictionary<string, string> OtherNames = new()
    {
        ["DriverSoundController.LaserBoostMK_Loop_Sound"] = "Laser_BoostMK2_Set_Loop",
        ["RemoveBuckleSet.ChainArray_On"] = "Chain_On",
        ["RemoveBuckleSet.LaserRaiseRiser_Set_Loop"] = "Laser_BoostMK2_Set_Loop",
        ["SetController.L_Laser_Buckle"] = "L_Laser",
        ["SetController.L_BoostMK2_Buckle"] = "L_BoostMK2",
        ["SetController.R_Laser_Buckle"] = "R_Laser",
        ["SetController.R_BoostMK2_Buckle"] = "R_BoostMK2",
        ["BoostMarkIX_Controller.Boost_MK_IX_R"] = "R_BoostMK_IX",
        ["Drivercontroller.MemL"] = "Set_L",
        ["Drivercontroller.MemR"] = "Set_R",
        ["WeaponeLockOff.Musou_saber"] = "Musou_Saber",
        ["WeaponeLockOff.DJ_Ju_Connect_Musou_Saber"] = "DJ_Ju_Musou_Saber_Connect",
    };

    /// <summary>
    /// The counts are fixed on purpose: adding or removing a controller field needs its row in
    /// ToyControllers changed as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToyControllers))]
    public void A_toy_controller_is_one_on_an_active_object_with_each_field_wired_to_the_object_or_cue_of_its_name(
        string scene, string className, int fields, int objects)
    {
        var h = new EngineHarness().Open(scene);

        // Matches the exact class name, and fails when the scene holds none or more than one such
        // behaviour.
        var controller = Assert.Single(h.Scene.Behaviours, b => b.GetType().Name == className);
        Assert.True(controller.Self.ActiveInScene, $"{className} sits on '{controller.Self.Name}', which is not active");
        var references = BehaviourType.Of(controller.GetType()).Fields;
        // The third number is the cues that must remain: SetController has 11 fields, 8 of them
        // objects, which leaves 3 cues. A field of any other kind would make the two parts fall
        // short of the total.
        Assert.Equal((fields, objects, fields - objects),
            (references.Count, references.Count(f => f.Kind == ReferenceKind.Object), references.Count(f => f.Kind == ReferenceKind.Cue)));
        // Mismatches are gathered first and asserted once, so one run lists them all; a controller
        // can have hundreds of fields.
        var wrong = new List<string>();
        foreach (var field in references)
        {
            string key = $"{className}.{field.Name}";
            // An entry in OtherNames replaces the field's name instead of adding a second choice:
            // Drivercontroller.MemL passes only when wired to Set_L.
            string expected = OtherNames.GetValueOrDefault(key, field.Name);
            // A field left null gives null here, which never equals the expected name and is
            // listed as wired to nothing.
            string? wired = field.Field.GetValue(controller) switch
            {
                SceneObject o => o.Name,
                SoundCue c => c.Name,
                _ => null,
            };
            if (wired != expected)
                wrong.Add($"{key} -> {wired ?? "nothing"}");
        }
        Assert.Empty(wrong);
    }
}
