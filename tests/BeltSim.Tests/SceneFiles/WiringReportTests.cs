/*
 * Checks the wiring report, which prints one line per behaviour field with its kind and its value.
 * The first test reads a scene from a string, builds it and calls WiringCommand.Report on it. The
 * others write scene files to a temporary folder, run the command through Wiring, and compare the
 * exit code with both streams, since a report belongs on output and a refusal on errors.
 */
using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Platform.SceneFiles;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

public class WiringReportTests
{
    /// <summary>
    /// First sets the fields whose names match nothing in the scene, and Second sets none, so
    /// filled and empty forms of each are both reported. Neither sets Ding, Go, Level, Percent or
    /// Wallpaper: those fields are filled from the cue or object of the same name, so renaming one
    /// here changes the expected lines of both behaviours.
    /// </summary>
    private const string Probe = """
        scene: Probe
        cues:
          - { name: Ding }
        objects:
          - name: Go
            button: { text: Go }
          - name: Level
            slider: { min: 0, max: 10, value: 5 }
          - name: Percent
            label: { text: "50%" }
          - name: Wallpaper
            picture: { colour: "#ffffff" }
            behaviours:
              - class: HideObject
                fields: { targetObject: Percent }
          - name: First
            behaviours:
              - class: WiringProbe
                fields:
                  Target: Go
                  Group: [Go, Level]
                  Done: ["Second/WiringProbe.Fire", "Second/WiringProbe.Say Henshin now"]
                  Count: 3
                  Delay: 1.23456
                  Title: Henshin time
          - name: Second
            behaviours:
              - class: WiringProbe
        """;

    [Fact]
    public void Every_reference_field_is_reported_in_scene_order()
    {
        // The catalog needs the assembly that holds WiringProbe, or the class named in the scene
        // text could not be resolved.
        var catalog = ShippedScenes.Catalog(typeof(WiringProbe).Assembly);
        var read = SceneFile.Check(SceneFileReader.Read("probe.yaml", new StringReader(Probe)), catalog);
        // Stops with the file's own messages before Scene is used as non-null below.
        Assert.Empty(read.Errors);
        var scene = SceneBuilder.Build(read.Scene!, catalog, new Engine(new SceneRegistry(), catalog));

        // Order counts: objects as the scene lists them, then fields. WiringProbe appears twice,
        // so its lines carry the object's name; HideObject appears once and has none. An unset
        // number reads 0 and any other unset field a dash, while 1.23456 is rounded to 1.235.
        Assert.Equal(
            [
                "HideObject.targetObject object Percent",
                "First/WiringProbe.Target object Go",
                "First/WiringProbe.Ding cue Ding",
                "First/WiringProbe.Group objects Go,Level",
                "First/WiringProbe.Go button Go",
                "First/WiringProbe.Level slider Level",
                "First/WiringProbe.Percent label Percent",
                "First/WiringProbe.Wallpaper picture Wallpaper",
                "First/WiringProbe.Done event Second/WiringProbe.Fire,Second/WiringProbe.Say Henshin now",
                "First/WiringProbe.Count number 3",
                "First/WiringProbe.Delay number 1.235",
                "First/WiringProbe.Title text Henshin time",
                "Second/WiringProbe.Target object -",
                "Second/WiringProbe.Ding cue Ding",
                "Second/WiringProbe.Group objects -",
                "Second/WiringProbe.Go button Go",
                "Second/WiringProbe.Level slider Level",
                "Second/WiringProbe.Percent label Percent",
                "Second/WiringProbe.Wallpaper picture Wallpaper",
                "Second/WiringProbe.Done event -",
                "Second/WiringProbe.Count number 0",
                "Second/WiringProbe.Delay number 0",
                "Second/WiringProbe.Title text -",
            ],
            WiringCommand.Report(scene));
    }

    [Fact]
    public void The_command_reports_a_scene_of_a_scene_folder()
    {
        using var folder = new TempSceneFolder().With("fixture.yaml", SceneFileFixtures.ExampleWithButton);

        var (exit, output, errors) = Wiring("Fixture", "--scenes", folder.Path);

        Assert.Equal((0, ""), (exit, errors));
        Assert.Equal(
            [
                "ShowAndHideList.List_Show objects Box",
                "ShowAndHideList.List_Hide objects Go",
                "LongPressButton.holdDuration number 0.5",
                "LongPressButton.onLongPress event Box/DestroyObj.ActivateMe",
            ],
            output.Lines());
    }

    [Fact]
    public void An_empty_text_is_reported_as_an_empty_field()
    {
        // The field is written in the file but holds no characters, and is still expected to print
        // the dash of an unset field.
        using var folder = new TempSceneFolder().With("loader.yaml", """
            scene: Loader
            objects:
              - name: Screen
                behaviours:
                  - class: SceneLoader
                    fields: { sceneName: "" }
            """);

        var (exit, output, _) = Wiring("Loader", "--scenes", folder.Path);

        Assert.Equal(0, exit);
        Assert.Equal("SceneLoader.sceneName text -", output.Lines()[0]);
    }

    /// <summary>
    /// Each case must stop before anything is reported, so output stays empty. Only the first error
    /// line is compared, which leaves room for further lines after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Nowhere" }, "unknown scene 'Nowhere'")]
    [InlineData(new string[0], "Required argument missing for command: 'wiring'.")]
    [InlineData(new[] { "Main Menu", "Extra" }, "Unrecognized command or argument 'Extra'.")]
    [InlineData(new[] { "Main Menu", "--scenes" }, "Required argument missing for option: '--scenes'.")]
    [InlineData(new[] { "Main Menu", "--scenes", "/no/such/folder" }, "/no/such/folder: no such scene folder")]
    public void Bad_command_lines_exit_2(string[] args, string firstError)
    {
        var (exit, output, errors) = Wiring(args);

        Assert.Equal((2, ""), (exit, output));
        Assert.Equal(firstError, errors.Lines()[0]);
    }

    /// <summary>A broken file keeps its own scene from being reported; of another scene it is a warning, as in the runner.</summary>
    [Theory]
    [InlineData("Fixture", 2, "bad.yaml:26: LongPressButton needs a button on its object 'Lists'")]
    [InlineData("Main Menu", 0, "warning: bad.yaml:26: LongPressButton needs a button on its object 'Lists'")]
    public void A_broken_scene_file_stops_its_own_scene_and_warns_for_the_others(string scene, int expectedExit, string expectedError)
    {
        // In this fixture the object Lists has a LongPressButton but no button, so its file fails
        // the check.
        using var folder = new TempSceneFolder().With("bad.yaml", SceneFileFixtures.Example);

        var (exit, output, errors) = Wiring(scene, "--scenes", folder.Path);

        Assert.Equal(expectedExit, exit);
        // Relative takes the temporary folder's path out of the message, which otherwise differs
        // from run to run. The whole list is compared, so a second error line fails too.
        Assert.Equal([expectedError], folder.Relative(errors));
        // A report is printed exactly when the exit code is 0: the warning for Main Menu must not
        // suppress it.
        Assert.Equal(expectedExit == 0, output.Length > 0);
    }

    private static (int Exit, string Output, string Errors) Wiring(params string[] args) => AppCommand.Run(["wiring", .. args]);
}
