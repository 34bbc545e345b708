/*
 * Checks the repository's examples folder, then plays its scene through a short scenario and
 * compares the effects in the trace, in order. A change to the example's objects, cues or wiring
 * has to be matched in the expected counts and effects.
 */
using BeltSim.Authoring;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Authoring;

/// <summary>The example belt of examples/ loads without a problem or a warning, and plays as its comments say.</summary>
public class ExampleSceneTests
{
    private static readonly string Examples = RepoFiles.PathOf("examples");

    [Fact]
    public void The_example_folder_checks_clean()
    {
        var output = new StringWriter();

        Assert.Equal(0, CheckCommand.Run(Examples, output));
        // Exit 0 alone would let warnings through; the one-line list does not.
        Assert.Equal(["Comet Driver: 11 objects, 3 cues, 6 behaviours, 8 references"], output.ToString().Lines());
    }

    [Fact]
    public void A_picked_star_goes_in_and_the_belt_sounds()
    {
        var (exit, output, errors) = ScenarioHarness.Run("""
            scene Comet Driver
            press Pick_Comet
            wait 1
            press Pick_Nova
            press Press_Belt
            press Take_Out
            """, "--scenes", Examples);

        Assert.True(exit == 0, errors);
        // Cuts the time before the first space, so "1.000 play X" becomes "play X": the order is
        // tested, the timing is not.
        var effects = output.Lines().Where(l => !l.Contains("internet", StringComparison.OrdinalIgnoreCase)).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        Assert.Equal(
            ["scene Main Menu", "scene Comet Driver", "show Comet_Star", "hide Nova_Star", "play Comet_Set",
             "show Nova_Star", "hide Comet_Star", "play Nova_Set", "play Comet_Henshin", "hide Comet_Star", "hide Nova_Star"],
            effects);
    }
}
