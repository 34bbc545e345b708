/*
 * Checks that scenes exported through the command line load back as the same scenes. The fixture
 * exports each registered scene into one temporary folder before the tests run, and the tests only
 * read from it. Run calls the app inside the test process and collects its exit code and both
 * outputs, which are compared with the shipped scene's wiring report or with the traces kept under
 * bench/traces. Other tests look at the text of the exported files themselves.
 */
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Authoring;

/// <summary>
/// Every shipped scene exported to a scene file loads back as the same scene: the same wiring
/// report, and the same trace for every handler of the bench scenarios.
/// </summary>
public sealed class ExportTests : IClassFixture<ExportTests.ExportedScenes>
{
    /// <summary>
    /// xUnit makes a new ExportTests for each test case but passes in the same fixture, so a test
    /// that changed a file in the folder would disturb the others.
    /// </summary>
    private readonly ExportedScenes exported;

    public ExportTests(ExportedScenes exported) => this.exported = exported;

    public static TheoryData<string> ShippedSceneNames => new(ShippedScenes.Registry().Names);

    /// <summary>Every shipped scene, exported once into one folder for all the tests here.</summary>
    public sealed class ExportedScenes : IDisposable
    {
        /// <summary>
        /// The initializer runs before the constructor's body, so the folder exists when the first
        /// export is written.
        /// </summary>
        public string Folder { get; } = Directory.CreateTempSubdirectory("beltsim-export-").FullName;

        public ExportedScenes()
        {
            foreach (string name in ShippedScenes.Registry().Names)
            {
                var errors = new StringWriter();
                int exit = AppCommandLine.Run(["export", name, "--out", Path.Combine(Folder, FileName(name))], new StringWriter(), errors);
                // A failed export throws out of the fixture, which fails the tests of this class
                // with the exporter's own message.
                Assert.True(exit == 0, errors.ToString());
            }
        }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Used both to write and to find a file, so the two agree: "Laser Raise Riser" becomes
    /// Laser-Raise-Riser.yaml. Scene names must stay distinct once spaces turn into hyphens.
    /// </summary>
    public static string FileName(string scene) => scene.Replace(' ', '-') + ".yaml";

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void The_exported_scene_wires_like_the_shipped_one(string scene)
    {
        var shipped = Run(["wiring", scene]);
        var loaded = Run(["wiring", scene, "--scenes", exported.Folder]);

        // The folder also holds the other scenes' exports, and a broken one is only a warning on
        // the error output, so asking for empty errors covers those files too.
        Assert.Equal((0, ""), (loaded.Exit, loaded.Errors));
        Assert.Equal(shipped.Output.Lines(), loaded.Output.Lines());
    }

    [Theory]
    [MemberData(nameof(TraceScenarios))]
    public void Every_handler_traces_the_same_from_the_exported_scenes(string name)
    {
        // Single throws unless exactly one scenario under bench has the trace's name.
        string scenario = Directory.GetFiles(RepoFiles.PathOf("bench"), name + ".scenario", SearchOption.AllDirectories).Single();
        var run = Run(["scenario", scenario, "--scenes", exported.Folder]);

        Assert.Equal((0, ""), (run.Exit, run.Errors));
        Assert.True(File.ReadAllText(RepoFiles.PathOf($"bench/traces/{name}.trace")) == run.Output, $"the trace of {name} moved");
    }

    /// <summary>
    /// The cases come from the recorded traces, so a scenario without a trace file is not run here.
    /// </summary>
    public static TheoryData<string> TraceScenarios => new(
        Directory.GetFiles(RepoFiles.PathOf("bench/traces"), "*.trace").Select(Path.GetFileNameWithoutExtension).Order()!);

    [Fact]
    public void The_export_is_readable_defaults_and_references_wired_by_name_left_out()
    {
        string text = File.ReadAllText(Path.Combine(exported.Folder, FileName("Laser Raise Riser")));

        Assert.StartsWith("scene: Laser Raise Riser\n", text);
        // A loop's role is what the loader gives a looping cue anyway; a set cue's is said.
        Assert.Contains("  - {name: Loop_Set, loop: true, kind: Loop}\n  - {name: Ziin_Set, role: set, ", text);
        Assert.DoesNotContain("active: true", text);
        Assert.DoesNotContain("interactable: true", text);
        // The controller's every reference is wired by name, so it is the class alone.
        Assert.Contains("          - class: LaserRaiseRiserController\n        children:", text);
    }

    [Theory]
    [MemberData(nameof(ShippedSceneNames))]
    public void Fills_are_written_to_the_millisecond_in_their_shortest_form(string scene)
    {
        string text = File.ReadAllText(Path.Combine(exported.Folder, FileName(scene)));

        // The group runs from the first digit to the next comma or brace: "fill: 3.95}" gives
        // 3.95. A scene without fills gives no matches, and Assert.All then passes.
        var fills = System.Text.RegularExpressions.Regex.Matches(text, @"fill: (\d[^,}]*)").Select(m => m.Groups[1].Value);
        Assert.All(fills, fill => Assert.Matches(@"^\d+(\.\d{1,3})?$", fill));
        // The brace right after the number matters: 3.950 would fail here.
        if (scene == "Desire Driver")
            Assert.Contains("kind: Hammer, fill: 3.95}", text);
    }

    [Fact]
    public void An_unknown_scene_is_a_usage_error_naming_the_scenes()
    {
        var run = Run(["export", "No Such Belt"]);

        Assert.Equal(2, run.Exit);
        Assert.Contains("unknown scene 'No Such Belt'", run.Errors);
        Assert.Contains("'Desire Driver'", run.Errors);
    }

    private static (int Exit, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = AppCommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }
}
