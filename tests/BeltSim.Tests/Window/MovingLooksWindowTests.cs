using BeltSim.Window.Drawing;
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

    /// <summary>
    /// A red square with a wide glow sliding along a black back: 600 units right in a second and
    /// back in the next. Its rectangle spans x 100 to 300 at rest, its glow 40 more all round.
    /// </summary>
    private const string GlowingFixture = """
        scene: Glowing Fixture
        objects:
          - name: Back
            look: { shape: rect, colour: "#000000", rect: [0, 0, 1280, 720] }
          - name: Mover
            look: { shape: rect, colour: "#ff0000", rect: [100, 300, 200, 120], glow: { colour: "#ffff00", radius: 40 }, motions: [{ kind: slide, from: [0, 0], to: [600, 0], seconds: 1, repeat: bounce }] }
        """;

    /// <summary>
    /// While only the moving square changes, frames are drawn and presented only where it was and
    /// is: at 1.3 s it is on its way back (x 480 to 760 or so), and where it and its glow passed
    /// before must be the black back again, at the canvas's own size, scaled down, and with bars.
    /// </summary>
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1100, 700)]
    public void A_moving_part_and_its_glow_leave_nothing_where_they_were(int width, int height)
    {
        string shot = TempFile("glowing.bmp"), scenes = Path.GetDirectoryName(TempFile("x"))!;
        File.WriteAllText(Path.Combine(scenes, "glowing.yaml"), GlowingFixture);

        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", $"{width}x{height}", "--scenes", scenes, "--scene", "Glowing Fixture", "--interstitial-unit", "", "--frame-stats",
                "--screenshot", shot, "--after", "1.3"],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        Assert.Matches(@"frames presented: \d+, [1-9]\d* of them in part", errors);
        var image = Bitmap.Read(shot);
        var view = CanvasView.Fit(width, height);
        int At(float x, float y) => image.Pixel((int)(x * view.Scale + view.Offset.X), (int)(y * view.Scale + view.Offset.Y));
        foreach (var (x, y) in new[] { (150f, 360f), (400f, 360f), (850f, 360f), (150f, 285f), (850f, 285f), (400f, 435f) })
            Assert.True(Near(At(x, y), 0x000000), $"where the square was, at canvas {x},{y}: #{At(x, y):x6}, not the black back");
        Assert.True(Near(At(620, 360), 0xff0000), $"the square now: #{At(620, 360):x6}");
        Assert.False(Near(At(620, 285), 0x000000), "the square's glow is drawn where it is now");
    }

    /// <summary>
    /// A square sliding between two lamps of the pause, which wave on (a looping fade) but are
    /// drawn only while the toy holds a pause, and this scene holds none.
    /// </summary>
    private const string PauseLampsFixture = """
        scene: Pause Lamps Fixture
        objects:
          - name: Back
            look: { shape: rect, colour: "#000000", rect: [0, 0, 1280, 720] }
          - name: Lamp_Below
            look: { shape: circle, colour: "#ffd040", rect: [100, 100, 40, 40], pause: true, motions: [{ kind: fade, from: [0.2, 0], to: [1, 0], seconds: 1, repeat: loop }] }
          - name: Mover
            look: { shape: rect, colour: "#ff0000", rect: [300, 200, 200, 300], motions: [{ kind: slide, from: [0, 0], to: [50, 0], seconds: 2, repeat: bounce }] }
          - name: Lamp_Over
            look: { shape: circle, colour: "#ffd040", rect: [900, 100, 40, 40], pause: true, motions: [{ kind: fade, from: [0.2, 0], to: [1, 0], seconds: 1, repeat: loop }] }
        """;

    /// <summary>
    /// Lamps that are not drawn do not change the picture, however their wave stands: with them
    /// below and over the moving square, every frame is still drawn only where the square was and is.
    /// </summary>
    [WindowFact]
    public void Lamps_of_a_pause_not_held_leave_the_frames_of_a_moving_part_drawn_in_part()
    {
        string shot = TempFile("lamps.bmp"), scenes = Path.GetDirectoryName(TempFile("x"))!;
        File.WriteAllText(Path.Combine(scenes, "lamps.yaml"), PauseLampsFixture);

        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--scenes", scenes, "--scene", "Pause Lamps Fixture", "--interstitial-unit", "", "--frame-stats",
                "--screenshot", shot, "--after", "2.5"],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        Assert.Matches(@"frames presented: \d+, [1-9]\d* of them in part; frames that redrew the scene: none", errors);
        var image = Bitmap.Read(shot);
        Assert.True(Near(image.Pixel(120, 120), 0x000000) && Near(image.Pixel(920, 120), 0x000000), "a lamp of the pause is drawn outside a pause");
    }

    private static bool Near(int rgb, int expected) =>
        new[] { 16, 8, 0 }.All(shift => Math.Abs((rgb >> shift & 0xff) - (expected >> shift & 0xff)) <= 8);
}
