using System.Globalization;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The keyboard in the real window: Tab moves the focus (drawn as a cool ring, unlike the warm mark
/// of a chosen part), Enter presses the focused button, Space presses only the button that carries
/// it, a button's own key presses it (a tap quicker than a frame too), and F11 makes the window fill the screen.
/// </summary>
[OnADesk]
public class KeyboardWindowTests
{
    /// <summary>Three bells in a row; the third carries the key B.</summary>
    private const string Fixture = """
        scene: Keys Fixture
        cues:
          - { name: Ding }
          - { name: Dong }
          - { name: Bong }
        objects:
          - name: First
            look: { shape: rounded, colour: "#304060", rect: [100, 300, 240, 100] }
            button: { text: "Ding", onClick: ["First/SoundAwake.Sounder"] }
            behaviours: [{ class: SoundAwake, fields: { run: Ding } }]
          - name: Second
            look: { shape: rounded, colour: "#304060", rect: [500, 300, 240, 100] }
            button: { text: "Dong", onClick: ["Second/SoundAwake.Sounder"] }
            behaviours: [{ class: SoundAwake, fields: { run: Dong } }]
          - name: Third
            look: { shape: rounded, colour: "#304060", rect: [900, 300, 240, 100] }
            button: { text: "Bong", key: B, onClick: ["Third/SoundAwake.Sounder"] }
            behaviours: [{ class: SoundAwake, fields: { run: Bong } }]
        """;

    [WindowFact]
    public void Tab_moves_the_focus_Enter_and_a_button_key_press_Space_alone_does_not_and_F11_fills_the_screen()
    {
        string scenes = Path.GetDirectoryName(TempFile("x"))!;
        File.WriteAllText(Path.Combine(scenes, "keys.yaml"), Fixture);
        var (_, screen, _) = ExternalProcess.Run("xdotool", ["getdisplaygeometry"], TimeSpan.FromSeconds(10));
        var (width, height) = ScreenSize(screen);
        using var app = ExternalProcess.Start("dotnet",
            [App, "--size", "640x360", "--scenes", scenes, "--scene", "Keys Fixture", "--trace", "--interstitial-unit", ""]);
        string window = WaitForWindow(app.Id);
        Thread.Sleep(1500);

        Keys(window, "Tab", "Tab", "Return", "space");
        // B tapped while the app is held still, as a busy machine would hold it, so that it reads the press and the release at once.
        Xdotool(MoveTo(window, (2, 2)));
        ExternalProcess.Run("kill", ["-STOP", app.Id.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(10));
        ExternalProcess.Run("xdotool", ["key", "--delay", "0", "b"], TimeSpan.FromSeconds(10));
        Thread.Sleep(100);
        ExternalProcess.Run("kill", ["-CONT", app.Id.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(10));
        Thread.Sleep(300);
        Keys(window, "F11");
        var image = FilledScreen(window, width, height);

        var (trace, _) = Close(app);
        var played = trace.Split('\n').Where(l => l.Contains(" play ", StringComparison.Ordinal)).Select(l => l.Split(' ')[^1]);
        Assert.Equal(["Dong", "Bong"], played);

        // Full screen shows the canvas at the screen's scale; the focus ring lies just outside the second bell.
        float scale = Math.Min(width / 1280f, height / 720f);
        int ringX = (int)((width - 1280 * scale) / 2 + (500 - 5) * scale), ringY = (int)((height - 720 * scale) / 2 + 350 * scale);
        int ring = image.Pixel(ringX, ringY);
        Assert.True(ring >> 16 < 160 && (ring >> 8 & 0xff) > 160 && (ring & 0xff) > 200, $"no cyan focus ring at ({ringX}, {ringY}): #{ring:x6}");
    }

    /// <summary>The window's picture once it fills the screen, taken again for up to 5 s until it does.</summary>
    private static Bitmap FilledScreen(string window, int width, int height)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        var image = Bitmap.Read(PictureFile(window));
        while ((image.Width, image.Height) != (width, height) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(200);
            image = Bitmap.Read(PictureFile(window));
        }
        Assert.Equal((width, height), (image.Width, image.Height));
        // A few frames after the resize, so that the canvas is drawn at the screen's scale.
        Thread.Sleep(300);
        return Bitmap.Read(PictureFile(window));
    }

    /// <summary>The screen's size as `xdotool getdisplaygeometry` reports it ("1280 720").</summary>
    private static (int Width, int Height) ScreenSize(string geometry) =>
        geometry.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var w, var h] ? (int.Parse(w), int.Parse(h)) : throw new FormatException(geometry);
}
