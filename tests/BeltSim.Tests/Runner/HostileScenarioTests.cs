/*
 * These tests give the scenario runner input that is too long, too large or malformed, and outputs
 * it cannot write. Most call AppCommandLine.Run in this process, some through ScenarioHarness, and
 * read the exit code and the last error line: 2 means refused before running, 1 means the output
 * failed part way. The refusals come from one table, and Bounded.Run wraps the inputs that could
 * take much time or memory. The last test mounts a tiny disk, so it needs root and must unmount
 * again whatever happens.
 */
using System.Diagnostics;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Sound.SoundFixtures;

namespace BeltSim.Tests.Runner;

/// <summary>
/// Scenarios and outputs that would crash the runner, hang it or lose data: each is refused with
/// what and where, quickly and in little memory; a WAV that cannot be written is a message and exit 1.
/// </summary>
public class HostileScenarioTests
{
    /// <summary>
    /// Marks where the scenario's path goes in a row's options and message; the path holds a new
    /// GUID for each run, so the table cannot spell it out.
    /// </summary>
    private const string Scenario = "{scenario}";

    /// <summary>
    /// Each row holds a label, the scenario text, extra options, the exit code and the last error
    /// line. A wait of 86400 s is one day, so seven lines reach 604800 s exactly and are allowed,
    /// and the eighth goes over. The render of 86400.017 s is that day plus one frame of 1/60 s; a
    /// WAV's 32-bit size holds 2^32 bytes, which at 48,000 two-byte samples a second is about 44739
    /// s.
    /// </summary>
    public static TheoryData<string, string, string[], int, string> Cases => new()
    {
        {
            "a week and more of scene time",
            string.Concat(Enumerable.Repeat("wait 86400\n", 100_000)), [], 2,
            "line 8: the scenario runs past 604800 s (a week) of scene time"
        },
        { "a line of 2 MB", new string('w', 2 << 20), [], 2, "line 1: longer than 1000 characters" },
        { "control characters", "jump\u001b[2J\u0007", [], 2, "line 1: unknown command 'jump\\u001b[2J\\u0007'" },
        { "a file of bad lines", string.Concat(Enumerable.Repeat("root:x:0:0:root:/root:/bin/bash\n", 10_000)), [], 2, "line 51: more than 50 bad lines; the rest of the file is not read" },
        { "--wav onto the scenario", "wait 1", ["--wav", Scenario], 2, $"--wav {Scenario}: it is the scenario; it would be overwritten" },
        { "--wav longer than a WAV holds", "wait 86400", ["--wav", "/tmp/never.wav"], 2, "--wav /tmp/never.wav: a render of 86400.017 s is longer than a WAV file holds (44739 s)" },
        { "--wav under a regular file", "wait 1", ["--wav", "/etc/passwd/out.wav"], 2, "--wav /etc/passwd/out.wav: a part of the path is a file, not a folder" },
        { "--wav with an empty path", "wait 1", ["--wav", ""], 2, "--wav : the path is empty" },
        { "--wav onto a device", "wait 1", ["--wav", "/dev/full"], 2, "--wav /dev/full: it is a device" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_scenario_or_output_is_refused_with_what_and_where(string what, string scenario, string[] options, int exit, string message)
    {
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-{Guid.NewGuid():N}.scenario");
        File.WriteAllText(file, scenario);
        try
        {
            var errors = new StringWriter();
            int code = Bounded.Run(() => AppCommandLine.Run(["scenario", file, .. options.Select(o => o.Replace(Scenario, file))], new StringWriter(), errors));

            Assert.True(code == exit, $"{what}: exit {code}\n{errors}");
            Assert.Equal(message.Replace(Scenario, file), errors.ToString().Lines()[^1]);
            // The scenario must come through untouched, which matters most in the row that aims
            // --wav at the scenario itself.
            Assert.Equal(scenario, File.ReadAllText(file));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Control_characters_in_names_and_texts_are_escaped_in_the_trace()
    {
        // The doubled backslashes leave the escapes for YAML to decode, so the scene's name holds
        // a real tab and the object's a real escape character. The scenario below uses the raw
        // characters and so finds both; only the trace shows them escaped.
        using var folder = new SceneFiles.TempSceneFolder().With("tab.yaml", "scene: \"Tab\\tBelt\"\nobjects:\n  - name: \"Bell\\e[2J\"\n");

        var (exit, output, errors) = ScenarioHarness.Run("scene Tab\tBelt\nhide Bell\u001b[2J", "--scenes", folder.Path);

        Assert.Equal("", errors);
        Assert.Equal(0, exit);
        Assert.Equal(["0.000 scene Main Menu", "0.000 scene Tab\\tBelt", "0.000 hide Bell\\u001b[2J"], output.Lines());
    }

    [Fact]
    public void Comments_of_any_length_are_read_a_line_at_a_time()
    {
        string file = Path.Combine(Path.GetTempPath(), $"beltsim-{Guid.NewGuid():N}.scenario");
        using (var writer = new StreamWriter(file))
        {
            // At 1002 characters the comment is over the 1000 allowed to a command line, so exit 0
            // also shows that the limit spares comments.
            string comment = "# " + new string('c', 1000);
            for (int i = 0; i < 64_000; i++)
                writer.WriteLine(comment);
            writer.WriteLine("wait 0.1");
        }
        try
        {
            // 64 MB of comments, read in a few megabytes.
            int code = Bounded.Run(() => AppCommandLine.Run(["scenario", file], new StringWriter(), new StringWriter()), megabytes: 48);
            Assert.Equal(0, code);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [NeedsFact("mount", "umount", Root = true)]
    public void A_WAV_that_runs_out_of_room_is_closed_as_a_valid_file_of_what_fitted()
    {
        using var folder = new TempFolder();
        // A 64 kB disk: room for a third of a second of sound.
        Assert.Equal(0, Command("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.Path));
        try
        {
            string wav = Path.Combine(folder.Path, "out.wav");

            // Two seconds of 16-bit mono sound at 48,000 samples a second take about 192 kB, three
            // times what the disk holds, so the write fails part way.
            var (exit, _, errors) = ScenarioHarness.Run("wait 2", "--wav", wav);

            Assert.Equal(1, exit);
            Assert.Matches(@"^--wav .*out\.wav: cannot write the file: No space left on device; it holds the first 0\.\d+ s$", errors.Lines()[^1]);
            var (rate, _, _, samples) = ReadWav(wav);
            Assert.Equal(48_000, rate);
            // At least one sample was kept, and no more than a second's worth, in keeping with the
            // "0." seconds of the message.
            Assert.InRange(samples.Length, 1, 48_000);
        }
        finally
        {
            // Unmounting comes before the folder is disposed at the end of the method, as a mount
            // point cannot be removed. The exit code is ignored so that it does not hide a failed
            // assertion.
            Command("umount", folder.Path);
        }
    }

    private static int Command(string name, params string[] args)
    {
        using var process = Process.Start(name, args);
        process.WaitForExit();
        return process.ExitCode;
    }
}
