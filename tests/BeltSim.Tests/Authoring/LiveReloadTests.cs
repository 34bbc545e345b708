using System.Collections.Concurrent;
using System.Diagnostics;
using BeltSim.Tests.Window;

namespace BeltSim.Tests.Authoring;

/// <summary>
/// Live reload in the real window: a good save of the scene on screen opens it again from its start
/// within a second; a bad save leaves it running and shows the problems; a save of another scene
/// leaves the one on screen alone.
/// </summary>
[OnADesk]
public class LiveReloadTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    private static string Fixture(string colour) => $"""
        scene: Reload Fixture
        objects:
          - name: Box
            look: {"{"} shape: rect, colour: "{colour}", rect: [400, 300, 400, 300] {"}"}
        """;

    [WindowFact]
    public void Saves_reload_the_scene_on_screen_and_bad_ones_show_their_problems()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-reload-").FullName;
        string file = Path.Combine(folder, "fixture.yaml"), shot = Path.Combine(folder, "end.bmp");
        File.WriteAllText(file, Fixture("#c04040"));
        var trace = new BlockingCollection<string>();
        using var app = Start(["--scene", "Reload Fixture", "--scenes", folder, "--trace", "--interstitial-unit", "", "--screenshot", shot, "--after", "9"], trace);
        try
        {
            Next(trace, " scene Reload Fixture", TimeSpan.FromSeconds(60));
            Thread.Sleep(500);

            var saved = Stopwatch.StartNew();
            File.WriteAllText(file, Fixture("#40c040"));
            Next(trace, " log scene file reloaded: " + file, TimeSpan.FromSeconds(3));
            Next(trace, " scene Reload Fixture", TimeSpan.FromSeconds(1));
            Assert.True(saved.Elapsed < TimeSpan.FromSeconds(1), $"the reload took {saved.ElapsedMilliseconds} ms");

            File.WriteAllText(file, Fixture("#40c040").Replace("shape: rect", "shape: blob"));
            Assert.DoesNotContain(Until(trace, " log scene file not reloaded: 1 problem(s) in " + file), l => l.Contains(" scene ", StringComparison.Ordinal));

            File.WriteAllText(Path.Combine(folder, "other.yaml"), "scene: Other Fixture\nobjects:\n  - name: Thing\n");
            Assert.DoesNotContain(Until(trace, " log scene file reloaded: " + Path.Combine(folder, "other.yaml")), l => l.Contains(" scene ", StringComparison.Ordinal));

            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(30)), "the app did not end with its screenshot");
            Assert.Equal(0, app.ExitCode);
            var picture = Bitmap.Read(shot);
            Assert.Equal(0x40c040, picture.Pixel(600, 500));   // the good save's box, still running
            int box = picture.Pixel(1100, 120);   // the problems box over the picture: a dark red
            Assert.True(box >> 16 > 40 && (box >> 8 & 0xff) < 30 && (box & 0xff) < 30, $"no problems box: {box:x6}");
        }
        finally
        {
            if (!app.HasExited)
                app.Kill(entireProcessTree: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A save that would give a second file the running scene's name is refused as at first load;
    /// the folder deleted and made again is followed, its files read again, and --log's lines,
    /// Raylib's too, go to standard error, never into the trace.
    /// </summary>
    [WindowFact]
    public void A_second_file_of_a_name_is_refused_and_a_folder_made_again_is_followed()
    {
        string top = Directory.CreateTempSubdirectory("beltsim-reload-").FullName, folder = Path.Combine(top, "scenes");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "fixture.yaml"), second = Path.Combine(folder, "second.yaml");
        File.WriteAllText(file, Fixture("#c04040"));
        var trace = new BlockingCollection<string>();
        var errors = new BlockingCollection<string>();
        using var app = Start(["--scene", "Reload Fixture", "--scenes", folder, "--trace", "--log", "--interstitial-unit", "", "--frames", "100000"], trace, errors);
        try
        {
            Next(trace, " scene Reload Fixture", TimeSpan.FromSeconds(60));
            Thread.Sleep(500);

            File.WriteAllText(second, Fixture("#4040c0"));
            Next(trace, " log scene file not reloaded: 1 problem(s) in " + second, TimeSpan.FromSeconds(3));
            Next(trace, $" log {second}:1: scene 'Reload Fixture' is already in {file}", TimeSpan.FromSeconds(1));

            Directory.Delete(folder, recursive: true);
            Next(trace, $" log scene folder {folder} is gone; live reload goes on when it is made again", TimeSpan.FromSeconds(3));
            Directory.CreateDirectory(folder);
            File.WriteAllText(file, Fixture("#40c040"));
            Next(trace, $" log scene folder {folder} is back; live reload reads its files again", TimeSpan.FromSeconds(3));
            Next(trace, " log scene file reloaded: " + file, TimeSpan.FromSeconds(3));
            Next(trace, " scene Reload Fixture", TimeSpan.FromSeconds(1));

            app.Kill(entireProcessTree: true);
            app.WaitForExit();
            var all = trace.ToList();
            Assert.DoesNotContain(all, l => l.Contains("INFO:", StringComparison.Ordinal) || l.StartsWith("raylib", StringComparison.Ordinal));
            Assert.Contains(errors.ToList(), l => l.StartsWith("raylib Info: ", StringComparison.Ordinal));
        }
        finally
        {
            if (!app.HasExited)
                app.Kill(entireProcessTree: true);
            Directory.Delete(top, recursive: true);
        }
    }

    private static Process Start(string[] args, BlockingCollection<string> lines, BlockingCollection<string>? errorLines = null)
    {
        var app = ExternalProcess.Start("dotnet", [App, .. args]);
        app.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lines.Add(line);
        };
        app.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                errorLines?.Add(line);
        };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        return app;
    }

    /// <summary>Waits for a trace line that ends so; the lines passed on the way are dropped.</summary>
    private static void Next(BlockingCollection<string> trace, string ending, TimeSpan limit) => Until(trace, ending, limit);

    /// <summary>The trace lines up to the one that ends so.</summary>
    private static List<string> Until(BlockingCollection<string> trace, string ending, TimeSpan? limit = null)
    {
        var passed = new List<string>();
        var deadline = DateTime.UtcNow + (limit ?? TimeSpan.FromSeconds(3));
        while (trace.TryTake(out string? line, deadline - DateTime.UtcNow > TimeSpan.Zero ? deadline - DateTime.UtcNow : TimeSpan.Zero))
        {
            if (line.EndsWith(ending, StringComparison.Ordinal))
                return passed;
            passed.Add(line);
        }
        throw new TimeoutException($"no trace line ending '{ending}'; the last ones: {string.Join(" | ", passed.TakeLast(5))}");
    }
}
