using BeltSim.Platform;
using BeltSim.Platform.SceneData;
using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Gadgets;

/// <summary>
/// The gadgets drawn in the real window: a shot at open and a shot while the main play sounds,
/// from the scene's own buttons. What the play sets in (the card, the buckle, the variant) and what
/// lights with its sound (the lens, the LED, the lever, the eye, the screen) is brighter in the
/// second shot than in the first, where the empty slot and the dark places show.
/// </summary>
[OnADesk]
public class GadgetWindowTests
{
    /// <summary>A place on an object, as shares of its rectangle, chosen clear of its text and emblem.</summary>
    private sealed record Spot(string Object, float X, float Y);

    private sealed record Play(string Scene, string Presses, double After, Spot[] Lit);

    private static readonly Play[] Plays =
    [
        new("Laser Raise Riser", "press Pick_Ziin\nwait 0.3\npress Action_Set\nwait 0.7\npress Action_LaserOn", 1.6,
            [new("Ziin_Card", 0.2f, 0.85f), new("Ziin_LED", 0.5f, 0.5f), new("Laser_Lens", 0.6f, 0.6f), new("LaserOn_button", 0.5f, 0.15f)]),
        // The selection screen is the light of its question, which Warning asks after its pause.
        new("Powered Builder", "press Pick_Gigant_Sword\nwait 0.3\npress Action_Set\npress Action_Buckle\npress Action_Warning", 3,
            [new("Gigant_Sword_Buckle", 0.5f, 0.9f), new("Warning_Lever", 0.5f, 0.88f), new("Buckle_Select", 0.5f, 0.15f)]),
        new("Vision Driver", "press Pick_Gazer\npress Action_Install\nwait 0.1\npress Action_UI", 0.5,
            [new("Gazer_Controller", 0.2f, 0.5f), new("Vision_Eye", 0.5f, 0.5f), new("Gazer_Install_UI", 0.5f, 0.15f)]),
    ];

    [WindowFact]
    public void What_a_play_sets_in_and_lights_is_drawn_brighter_than_the_empty_gadget()
    {
        var dim = new List<string>();
        foreach (var play in Plays)
        {
            var open = Shot(play.Scene, "", 1);
            var playing = Shot(play.Scene, play.Presses, play.After);
            var scene = ShippedScenes.Belts.Single(b => b.Name == play.Scene).Make();
            foreach (var spot in play.Lit)
            {
                var (x, y) = At(scene, spot);
                int before = Brightness(open.Pixel(x, y)), after = Brightness(playing.Pixel(x, y));
                if (after < before + 60)
                    dim.Add($"{play.Scene} {spot.Object} at ({x}, {y}): {before} at open, {after} while playing");
            }
        }
        Assert.True(dim.Count == 0, string.Join("\n", dim));
    }

    /// <summary>The window's picture after <paramref name="after"/> seconds of the scene with the presses done at its start.</summary>
    private static Bitmap Shot(string scene, string presses, double after)
    {
        string folder = TempFolder(), play = Path.Combine(folder, "play.scenario"), shot = Path.Combine(folder, "shot.bmp");
        File.WriteAllText(play, $"scene {scene}\n{presses}\nwait 30\n");
        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--play", play, "--interstitial-unit", "", "--screenshot", shot,
             "--after", after.ToString(System.Globalization.CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, errors);
        return Bitmap.Read(shot);
    }

    private static int Brightness(int pixel) => (pixel & 0xff) + (pixel >> 8 & 0xff) + (pixel >> 16 & 0xff);

    /// <summary>The window pixel of a spot: the object's rectangle placed through its parents' (the window opens at the canvas size).</summary>
    private static (int X, int Y) At(SceneDef scene, Spot spot)
    {
        var rect = Placed(scene.Objects, spot.Object, 0, 0) ?? throw new ArgumentException($"no object {spot.Object}");
        return ((int)(rect.X + rect.W * spot.X), (int)(rect.Y + rect.H * spot.Y));
    }

    private static LayoutRect? Placed(IEnumerable<ObjectDef> objects, string name, float x, float y)
    {
        foreach (var obj in objects)
        {
            var r = obj.Rect ?? default;
            if (obj.Name == name)
                return r with { X = x + r.X, Y = y + r.Y };
            if (Placed(obj.Children, name, x + r.X, y + r.Y) is { } found)
                return found;
        }
        return null;
    }
}
