using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// Row lists in the real window, filled by the sound panel: the cue sounding now with its bar, the
/// captions of what happened, and the empty text of a list that has no rows.
/// </summary>
[OnADesk]
public class RowListWindowTests
{
    private const string Fixture = """
        scene: Rows Fixture
        cues:
          - { name: Hum, loop: true, volume: 1 }
        objects:
          - name: Backdrop
            look: { shape: rect, colour: "#000000", rect: [0, 0, 1280, 720] }
          - name: Sounder
            behaviours:
              - class: SoundAwake
                fields: { run: Hum }
          - name: Cues
            look: { shape: text, colour: "#ffffff", rect: [100, 100, 400, 300] }
            rows: { lines: 8, empty: "(silence)" }
          - name: Captions
            look: { shape: text, colour: "#ffffff", rect: [700, 100, 400, 300] }
            rows: { lines: 6 }
          - name: Nothing
            look: { shape: text, colour: "#ffffff", rect: [100, 500, 400, 100] }
            rows: { lines: 2, empty: "(silence)" }
          - name: Panels
            behaviours:
              - class: SoundPanel
                fields: { cueList: Cues, captionList: Captions, ignoredPrefix: "Frame_" }
        """;

    private static readonly (byte R, byte G, byte B) Accent = (111, 160, 255), Track = (12, 15, 24);

    [WindowFact]
    public void The_sounding_cue_gets_its_bar_the_captions_their_lines_and_an_empty_list_its_text()
    {
        string folder = TempFolder(), play = Path.Combine(folder, "play.scenario"), shot = Path.Combine(folder, "rows.bmp");
        File.WriteAllText(Path.Combine(folder, "rows.yaml"), Fixture);
        File.WriteAllText(play, "scene Rows Fixture\ncall SoundAwake.Sounder\nwait 5\n");

        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--play", play, "--scenes", folder, "--interstitial-unit", "", "--screenshot", shot, "--after", "1.5"],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        var image = Bitmap.Read(shot);
        // The first row: the cue's name in the list's colour, then its bar, filled from the left.
        Assert.True(Lit(image, 100, 100, 400, 24), "the sounding cue's name is not drawn");
        Assert.Equal(Hex(Accent), image.Pixel(101, 128));
        Assert.Equal(Hex(Track), image.Pixel(498, 128));
        Assert.False(Lit(image, 100, 140, 400, 24), "a second row is drawn for one cue");
        // Captions: the scene and the play, one a line.
        Assert.True(Lit(image, 700, 100, 400, 24) && Lit(image, 700, 150, 400, 24), "the captions are not drawn");
        // A list that nothing fills reads its empty text.
        Assert.True(Lit(image, 100, 500, 400, 26), "the empty list's text is not drawn");
    }

    private static int Hex((byte R, byte G, byte B) c) => (c.R << 16) | (c.G << 8) | c.B;

    /// <summary>Some pixel of the area is bright: text is drawn there on the black backdrop.</summary>
    private static bool Lit(Bitmap image, int x, int y, int w, int h)
    {
        for (int py = y; py < y + h; py++)
            for (int px = x; px < x + w; px++)
                if (image.Pixel(px, py) is var p && ((p >> 16) & 0xff) + ((p >> 8) & 0xff) + (p & 0xff) > 300)
                    return true;
        return false;
    }
}
