/*
 * Puts a bad.yaml that could hang, exhaust or mislead a reader into an empty folder, and checks
 * that a scenario opening the scene exits 2 with nothing on its output. Cases pairs the action
 * that makes the file with the start of the error expected; the theory runs each through
 * ScenarioHarness, under Bounded. The last test needs a user without rights to the folder, so it
 * starts the built app as a process of its own through setpriv.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>
/// Scene folders that hold what no scene file should: each is refused with its file and the
/// reason, quickly and in little memory, and the run of a scenario that opens the scene exits 2.
/// The pipes, links and owners these need are Linux's.
/// </summary>
[SupportedOSPlatform("linux")]
public class HostileSceneFileTests
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>An alias tree whose last object stands for 2^20 of the first.</summary>
    private static string AliasTree()
    {
        var yaml = new StringBuilder("scene: Bad\nobjects:\n  - &a0 { name: a }\n");
        for (int i = 1; i <= 20; i++)
            yaml.Append($"  - &a{i} {{ name: b{i}, children: [*a{i - 1}, *a{i - 1}] }}\n");
        return yaml.ToString();
    }

    /// <summary>Objects each the child of the one before: two levels of YAML each.</summary>
    private static string DeepObjects(int levels) =>
        "scene: Bad\nobjects: [" + string.Concat(Enumerable.Repeat("{ name: o, children: [", levels))
        + string.Concat(Enumerable.Repeat("] }", levels)) + "]\n";

    /// <summary>
    /// The third value is the start of the first error line, without the folder's path or 'warning:
    /// '. Lines count from 1 and 'scene: Bad' is the first. The oversized file has 100,000 lines of
    /// 50 bytes, about 5 MB against the cap of 4. In the last case YAML turns \e and \a into one
    /// character each, so the value has 1 + 3 + 1 + 5000 = 5005; the message shows the first 60,
    /// which are those 5 and 55 of the x's.
    /// </summary>
    public static TheoryData<string, Action<string>, string> Cases => new()
    {
        {
            "an alias of itself",
            dir => Write(dir, "scene: Bad\nobjects: &me [{ name: a, children: *me }]\n"),
            "bad.yaml:2: YAML: an alias (*me); scene files write every value out"
        },
        { "a tree of 2^20 objects by aliases", dir => Write(dir, AliasTree()), "bad.yaml:4: YAML: an alias (*a0); scene files write every value out" },
        {
            "lists nested 10,000 deep",
            dir => Write(dir, "scene: Bad\nobjects: " + new string('[', 10_000) + new string(']', 10_000) + "\n"),
            "bad.yaml:2: YAML: lists and mappings nested more than 64 deep"
        },
        { "objects nested 7,000 deep", dir => Write(dir, DeepObjects(7_000)), "bad.yaml:2: YAML: lists and mappings nested more than 64 deep" },
        {
            "a type tag",
            dir => Write(dir, "scene: Bad\nobjects:\n  - !<tag:yaml.org,2002:System.Diagnostics.Process> { name: a }\n"),
            "bad.yaml:3: YAML: a type tag (tag:yaml.org,2002:System.Diagnostics.Process); scene files take plain values"
        },
        {
            "a pipe",
            dir => Assert.Equal(0, mkfifo(Path.Combine(dir, "bad.yaml"), 0x1b6)),
            "bad.yaml: the file is empty, or not a regular file (a pipe or a device); a scene file needs at least 'scene: NAME'"
        },
        {
            "a link to /dev/zero",
            dir => File.CreateSymbolicLink(Path.Combine(dir, "bad.yaml"), "/dev/zero"),
            "bad.yaml: not read: it is a link that leads outside the folder"
        },
        {
            "a link to /etc/passwd",
            dir => File.CreateSymbolicLink(Path.Combine(dir, "bad.yaml"), "/etc/passwd"),
            "bad.yaml: not read: it is a link that leads outside the folder"
        },
        {
            "a loop of links",
            dir =>
            {
                // The two links point at each other, so following either never reaches a file and
                // the system gives up with the error quoted below. Only the first error line is
                // compared, which leaves open what is said of loop.yml.
                File.CreateSymbolicLink(Path.Combine(dir, "bad.yaml"), "loop.yml");
                File.CreateSymbolicLink(Path.Combine(dir, "loop.yml"), "bad.yaml");
            },
            "bad.yaml: not read: its link cannot be followed: Too many levels of symbolic links"
        },
        {
            "a file over the size cap",
            dir => Write(dir, "scene: Bad\n" + string.Concat(Enumerable.Repeat("# padding padding padding padding padding padding\n", 100_000))),
            "bad.yaml: the file is larger than 4 MB; a scene file is far smaller"
        },
        {
            "control characters and a long value",
            dir => Write(dir, "scene: Bad\ncues: \"\\e[2J\\a" + new string('x', 5000) + "\"\n"),
            "bad.yaml:2: 'cues' takes a list, not '\\u001b[2J\\u0007" + new string('x', 55) + "... (5005 characters)'"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_scene_file_is_refused_with_its_place_and_reason(string what, Action<string> make, string expected)
    {
        using var folder = new TempSceneFolder();
        make(folder.Path);

        var (exit, output, errors) = Bounded.Run(() => ScenarioHarness.Run("scene Bad", "--scenes", folder.Path));

        Assert.True(exit == 2, what);
        Assert.Equal("", output);
        string[] lines = folder.Relative(errors);
        Assert.StartsWith(expected, lines[0].Replace("warning: ", ""));
        // A passwd file normally has an entry starting with 'root:', so this shows that the linked
        // file's text was not quoted.
        Assert.DoesNotContain("root:", errors);
        Assert.DoesNotContain('\u001b', errors);
    }

    [NeedsFact("setpriv", Root = true)]
    public void A_folder_that_cannot_be_listed_is_one_problem_and_exit_2()
    {
        // Root reads every folder, so the app runs as nobody over a folder only root may open.
        using var folder = new TempSceneFolder().With("good.yaml", "scene: Good\n");
        // The scenario stands outside the scene folder, which the other user cannot enter.
        // TempSceneFolder does not know of it, so the finally block deletes it.
        string scenario = Path.Combine(Path.GetTempPath(), $"beltsim-{Guid.NewGuid():N}.scenario");
        File.WriteAllText(scenario, "wait 0\n");
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        try
        {
            string app = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");
            // Clearing the groups keeps root's supplementary groups from giving access. HOME and
            // DOTNET_CLI_HOME point to /tmp so that dotnet has a home this user can write to.
            var (exit, output, errors) = Window.ExternalProcess.Run("setpriv",
                ["--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", app, "scenario", scenario, "--scenes", folder.Path],
                TimeSpan.FromSeconds(60), new Dictionary<string, string> { ["HOME"] = "/tmp", ["DOTNET_CLI_HOME"] = "/tmp" });

            Assert.Equal(2, exit);
            Assert.Equal("", output);
            // The whole list is compared: one line for the folder, and none for good.yaml inside
            // it.
            Assert.Equal([$"{folder.Path}: cannot list the scene folder: Access to the path '{folder.Path}' is denied."], errors.Lines());
        }
        finally
        {
            File.Delete(scenario);
        }
    }

    /// <summary>
    /// The name is fixed because the messages in Cases all begin with bad.yaml.
    /// </summary>
    private static void Write(string folder, string text) => File.WriteAllText(Path.Combine(folder, "bad.yaml"), text);
}
