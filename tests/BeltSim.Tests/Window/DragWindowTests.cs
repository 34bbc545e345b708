using BeltSim.Platform.Widgets;
using BeltSim.Tests.Harness;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// A toy's part dragged from the tray into its slot and off it again in the real window, drawn
/// under the pointer while it is carried: the tray part, the slot it is dragged onto, the flag that
/// shows it there, and that flag's changes (a seed first clears its slot). Each toy is a class of
/// its own below, so that the toys run side by side.
/// </summary>
[OnADesk]
public abstract class DragWindowTests(string sceneName, string part, string slot, string flag, string moves)
{
    /// <summary>
    /// Through the real window: the part dragged from the tray is drawn under the pointer while it is
    /// held over its slot, goes in on release, is drawn under the pointer again while it is dragged
    /// off, and comes out.
    /// </summary>
    [WindowFact]
    public void A_part_dragged_in_and_off_through_the_window_follows_the_pointer_and_goes_in_and_out()
    {
        var scene = new EngineHarness().Open(sceneName).Scene;
        // No banner: it comes 5 s into the scene, over the tray's lower edge, and a busy machine
        // takes the pictures that late.
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--scene", sceneName, "--trace", "--interstitial-unit", "", "--banner-unit", ""]);
        string window = WaitForWindow(app.Id);
        Thread.Sleep(1500);
        // The part's page of the tray first (a tray of one page has no tabs).
        foreach (string press in TrayPath.To(scene, part).SkipLast(1).Where(p => scene.Find(p) is not null))
        {
            Click(window, Centre(scene.Find(press)!));
            Thread.Sleep(300);
        }

        // Each picture is taken while the pointer holds the part: it is drawn where it went down and again under the pointer.
        var inTray = scene.Find(part)!.CanvasRect!.Value;
        var onSlot = PointOn(scene, slot);
        var into = Between(Centre(scene.Find(part)!), onSlot);
        var heldIn = HeldOver(window, Centre(scene.Find(part)!), onSlot, inTray);
        Thread.Sleep(400);
        var inSlot = scene.Find(flag)!.CanvasRect!.Value;
        var away = Away(scene.Find(slot)!.CanvasRect!.Value, inSlot);
        var heldOff = HeldOver(window, onSlot, (onSlot.X + away.X, onSlot.Y + away.Y), inSlot);
        Thread.Sleep(400);
        var after = Picture(window);

        var (trace, _) = Close(app);
        var verbs = trace.Split('\n').Select(l => l.Split(' ')).Where(w => w.Length == 3 && w[2] == flag && w[1] is "show" or "hide").Select(w => w[1]).ToList();
        Assert.Equal(moves.Split('|'), verbs.Where((v, i) => i == 0 || v != verbs[i - 1]));
        // Under the pointer: the part as it looks where it went down, and not what is there once it is let go.
        AssertCarried(heldIn, after, inTray, into, $"{part} over {slot}");
        AssertCarried(heldOff, after, inSlot, away, $"{flag} dragged off {slot}");
    }

    private static void AssertCarried(Shot held, Shot after, LayoutRect from, (int X, int Y) by, string what)
    {
        double like = Difference(held.Image, from, held.Image, by), unlike = Difference(held.Image, Moved(from, by), after.Image, (0, 0));
        Assert.True(like < Alike && unlike > Unlike,
            $"{what}: differs from the part by {like:F0} and from the picture after the drag by {unlike:F0} (pictures: {held.File}, {after.File})");
    }

    /// <summary>A picture of the window and the file it was taken to, kept for a failure's message.</summary>
    private sealed record Shot(Bitmap Image, string File);

    private static LayoutRect Moved(LayoutRect r, (int X, int Y) by) => r with { X = r.X + by.X, Y = r.Y + by.Y };

    /// <summary>The point of the slot nearest its middle where the slot is the button on top (parts of the toy may stand on it).</summary>
    private static (int X, int Y) PointOn(Scene scene, string slot)
    {
        var obj = scene.Find(slot)!;
        var r = obj.CanvasRect!.Value;
        var (cx, cy) = Centre(obj);
        var points = from y in Enumerable.Range(0, (int)r.H / 8) from x in Enumerable.Range(0, (int)r.W / 8)
                     select ((int)r.X + 4 + x * 8, (int)r.Y + 4 + y * 8);
        return points.Where(p => scene.ButtonAt(p.Item1, p.Item2) == obj).MinBy(p => Math.Abs(p.Item1 - cx) + Math.Abs(p.Item2 - cy));
    }

    /// <summary>The least mean difference of the channels between a carried part and what is there without it.</summary>
    private const double Unlike = 8;

    /// <summary>The most two drawings of one part may differ, as the mean of their channels' differences: the carried one is a little see-through.</summary>
    private const double Alike = 24;

    /// <summary>
    /// The pointer held down at one place and moved to another, the window's picture taken while it
    /// is held there, then released. The picture is taken again, for up to 5 s, until the part
    /// drawn in <paramref name="part"/> is drawn under the pointer too: a busy machine holds back
    /// the app's frames.
    /// </summary>
    private static Shot HeldOver(string window, (int X, int Y) from, (int X, int Y) to, LayoutRect part)
    {
        var middle = ((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        Xdotool([.. MoveTo(window, from), "mousedown", "1", "sleep", "0.3", .. MoveTo(window, middle), "sleep", "0.1", .. MoveTo(window, to), "sleep", "0.4"]);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        var held = Picture(window);
        while (Difference(held.Image, part, held.Image, Between(from, to)) >= Alike && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(200);
            held = Picture(window);
        }
        Xdotool(["mouseup", "1"]);
        return held;
    }

    private static Shot Picture(string window)
    {
        string file = PictureFile(window);
        return new Shot(Bitmap.Read(file), file);
    }

    private static (int X, int Y) Between((int X, int Y) from, (int X, int Y) to) => (to.X - from.X, to.Y - from.Y);

    /// <summary>A way off the slot, towards the window's middle, that leaves the slot and keeps the carried part whole in the window.</summary>
    private static (int X, int Y) Away(LayoutRect slot, LayoutRect part)
    {
        float dx = slot.X + slot.W / 2 < 640 ? slot.W + 40 : -(slot.W + 40);
        dx = Math.Clamp(dx, 4 - part.X, 1276 - part.X - part.W);
        return ((int)dx, 0);
    }

    /// <summary>How much the drawing in <paramref name="place"/> of one picture differs from the same place moved by <paramref name="by"/> in another: the mean difference of their channels.</summary>
    private static double Difference(Bitmap shot, LayoutRect place, Bitmap other, (int X, int Y) by)
    {
        double sum = 0;
        int count = 0;
        for (int y = (int)place.Y + 2; y < place.Y + place.H - 2; y += 2)
            for (int x = (int)place.X + 2; x < place.X + place.W - 2; x += 2)
            {
                if (x + by.X is < 0 or >= 1280 || y + by.Y is < 0 or >= 720 || x is < 0 or >= 1280 || y is < 0 or >= 720)
                    continue;
                int a = shot.Pixel(x, y), b = other.Pixel(x + by.X, y + by.Y);
                for (int shift = 0; shift < 24; shift += 8)
                    sum += Math.Abs((a >> shift & 255) - (b >> shift & 255));
                count += 3;
            }
        return sum / count;
    }
}

public sealed class DesireDriverDrag() : DragWindowTests("Desire Driver", "Pick_L_Magnum", "Slot_L_Frame", "L_Magnum", "show|hide");

public sealed class SengokuDriverDrag() : DragWindowTests("Sengoku Driver", "Pick_LS_00", "Seed_Slot", "LS_00", "hide|show|hide");

public sealed class GenesisDriverDrag() : DragWindowTests("Genesis Driver", "Pick_ELS_01", "Seed_Slot", "ELS_01", "hide|show|hide");

public sealed class MusouSaberDrag() : DragWindowTests("Musou Saber", "Set_Up_DJ_Ju", "Weapon_Dock", "DJ_Ju", "show|hide");

public sealed class LaserRaiseRiserDrag() : DragWindowTests("Laser Raise Riser", "Pick_Kekera", "Card_Slot", "Kekera_Card", "show|hide");

public sealed class VisionDriverDrag() : DragWindowTests("Vision Driver", "Pick_Gazer", "Variant_Slot", "Gazer_Controller", "show|hide");

public sealed class PoweredBuilderDrag() : DragWindowTests("Powered Builder", "Pick_Gigant_Dueler", "Gigant_Slot", "Gigant_Dueler_Buckle", "show|hide");
