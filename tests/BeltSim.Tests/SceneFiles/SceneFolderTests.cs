/*
 * Covers folders of scene files from both ends: through the scenario runner with the --scenes
 * option, and through SceneFolder.AddTo on a registry of its own. Each test writes its files into
 * a temporary folder, runs, and compares exit code, output and errors with the folder's path taken
 * out. Together they fix which files are read, how a file's scene relates to a shipped one of the
 * same name, and when a broken file stops a run.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

public class SceneFolderTests
{
    [Fact]
    public void The_example_scene_file_runs_through_the_scenario_runner()
    {
        using var folder = new TempSceneFolder().With("fixture.yaml", SceneFileFixtures.ExampleWithButton);
        // The clock moves only with the waits. Pressing Go at 0.0 sets the hide for 0.5; Lists
        // goes down at 0.2, so a hold of 0.5 s fires at 0.7; the second wait ends at 0.8, when
        // ListImpact is called.
        const string scenario = """
            scene Fixture
            press Go                        # shows Box now, hides it 0.5 s later
            slider Level 0.25
            wait 0.2
            down Lists                      # held 0.5 s: the long press shows Box again
            wait 0.6
            up Lists
            call ShowAndHideList.ListImpact
            wait 0.1
            """;

        var (exit, output, errors) = ScenarioHarness.Run(scenario, "--scenes", folder.Path);

        Assert.Equal("", errors);
        Assert.Equal(0, exit);
        // The runner opens Main Menu before the scenario's first command. Box is already showing
        // at 0.8, yet ListImpact still logs a show line for it.
        Assert.Equal(
            [
                "0.000 scene Main Menu",
                "0.000 scene Fixture",
                "0.000 show Box",
                "0.000 value Level 0.25",
                "0.500 hide Box",
                "0.700 show Box",
                "0.800 show Box",
                "0.800 hide Go",
            ],
            output.Lines());
    }

    [Fact]
    public void A_scene_file_replaces_the_shipped_scene_of_its_name()
    {
        // The scenario names no scene, so Marker can only be found if the file's Main Menu took
        // the place of the shipped one at the start. The .yml ending is read as well as .yaml.
        using var folder = new TempSceneFolder().With("menu.yml", "scene: Main Menu\nobjects:\n  - name: Marker\n");

        var (exit, output, errors) = ScenarioHarness.Run("hide Marker", "--scenes", folder.Path);

        Assert.Equal("", errors);
        Assert.Equal(0, exit);
        Assert.Equal(["0.000 scene Main Menu", "0.000 hide Marker"], output.Lines());
    }

    [Fact]
    public void A_missing_scene_folder_is_an_error()
    {
        var (exit, output, errors) = ScenarioHarness.Run("wait 1", "--scenes", "/no/such/folder");

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.Equal(["/no/such/folder: no such scene folder"], errors.Lines());
    }

    [Fact]
    public void Good_files_are_added_and_broken_ones_are_not()
    {
        // The text in notes.txt is not valid YAML, so it would add an error if files with other
        // endings were read.
        using var folder = new TempSceneFolder()
            .With("good.yaml", "scene: Good Scene\n")
            .With("broken.yml", "scene: Broken\nobjects:\n  - name: A B\n")
            .With("notes.txt", "scene: [not read\n");
        var registry = new SceneRegistry();

        var errors = SceneFolder.AddTo(registry, folder.Path, ShippedScenes.Catalog());

        // The broken file is reported but does not keep the good one out of the registry.
        Assert.Equal(["broken.yml:3: object name 'A B' has a space; names have none"], folder.Relative(string.Join('\n', errors)));
        Assert.Equal(["Good Scene"], registry.Names);
    }

    [Fact]
    public void Two_files_of_one_scene_name_are_an_error()
    {
        using var folder = new TempSceneFolder()
            .With("a.yaml", "scene: Twice\n")
            .With("b.yaml", "# the same again\nscene: Twice\n");

        var errors = SceneFolder.AddTo(new SceneRegistry(), folder.Path, ShippedScenes.Catalog());

        Assert.Equal(["b.yaml:2: scene 'Twice' is already in a.yaml"], folder.Relative(string.Join('\n', errors)));
    }

    /// <summary>
    /// The same fault is a warning with exit code 0 while the scenario stays away from that scene,
    /// and an error with exit code 2 once the scenario opens it.
    /// </summary>
    [Theory]
    [InlineData("scene Good", 0, "warning: broken.yml:3: object name 'A B' has a space; names have none")]
    [InlineData("scene Broken", 2, "broken.yml:3: object name 'A B' has a space; names have none")]
    public void Only_a_broken_scene_that_the_scenario_opens_stops_it(string scenario, int exit, string message)
    {
        using var folder = new TempSceneFolder()
            .With("good.yaml", "scene: Good\n")
            .With("broken.yml", "scene: Broken\nobjects:\n  - name: A B\n");

        var run = ScenarioHarness.Run(scenario, "--scenes", folder.Path);

        Assert.Equal(exit, run.Exit);
        Assert.Equal([message], folder.Relative(run.Errors));
    }
}
