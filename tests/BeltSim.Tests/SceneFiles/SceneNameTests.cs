using BeltSim.Platform.SceneFiles;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>
/// A scene opens only under a name a scenario can say (`scene NAME`), so its recordings replay;
/// names a scenario cannot say are refused at load with the reason. Names are escaped wherever they
/// are echoed, and one name belongs to one file of a folder at first load, in `check` and later.
/// </summary>
public class SceneNameTests
{
    public static TheoryData<string, string?> Names => new()
    {
        { "No.#1", "holds '#', which starts a comment in a scenario" },
        { "Two\nLines", "holds a line break" },
        { "Carriage\rReturn", "holds a line break" },
        { " Leading", "starts or ends with a space" },
        { "Trailing ", "starts or ends with a space" },
        { "Tab\t", "starts or ends with a space" },
        { new string('x', 201), "is longer than 200 characters" },
        { "AC/DC Belt", null },
        { "Tab\tInside", null },
        { "Two  Spaces", null },
        { "\u001b[2JClear", null },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_loads_only_when_a_scenario_can_open_it(string name, string? reason)
    {
        using var folder = new TempSceneFolder().With("named.yaml", $"scene: \"{Yaml(name)}\"\n");
        string escaped = BeltSim.Platform.Audio.Echo.Escape(name);

        var (checkExit, checkOutput, _) = AppCommand.Run("check", folder.Path);
        var (runExit, _, runErrors) = ScenarioHarness.Run($"scene {name}\n", "--scenes", folder.Path);

        Assert.Equal(reason, SceneNameRule.Problem(name));
        if (reason is null)
        {
            Assert.Equal((0, 0), (checkExit, runExit));
            Assert.Equal([$"{escaped}: 0 objects, 0 cues, 0 behaviours, 0 references"], checkOutput.Lines());
            return;
        }
        Assert.Equal(2, checkExit);
        string line = Assert.Single(folder.Relative(checkOutput));
        Assert.StartsWith("named.yaml:1: the scene's name '", line);
        Assert.EndsWith($"' {reason}, so no scenario could open it or replay its recordings", line);
        Assert.DoesNotContain('\n', line.Trim());
        Assert.NotEqual(0, runExit);
        Assert.DoesNotContain('\u001b', runErrors);
    }

    [Fact]
    public void Names_with_escape_codes_are_escaped_in_checks_warnings_and_the_unknown_scene_messages()
    {
        using var folder = new TempSceneFolder().With("bell.yaml", "scene: \"Bell\\a\\e[2J\"\ncues:\n  - { name: Ding }\n");

        var (_, check, _) = AppCommand.Run("check", folder.Path);
        var (wiringExit, _, wiring) = AppCommand.Run("wiring", "No\u001b[2JSuch", "--scenes", folder.Path);
        var (exportExit, _, export) = AppCommand.Run("export", "No\u001b[2JSuch", "--scenes", folder.Path);

        Assert.Contains("Bell\\u0007\\u001b[2J: 0 objects, 1 cues, 0 behaviours, 0 references", check.Lines());
        Assert.Equal((2, 2), (wiringExit, exportExit));
        Assert.StartsWith("unknown scene 'No\\u001b[2JSuch'", wiring);
        Assert.StartsWith("unknown scene 'No\\u001b[2JSuch'", export);
        Assert.Contains("'Bell\\u0007\\u001b[2J'", export);
        Assert.DoesNotContain('\u001b', check + wiring + export);
    }

    /// <summary>Claims of one folder's files: the first keeps a name; a file that gives another name lets its old one go; a file gone lets go too.</summary>
    [Fact]
    public void One_name_belongs_to_one_file()
    {
        using var folder = new TempSceneFolder().With("a.yaml", "").With("b.yaml", "");
        string a = Path.Combine(folder.Path, "a.yaml"), b = Path.Combine(folder.Path, "b.yaml");
        var names = new SceneFileNames();

        Assert.Null(names.Claim("One", a));
        Assert.Equal($"scene 'One' is already in {a}", names.Claim("One", b));
        Assert.Null(names.Claim("One", a));   // a save of the same file
        Assert.Null(names.Claim("Two", a));   // a now gives another name
        Assert.Null(names.Claim("One", b));
        Assert.Equal($"scene 'One' is already in {b}", names.Claim("One", a));
        File.Delete(b);
        Assert.Null(names.Claim("One", a));
    }

    private static string Yaml(string text) =>
        text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t").Replace("\u001b", "\\e");
}
