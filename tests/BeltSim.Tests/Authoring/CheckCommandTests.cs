/*
 * Runs CheckCommand.Run over scene folders made for the test and asserts on the exit code and the
 * printed lines. The two tests with files write their YAML through TempSceneFolder and go through
 * the Check helper; the missing-folder test calls the command directly, as it has no folder to
 * make the output relative to. The expected line numbers count from the first line of each YAML
 * literal, so adding or moving a line there shifts them.
 */
using BeltSim.Authoring;
using BeltSim.Tests.SceneFiles;

namespace BeltSim.Tests.Authoring;

/// <summary>`check DIR`: every problem with file and line and exit 2; else a summary per scene; warnings never fail.</summary>
public class CheckCommandTests
{
    [Fact]
    public void A_good_folder_gives_a_summary_per_scene_and_the_warnings_that_matter()
    {
        using var folder = new TempSceneFolder()
            .With("example.yaml", SceneFileFixtures.ExampleWithButton)
            .With("quiet.yaml", """
                scene: Quiet
                cues:
                  - { name: Unused }
                objects:
                  - name: Hidden
                    active: false
                  - name: Shower
                    behaviours:
                      - class: HideObject
                """);
        var (exit, lines) = Check(folder);

        Assert.Equal(0, exit);
        Assert.Contains("Fixture: 7 objects, 1 cues, 3 behaviours, 3 references", lines);
        // Counted from the literal: Hidden and Shower are the 2 objects, Unused is the cue and
        // HideObject the behaviour, whose empty field adds no reference.
        Assert.Contains("Quiet: 2 objects, 1 cues, 1 behaviours, 0 references", lines);
        Assert.Contains("quiet.yaml:3: warning: cue 'Unused' is played by nothing (no behaviour holds it)", lines);
        Assert.Contains("quiet.yaml:5: warning: object 'Hidden' starts hidden and nothing shows it", lines);
        Assert.Contains(lines, l => l.StartsWith("quiet.yaml:9: warning: HideObject.", StringComparison.Ordinal) && l.EndsWith("is left empty", StringComparison.Ordinal));
        // The example's hidden Box is shown by the Go button's binding; its Ding is played by nothing.
        Assert.Contains("example.yaml:3: warning: cue 'Ding' is played by nothing (no behaviour holds it)", lines);
        Assert.DoesNotContain(lines, l => l.Contains("'Box'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_file_is_every_problem_with_its_line_and_exit_2()
    {
        using var folder = new TempSceneFolder()
            .With("good.yaml", SceneFileFixtures.ExampleWithButton)
            .With("bad.yaml", """
                scene: Bad
                objects:
                  - name: A
                    colour: red
                  - name: B
                    behaviours:
                      - class: NoSuchClass
                """);
        var (exit, lines) = Check(folder);

        Assert.Equal(2, exit);
        Assert.Contains(lines, l => l.StartsWith("bad.yaml:4: ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("bad.yaml:7: ", StringComparison.Ordinal) && l.Contains("NoSuchClass", StringComparison.Ordinal));
        // One bad file holds back the summaries of the good ones too: good.yaml has the Fixture
        // scene, which is summarised when its folder has no problems.
        Assert.DoesNotContain(lines, l => l.StartsWith("Fixture:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_folder_is_a_problem()
    {
        var output = new StringWriter();
        Assert.Equal(2, CheckCommand.Run("/no/such/scene/folder", output));
        Assert.Contains("no such scene folder", output.ToString());
    }

    private static (int Exit, string[] Lines) Check(TempSceneFolder folder)
    {
        var output = new StringWriter();
        int exit = CheckCommand.Run(folder.Path, output);
        return (exit, folder.Relative(output.ToString()));
    }
}
