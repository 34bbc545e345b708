using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// Moving parts in the real window: what moves is drawn every frame between the kept canvas below
/// it and the kept canvas over it, so a see-through cover drawn after a moving part still covers it.
/// </summary>
[OnADesk]
public class MovingLooksWindowTests
{
    /// <summary>A red square sliding under a half see-through blue cover; x 350 to 500 of the square is always under it.</summary>
    private const string Fixture = """
        scene: Moving Fixture
        objects:
          - name: Back
            look: { shape: rect, colour: "#000000", rect: [0, 0, 1280, 720] }
          - name: Mover
            look: { shape: rect, colour: "#ff0000", rect: [300, 200, 200, 300], motions: [{ kind: slide, from: [0, 0], to: [50, 0], seconds: 2, repeat: bounce }] }
          - name: Cover
            look: { shape: rect, colour: "#0000ff80", rect: [300, 150, 500, 200] }
        """;

    [WindowFact]
    public void A_cover_drawn_after_a_moving_part_stays_over_it()
    {
        string shot = TempFile("moving.bmp"), scenes = Path.GetDirectoryName(TempFile("x"))!;
        File.WriteAllText(Path.Combine(scenes, "moving.yaml"), Fixture);

        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--scenes", scenes, "--scene", "Moving Fixture", "--interstitial-unit", "", "--screenshot", shot, "--after", "1.3"],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        var image = Bitmap.Read(shot);
        int under = image.Pixel(400, 300), cover = image.Pixel(750, 160), square = image.Pixel(400, 450);
        Assert.True(Near(under, 0x800080), $"under the cover: #{under:x6}, not red and blue half and half");
        Assert.True(Near(cover, 0x000080), $"the cover alone: #{cover:x6}");
        Assert.True(Near(square, 0xff0000), $"the square alone: #{square:x6}");
    }

    private static bool Near(int rgb, int expected) =>
        new[] { 16, 8, 0 }.All(shift => Math.Abs((rgb >> shift & 0xff) - (expected >> shift & 0xff)) <= 8);
}
