using System.Diagnostics;
using System.Runtime.InteropServices;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// A picture folder in the real window: the scene's own folder wins over the shared one, a file
/// that is no picture gets one log line and the drawing stays, and a link that leads out of the
/// folder is not followed.
/// </summary>
[OnADesk]
public class PictureFolderWindowTests
{
    private const string Fixture = """
        scene: Pictures Fixture
        objects:
          - name: Own
            look: { shape: rect, colour: "#ff0000", rect: [100, 200, 200, 200] }
          - name: Shared
            look: { shape: rect, colour: "#ff0000", rect: [400, 200, 200, 200] }
          - name: Broken
            look: { shape: rect, colour: "#ff0000", rect: [700, 200, 200, 200] }
          - name: Outside
            look: { shape: rect, colour: "#ff0000", rect: [1000, 200, 200, 200] }
        """;

    [WindowFact]
    public void The_scene_folder_wins_a_broken_file_is_logged_and_a_link_out_is_refused()
    {
        string shot = TempFile("pictures.bmp"), scenes = Path.GetDirectoryName(TempFile("x"))!;
        string pictures = Path.GetDirectoryName(TempFile("x"))!, elsewhere = Path.GetDirectoryName(TempFile("x"))!;
        File.WriteAllText(Path.Combine(scenes, "pictures.yaml"), Fixture);
        Directory.CreateDirectory(Path.Combine(pictures, "Pictures Fixture"));
        PngFile.Write(Path.Combine(pictures, "Pictures Fixture", "Own.png"), 8, 8, (0, 255, 0));
        PngFile.Write(Path.Combine(pictures, "Own.png"), 8, 8, (255, 255, 0));
        PngFile.Write(Path.Combine(pictures, "Shared.png"), 8, 8, (0, 0, 255));
        File.WriteAllText(Path.Combine(pictures, "Broken.png"), "not a picture");
        PngFile.Write(Path.Combine(elsewhere, "secret.png"), 8, 8, (255, 255, 255));
        File.CreateSymbolicLink(Path.Combine(pictures, "Outside.png"), Path.Combine(elsewhere, "secret.png"));

        var (exit, trace, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--scenes", scenes, "--scene", "Pictures Fixture", "--pictures", pictures, "--trace",
             "--interstitial-unit", "", "--screenshot", shot, "--after", "1"], TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        var image = Bitmap.Read(shot);
        Assert.Equal([0x00ff00, 0x0000ff, 0xff0000, 0xff0000], new[] { 200, 500, 800, 1100 }.Select(x => image.Pixel(x, 300)));
        var logged = trace.Split('\n').Where(l => l.Contains(" log picture ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, logged.Count);   // one line for each file that cannot be used, the drawing stays
        Assert.Contains("Broken.png", logged[0], StringComparison.Ordinal);
        Assert.Contains("Outside.png", logged[1], StringComparison.Ordinal);
        Assert.Contains("leads outside the folder", logged[1], StringComparison.Ordinal);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Pictures that would hang or swamp the window: a pipe, a link through a linked /dev to
    /// /dev/zero, and three pictures of 6000×6000 (144 MB each decoded, so the second would pass the
    /// scene's 256 MB). The scene opens twice; each refusal is one log line, the window opens at once
    /// in bounded memory, and nothing in the folder changes.
    /// </summary>
    [WindowFact]
    public void Pictures_that_would_hang_or_swamp_the_window_are_refused_once_each()
    {
        string folder = TempFolder(), scenes = Path.Combine(folder, "scenes"), pictures = Path.Combine(folder, "pictures");
        Directory.CreateDirectory(scenes);
        Directory.CreateDirectory(pictures);
        string[] names = ["Pipe", "DevZero", "Big1", "Big2", "Big3"];
        File.WriteAllText(Path.Combine(scenes, "hostile.yaml"), "scene: Hostile Pictures\nobjects:\n"
            + string.Concat(names.Select((n, i) => $"  - name: {n}\n    look: {{ shape: rect, colour: \"#ff0000\", rect: [{20 + i * 250}, 200, 200, 200] }}\n")));
        Assert.Equal(0, mkfifo(Path.Combine(pictures, "Pipe.png"), 0x1b6));
        Directory.CreateSymbolicLink(Path.Combine(pictures, "d"), "/dev");
        File.CreateSymbolicLink(Path.Combine(pictures, "DevZero.png"), "d/zero");
        foreach (string big in names[2..])
            PngFile.Write(Path.Combine(pictures, big + ".png"), 6000, 6000, (0, 255, 0));
        string play = Path.Combine(folder, "twice.scenario"), shot = Path.Combine(folder, "shot.bmp");
        File.WriteAllText(play, "scene Hostile Pictures\nwait 0.5\nscene Main Menu\nwait 0.3\nscene Hostile Pictures\n");
        var before = Harness.FolderSnapshot.Of(pictures);

        var clock = Stopwatch.StartNew();
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--scenes", scenes, "--play", play, "--pictures", pictures,
            "--trace", "--interstitial-unit", "", "--screenshot", shot, "--after", "2"]);
        var peak = PeakMemory.Watch(app);
        var (exit, trace, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(peak.Megabytes < 900, $"peak {peak.Megabytes} MB");
        var logged = trace.Split('\n').Where(l => l.Contains(" log picture ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(" log ", StringComparison.Ordinal) + 5)..]).ToList();
        Assert.Equal(
            [
                $"picture '{pictures}/Pipe.png' not used: the file is empty, or not a regular file (a pipe or a device); the object keeps its own drawing",
                $"picture '{pictures}/DevZero.png' not used: it is a link that leads outside the folder; the object keeps its own drawing",
                $"picture '{pictures}/Big2.png' not used: the scene's pictures would take more than 256 MB decoded: 137 MB already, and this one's 6000×6000 is 137 MB; the object keeps its own drawing",
                $"picture '{pictures}/Big3.png' not used: the scene's pictures would take more than 256 MB decoded: 137 MB already, and this one's 6000×6000 is 137 MB; the object keeps its own drawing",
            ],
            logged);
        var image = Bitmap.Read(shot);
        Assert.Equal([0xff0000, 0xff0000, 0x00ff00, 0xff0000, 0xff0000], Enumerable.Range(0, 5).Select(i => image.Pixel(120 + i * 250, 300)));
        Assert.Equal(before, Harness.FolderSnapshot.Of(pictures));
        Directory.Delete(folder, recursive: true);
    }
}
