/*
 * Runs the app's commands against a fresh fixture folder and checks what a run says and what it
 * leaves on disk. The tuple tables hold a label, a step that sets up the target and what to
 * expect; their theory data carry only the option and the label, by which the test finds the row
 * again. Refusals go through AssertRefused, which compares the folder before and after the run.
 * Successful writes are compared in their own test, where exactly one entry may change.
 */
using BeltSim.Tests.Harness;

namespace BeltSim.Tests.Outputs;

/// <summary>
/// The one rule of every file the app writes, for each option that writes one: a device, a pipe, a
/// folder, a link to one or a link that leads nowhere is refused before any work, and so is a file
/// the run reads, also through a link; a regular file or a new name is written, with nothing else
/// in its folder changed. Each case compares the whole folder (and /dev/full) before and after.
/// </summary>
public class OutputRuleTests
{
    /// <summary>
    /// Root stands for the fixture's folder in the tables, which cannot know its path because each
    /// test makes a new one; the tests put the real path in with Replace.
    /// </summary>
    private const string Target = "{target}", Root = "{root}";

    /// <summary>What stands at the target, made by a step on the fixture, and the reason it is refused for.</summary>
    private static readonly (string What, Func<OutputFixture, string, string> Make, string Reason)[] Refused =
    [
        ("/dev/full", (_, _) => "/dev/full", "it is a device"),
        ("a pipe", (f, name) => { f.Pipe(name); return name; }, "it is a pipe (FIFO)"),
        ("a folder", (f, name) => { Directory.CreateDirectory(f.At(name)); return name; }, "it is a folder"),
        ("a link to a device", (f, name) => { f.Link(name, "/dev/full"); return name; }, "it is a link to '/dev/full', a device"),
        ("a link to a pipe", (f, name) => { f.Pipe("pipe"); f.Link(name, f.At("pipe")); return name; }, $"it is a link to '{Root}/pipe', a pipe (FIFO)"),
        ("a link to a folder", (f, name) => { f.Link(name, "scenes"); return name; }, $"it is a link to '{Root}/scenes', a folder"),
        ("a link that leads nowhere", (f, name) => { f.Link(name, "gone"); return name; }, "it is a link to 'gone', which does not exist"),
        ("a link in a loop", (f, name) => { f.Link(name, name); return name; }, "it is a link that leads round in a loop"),
        ("a name under a file", (_, name) => $"run.scenario/{name}", "a part of the path is a file, not a folder"),
    ];

    /// <summary>
    /// Pairs the six output options with the nine rows of Refused, 54 cases in all, so a row added
    /// to either table is tried against the whole of the other.
    /// </summary>
    public static TheoryData<string, string> RefusedCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var (option, _) in OutputFixture.Options)
            foreach (var (what, _, _) in Refused)
                cases.Add(option, what);
        return cases;
    }

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void What_is_no_regular_file_is_refused_before_any_work_and_left_as_it_was(string option, string what)
    {
        using var fixture = new OutputFixture();
        // Single throws if two rows share a label, so the labels in the table must stay unique.
        var (_, make, reason) = Refused.Single(r => r.What == what);
        // The target gets the option's own extension, so that the refusal is for what stands there
        // and not for its name, as it would be for a timeline that does not end in .png.
        string extension = OutputFixture.Options.Single(o => o.Option == option).Extension;
        string target = make(fixture, "target" + extension);
        // A step returns a name within the fixture, except for /dev/full, which is already a full
        // path and is used as it stands.
        string path = Path.IsPathRooted(target) ? target : fixture.At(target);

        AssertRefused(fixture, fixture.Command(option, path), $"{option} {path}: {reason.Replace(Root, fixture.Root)}");
    }

    /// <summary>
    /// A target written {link:name} asks the test to make a link to that file first. The links
    /// folder in another row is itself a link to scenes, made by the fixture.
    /// </summary>
    public static TheoryData<string, string, string, string> ReadCases => new()
    {
        { "the scenario", "--wav", "run.scenario", "it is the scenario" },
        { "the scenario through a link", "--wav", "{link:run.scenario}", "it is the scenario" },
        { "a recording in the sound folder", "--wav", "sounds/Menu_Click.wav", "it is a file of the sound folder" },
        { "a scene file", "--svg", "scenes/fixture.yaml", "it is a file of the scene folder" },
        { "a scene file through a folder link", "--svg", "links/fixture.yaml", "it is a file of the scene folder" },
        { "export onto its own source", "--out", "scenes/fixture.yaml", "it is a file of the scene folder" },
        { "the played scenario", "--record", "play.scenario", "it is the scenario being played" },
        { "the played scenario through a link", "--record", "{link:play.scenario}", "it is the scenario being played" },
        { "a scene file of the window", "--record", "scenes/fixture.yaml", "it is a file of the scene folder" },
        { "a picture of the picture folder", "--screenshot", "pictures/Box.png", "it is a file of the picture folder" },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void A_file_the_run_reads_is_never_overwritten(string what, string option, string target, string reason)
    {
        using var fixture = new OutputFixture();
        if (target.StartsWith("{link:", StringComparison.Ordinal))
        {
            // Cuts off the six characters of "{link:" and the closing brace, so
            // {link:run.scenario} gives run.scenario. That relative name resolves because the link
            // stands in the same folder as the file.
            fixture.Link("alias", target[6..^1]);
            target = "alias";
        }
        string path = fixture.At(target);

        // The message is to name the path as it was given, the alias included, not the file it
        // leads to.
        AssertRefused(fixture, fixture.Command(option, path), $"{option} {path}: {reason}; it would be overwritten", what);
    }

    [Theory]
    [InlineData("--svg onto the file --wav writes", "scenario {root}/run.scenario --wav {root}/a.wav --svg {root}/a.wav", "--svg {root}/a.wav: it is the file --wav writes; it would be overwritten")]
    [InlineData("--svg onto --wav's file through a folder link", "scenario {root}/run.scenario --wav {root}/scenes/a.wav --svg {root}/links/a.wav", "--svg {root}/links/a.wav: it is the file --wav writes; it would be overwritten")]
    [InlineData("a timeline that is no PNG", "scenario {root}/run.scenario --timeline {root}/run.svg", "--timeline {root}/run.svg: give a name that ends in .png (the file is a PNG picture)")]
    [InlineData("a screenshot that is no PNG, in a folder not made for it", "--screenshot {root}/new/shot.jpg", "--screenshot {root}/new/shot.jpg: give a name that ends in .png or .bmp (the file is a PNG or BMP picture)")]
    [InlineData("an empty name", "export Main\\u0020Menu --out ", "--out : the path is empty")]
    public void Outputs_of_one_run_and_their_names_are_checked_before_any_work(string what, string command, string message)
    {
        using var fixture = new OutputFixture();
        // Splitting comes before the replacements, so "Main Menu" stays one argument, and so does
        // a fixture path that has a space in it.
        string[] args = [.. command.Split(' ').Select(a => a.Replace(Root, fixture.Root).Replace("\\u0020", " "))];

        AssertRefused(fixture, args, message.Replace(Root, fixture.Root), what);
    }

    /// <summary>A regular target, or a link to one, and the one entry of the folder that is to change when it is written.</summary>
    private static readonly (string What, Action<OutputFixture, string> Make, Func<string, string> Changed)[] Written =
    [
        ("a new name", (_, _) => { }, name => name),
        ("a file of the user's", (f, name) =>
        {
            File.WriteAllText(f.At(name), "old");
            OutputFixture.Run("chmod", "600", f.At(name));   // not the mode a new file gets: it is to stay
        }, name => name),
        ("a link to a file", (f, name) => { File.WriteAllText(f.At("real"), "old"); f.Link(name, "real"); }, _ => "real"),
        ("beside the user's own NAME.part and a NAME.tmp link to /dev/full", (f, name) =>
        {
            // A run that used either name for its own temporary file would be caught: changing the
            // .part file shows up as a second changed entry, and writing through the .tmp link
            // fails, since /dev/full has no room.
            File.WriteAllText(f.At(name + ".part"), "mine");
            f.Link(name + ".tmp", "/dev/full");
        }, name => name),
    ];

    /// <summary>
    /// Four options by four rows, 16 cases. Only the headless options are used, because the test
    /// waits for the command to end by itself with exit code 0.
    /// </summary>
    public static TheoryData<string, string> WrittenCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string option in OutputFixture.Headless)
            foreach (var (what, _, _) in Written)
                cases.Add(option, what);
        return cases;
    }

    [Theory]
    [MemberData(nameof(WrittenCases))]
    public void A_regular_file_or_a_new_name_is_written_and_nothing_else_changes(string option, string what)
    {
        using var fixture = new OutputFixture();
        var (_, make, changed) = Written.Single(w => w.What == what);
        string name = "target" + OutputFixture.Options.Single(o => o.Option == option).Extension;
        make(fixture, name);
        // Taken after the setup step, so that the files it made count as already there and only
        // the run's own changes show.
        var before = FolderSnapshot.Of(fixture.Root);

        var (exit, _, errors) = AppCommand.Run(fixture.Command(option, fixture.At(name)));

        var after = FolderSnapshot.Of(fixture.Root);
        Assert.True(exit == 0, errors);
        // For a link the entry that changes is the file behind it, real, so a run that replaced
        // the link with a new file would fail here.
        string written = fixture.At(changed(name));
        Assert.Equal([written], FolderSnapshot.Changes(before, after));
        Assert.NotEqual("old", File.ReadAllText(written));
        // A replaced file keeps its kind and mode: only its content is new.
        if (before.TryGetValue(written, out string? was))
            Assert.Equal(was.Split(' ')[..2], after[written].Split(' ')[..2]);
    }

    /// <summary>
    /// Making a device node takes root. One fixture serves all the options, as a refused run leaves
    /// the folder as it was.
    /// </summary>
    [NeedsFact("mknod", Root = true)]
    public void A_device_node_of_its_own_or_a_link_to_it_is_refused_by_every_option()
    {
        using var fixture = new OutputFixture();
        // The null device's numbers, in the fixture's folder: a device that harms nothing if written.
        OutputFixture.Run("mknod", fixture.At("device"), "c", "1", "3");
        fixture.Link("device-link", fixture.At("device"));
        foreach (var (option, _) in OutputFixture.Options)
        {
            AssertRefused(fixture, fixture.Command(option, fixture.At("device")), $"{option} {fixture.At("device")}: it is a device");
            AssertRefused(fixture, fixture.Command(option, fixture.At("device-link")),
                $"{option} {fixture.At("device-link")}: it is a link to '{fixture.At("device")}', a device");
        }
    }

    /// <summary>
    /// Expects exit code 2, nothing on standard output, the message as the last line of the errors
    /// and no change on disk. The label only tells which case failed when the exit code is wrong.
    /// </summary>
    private static void AssertRefused(OutputFixture fixture, string[] args, string message, string? what = null)
    {
        // /dev/full is added by name because it lies outside the fixture's folder.
        var before = FolderSnapshot.Of(fixture.Root, "/dev/full");

        // The run has a time limit because opening a pipe that nobody reads blocks, so a command
        // that did open its target would otherwise hang the test.
        var (exit, output, errors) = Bounded.Run(() => AppCommand.Run(args), seconds: 10);

        Assert.True(exit == 2, $"{what}: exit {exit}\n{errors}");
        Assert.Equal("", output);
        Assert.Equal(message, errors.Lines()[^1]);
        Assert.Empty(FolderSnapshot.Changes(before, FolderSnapshot.Of(fixture.Root, "/dev/full")));
    }
}
