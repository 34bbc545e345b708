using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// A picture folder in the real window: the scene's own folder wins over the shared one, a file
/// that is no picture gets one log line and the drawing stays, and a link that leads out of the
/// folder is not followed.
/// </summary>
[Collection(nameof(OneWindowAtATime))]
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
}
