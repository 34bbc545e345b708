/*
 * Lays links and pipes in a temp directory and checks what the scene check and the sound library
 * do when a file leads to them. Cases holds each arrangement as an action that takes the file
 * name, so two theories share it: one runs it as x.yaml through the check command, the other as
 * Magnum_On.wav through ClipLibrary. Both call the action first, then take a FolderSnapshot, run
 * under Bounded, and compare the snapshot again. Two facts cover what is accepted: a link that
 * stays inside, and a folder name in Latin-1 bytes. xUnit makes a new instance for each case, so
 * the constructor and Dispose give each its own root.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using BeltSim.Simulator.Sound;
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.SceneFiles;

/// <summary>
/// The one rule of every folder of a person's files, for scene files (`check`, the runner) and
/// sound files alike: a file is opened only when its real path, linked folders on the way
/// included, lies inside the folder's; only a regular file, never waiting on a pipe. Each case is
/// refused with the file and the reason, quickly and in little memory, shows nothing of what lies
/// outside, and leaves every file it was given as it was.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class FolderRuleTests : IDisposable
{
    private const string Secret = "secret line that must never be shown";

    private readonly string root = Directory.CreateTempSubdirectory("beltsim-folder-rule-").FullName;
    private string Folder => Path.Combine(root, "folder");
    private string Outside => Path.Combine(root, "outside");

    public FolderRuleTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Outside);
        // The file outside is a well-formed scene, so a link wrongly followed would pass the check
        // and not exit 2. Secret sits in a YAML comment, so it can show up only if the raw text is
        // echoed.
        File.WriteAllText(Path.Combine(Outside, "shadow"), $"scene: Shadow\n# {Secret}\n");
    }

    /// <summary>
    /// The recursive delete removes a link itself and does not go through it, so the case that
    /// links to /dev loses only the link.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Returns 0 on success, which the cases assert, so a pipe that could not be made fails there
    /// and not later with a misleading reason. C# has no octal literals: the mode 0x1b6 is octal
    /// 666, read and write for everyone before the umask.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// The scene theory compares its reason with this constant to decide on a prefix, so a new case
    /// about links must use the constant itself or the same text.
    /// </summary>
    private const string Outward = "it is a link that leads outside the folder";
    private const string NotRegular = "the file is empty, or not a regular file (a pipe or a device)";

    /// <summary>What stands at NAME in the folder; the folder, the folder outside it, and NAME.</summary>
    public static TheoryData<string, Action<string, string, string>, string> Cases => new()
    {
        {
            "a link through a linked folder to a file outside",
            (dir, outside, name) => { Directory.CreateSymbolicLink(Path.Combine(dir, "d"), outside); File.CreateSymbolicLink(Path.Combine(dir, name), "d/shadow"); },
            Outward
        },
        {
            "a link through a linked /dev to /dev/zero",
            (dir, _, name) => { Directory.CreateSymbolicLink(Path.Combine(dir, "d"), "/dev"); File.CreateSymbolicLink(Path.Combine(dir, name), "d/zero"); },
            Outward
        },
        {
            "a link through a linked folder that comes back inside and goes out again",
            (dir, outside, name) =>
            {
                Directory.CreateDirectory(Path.Combine(dir, "in"));
                // A link's relative target counts from the folder the link stands in, so in/up is
                // the folder itself. The path in/up/out/shadow thus becomes out/shadow and ends at
                // the outside file, though its first steps all stay inside.
                Directory.CreateSymbolicLink(Path.Combine(dir, "in", "up"), "..");
                Directory.CreateSymbolicLink(Path.Combine(dir, "out"), outside);
                File.CreateSymbolicLink(Path.Combine(dir, name), "in/up/out/shadow");
            },
            Outward
        },
        { "a pipe", (dir, _, name) => Assert.Equal(0, mkfifo(Path.Combine(dir, name), 0x1b6)), NotRegular },
        {
            "a link to a pipe inside the folder",
            (dir, _, name) => { Assert.Equal(0, mkfifo(Path.Combine(dir, "pipe"), 0x1b6)); File.CreateSymbolicLink(Path.Combine(dir, name), "pipe"); },
            NotRegular
        },
        {
            "a link through a linked folder inside, to a pipe",
            (dir, _, name) =>
            {
                Directory.CreateDirectory(Path.Combine(dir, "inner"));
                Assert.Equal(0, mkfifo(Path.Combine(dir, "inner", "pipe"), 0x1b6));
                // Here d/pipe resolves to inner/pipe, which lies inside the folder, so the link is
                // allowed and the refusal must come from the kind of file.
                Directory.CreateSymbolicLink(Path.Combine(dir, "d"), "inner");
                File.CreateSymbolicLink(Path.Combine(dir, name), "d/pipe");
            },
            NotRegular
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_file_is_refused_with_its_name_and_reason(string what, Action<string, string, string> make, string reason)
    {
        make(Folder, Outside, "x.yaml");
        // Taken after the arrangement is made, since making it changes the folder; a difference
        // later comes from the run.
        var before = FolderSnapshot.Of(Folder, Outside);

        // Opening a pipe that has no writer blocks, and /dev/zero never ends, hence the limits on
        // both time and memory.
        var (exit, output, errors) = Bounded.Run(() => AppCommand.Run("check", Folder), seconds: 10, megabytes: 64);

        Assert.True(exit == 2, what);
        // The check writes 'not read: ' before the link reason but not before the one for pipes.
        // Only the start is compared, because the pipe message goes on to say what a scene file
        // needs.
        Assert.StartsWith($"{Folder}/x.yaml: {(reason == Outward ? "not read: " : "")}{reason}", output.Lines()[0]);
        Assert.DoesNotContain(Secret, output + errors);
        Assert.Equal(before, FolderSnapshot.Of(Folder, Outside));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_sound_file_is_one_log_line_and_the_made_clip_plays(string what, Action<string, string, string> make, string reason)
    {
        make(Folder, Outside, "Magnum_On.wav");
        var before = FolderSnapshot.Of(Folder, Outside);
        var log = new List<string>();

        var samples = Bounded.Run(() => new ClipLibrary(Folder, log.Add).ClipFor("Sound Fixture", "Magnum_On", false).Samples, seconds: 10, megabytes: 64);

        // A library without a folder gives the made clip, so equal samples show that nothing from
        // the refused file was used.
        Assert.True(new ClipLibrary(null, _ => { }).ClipFor("Sound Fixture", "Magnum_On", false).Samples.SequenceEqual(samples), what);
        Assert.Equal([$"sound file '{Folder}/Magnum_On.wav' not used: {reason}; the made clip plays"], log);
        Assert.Equal(before, FolderSnapshot.Of(Folder, Outside));
    }

    [Fact]
    public void A_linked_folder_that_stays_inside_is_followed()
    {
        Directory.CreateDirectory(Path.Combine(Folder, "kept"));
        File.WriteAllText(Path.Combine(Folder, "kept", "real.yml"), "scene: Kept\n");
        // The link x.yaml goes through d to kept/real.yml, still inside the folder. The check
        // prints one line, although the file also stands in kept under its own name.
        Directory.CreateSymbolicLink(Path.Combine(Folder, "d"), "kept");
        File.CreateSymbolicLink(Path.Combine(Folder, "x.yaml"), "d/real.yml");

        var (exit, output, _) = AppCommand.Run("check", Folder);

        Assert.Equal(0, exit);
        Assert.Equal(["Kept: 0 objects, 0 cues, 0 behaviours, 0 references"], output.Lines());
    }

    /// <summary>A folder whose name is Latin-1, not UTF-8: .NET alone could not even name it.</summary>
    [Fact]
    public void A_folder_whose_name_is_not_utf8_is_used()
    {
        // The script's $1 is root and $2 is this app. The octal escape \351 is one byte, which
        // followed by 'n' is not valid UTF-8. Exit 99 marks a failed setup, and ran keeps the
        // app's exit code, which rm would otherwise replace. The folder has to be gone before
        // Dispose deletes root.
        string app = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");
        const string Script = """
            dir="$(printf '%s/sc\351nes' "$1")"
            mkdir "$dir" && printf 'scene: Latin\n' > "$dir/a.yaml" && printf 'scene Latin\n' > "$1/open.scenario" || exit 99
            dotnet "$2" check "$dir" && dotnet "$2" scenario "$1/open.scenario" --scenes "$dir"
            ran=$?
            rm -r "$dir"   # .NET could not name it to delete it either
            exit $ran
            """;

        var (exit, output, errors) = Window.ExternalProcess.Run("sh", ["-c", Script, "sh", root, app], TimeSpan.FromSeconds(60));

        Assert.True(exit == 0, errors);
        Assert.Equal("Latin: 0 objects, 0 cues, 0 behaviours, 0 references", output.Lines()[0]);
        Assert.Contains("0.000 scene Latin", output.Lines());
    }
}
