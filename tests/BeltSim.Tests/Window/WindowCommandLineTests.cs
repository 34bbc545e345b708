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
    public void Bad_input_and_a_missing_display_give_one_line_and_an_exit_code(string display, string args, int exit, string line)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(App);
        foreach (string a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            info.ArgumentList.Add(a == "<empty>" ? "" : a);
        info.Environment.Remove("WAYLAND_DISPLAY");
        if (display == "-")
            info.Environment.Remove("DISPLAY");
        else
            info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(exit, process.ExitCode);
        Assert.StartsWith(line, errors.Split('\n')[0]);
    }
}
