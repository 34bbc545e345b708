using System.Diagnostics;

namespace BeltSim.Tests.Window;

/// <summary>The window's answers to bad input and to a missing display, from the real program: one line, an exit code, no crash.</summary>
public class WindowCommandLineTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    [Theory]
    // DISPLAY ("-": not set), arguments, exit code, start of the first line on standard error
    [InlineData("-", "", 1, "no display: DISPLAY is not set, so the window cannot open (for a virtual screen: xvfb-run -a)")]
    [InlineData(":4711", "", 1, "no display: cannot connect to the X server of DISPLAY ':4711'")]
    [InlineData(":4711", "--scene Nowhere", 2, "unknown scene 'Nowhere'; the scenes are: \"Main Menu\"")]   // and the belts
    [InlineData(":4711", "--after 1", 2, "--after goes with --screenshot")]
    [InlineData(":4711", "--frames 0", 2, "--frames 0: give a whole number of frames, 1 or more")]
    [InlineData(":4711", "--screenshot", 2, "Required argument missing for option: '--screenshot'.")]
    [InlineData(":4711", "--screenshot /etc/passwd/shot.png", 2, "--screenshot /etc/passwd/shot.png: a part of the path is a file, not a folder")]
    [InlineData(":4711", "--screenshot <empty>", 2, "--screenshot : the path is empty")]
    [InlineData(":4711", "--screenshot /tmp", 2, "--screenshot /tmp: it is a folder")]
    [InlineData(":4711", "--size 100x100", 2, "--size 100x100: give the width and height in pixels, as 1280x720, from 320x180 to 7680x4320 (the largest window, an 8K screen)")]
    [InlineData(":4711", "--size 16384x16384", 2, "--size 16384x16384: give the width and height in pixels, as 1280x720, from 320x180 to 7680x4320")]
    [InlineData(":4711", "--size 7681x4320", 2, "--size 7681x4320: give the width and height in pixels, as 1280x720, from 320x180 to 7680x4320")]
    [InlineData(":4711", "--size wide", 2, "--size wide: give the width and height in pixels")]
    [InlineData(":4711", "--size 99999x720", 2, "--size 99999x720: give the width and height in pixels")]
    public void Bad_input_and_a_missing_display_give_one_line_and_an_exit_code(string display, string args, int exit, string line)
    {
        var (code, errors) = RunApp(display, args.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(exit, code);
        Assert.StartsWith(line, errors.Split('\n')[0]);
    }

    /// <summary>
    /// A --play file is checked as the runner checks it, and a --record name that would overwrite it,
    /// or that cannot be written, is refused: exit 2 before the window opens (with no X server there, opening it would exit 1).
    /// {play} is the played file, {link} a link to it.
    /// </summary>
    [Theory]
    [InlineData("wait 1\njump 3\n", "--play {play}", "line 2: unknown command 'jump'")]
    [InlineData("press NoSuchButton\n", "--play {play}", "line 1: unknown object 'NoSuchButton' in scene 'Main Menu'")]
    [InlineData("wait -1\nwait x\n", "--play {play}", "line 1: '-1' is negative|line 2: 'x' is not a finite number")]
    [InlineData("wait 1\n", "--play {play} --record {play}", "--record {play}: it is the scenario being played; it would be overwritten")]
    [InlineData("wait 1\n", "--play {play} --record {link}", "--record {link}: it is the scenario being played; it would be overwritten")]
    [InlineData("wait 1\n", "--play {play} --scene Nowhere", "--play opens the menu, as the scenario runner does")]
    [InlineData("wait 1\n", "--record /etc/passwd/session.scenario", "--record /etc/passwd/session.scenario: ")]   // a part of the path is a file
    public void A_bad_play_file_or_a_record_name_over_it_exits_2_before_the_window_opens(string scenario, string args, string expected)
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-play-").FullName;
        try
        {
            string play = Path.Combine(folder, "played.scenario"), link = Path.Combine(folder, "link.scenario");
            File.WriteAllText(play, scenario);
            File.CreateSymbolicLink(link, play);
            string Fill(string text) => text.Replace("{play}", play).Replace("{link}", link);

            var (code, errors) = RunApp(":4711", Fill(args).Split(' '));

            Assert.Equal(2, code);
            var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            var wanted = Fill(expected).Split('|');
            Assert.Equal(wanted, lines.Take(wanted.Length).Select((l, i) => l[..Math.Min(l.Length, wanted[i].Length)]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int Exit, string Errors) RunApp(string display, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(App);
        foreach (string a in args)
            info.ArgumentList.Add(a == "<empty>" ? "" : a);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == "-")
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
