using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using BeltSim.Simulator.Scenes;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// The menu's stand-in interstitial in the real window: an Escape that goes down a moment before
/// the advert shows neither quits the app nor closes the advert, and Tab then Enter press its close;
/// a press begun before the advert showed never lands on it.
/// </summary>
[OnADesk]
public class InterstitialWindowTests
{
    [WindowFact]
    public void An_early_Escape_does_not_quit_and_Tab_then_Enter_close_the_advert()
    {
        string shot = TempFile("advert.bmp");
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--trace", "--screenshot", shot, "--after", "9"]);
        string window = WaitForWindow(app.Id);
        double loadedAt = TimeOf(ReadUntil(app, "interstitial-load"));
        var clock = Stopwatch.StartNew();

        // The advert shows 3 s after its request: the Escape goes down about 0.25 s before.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, 2.75 - loadedAt)));
        Keys(window, "Escape");
        ReadUntil(app, "interstitial-show");
        Thread.Sleep(300);
        Keys(window, "Tab", "Return");

        var (exit, rest, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(60));
        Assert.True(exit == 0, errors);
        Assert.DoesNotContain(" quit", rest);
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(4), "the app ended before its screenshot");
        // The card's face is gone from the middle of the window: the menu shows again.
        int middle = Bitmap.Read(shot).Pixel(640, 300);
        Assert.True(middle != 0xeee8d6, $"the advert still covers the menu: #{middle:x6}");
    }

    [WindowFact]
    public void A_press_begun_before_the_interstitial_showed_never_lands_on_it()
    {
        string belt = ShippedScenes.Belts[0].Name, card = MainMenuScene.CardName(belt);
        var cardAt = Centre(MainMenuScene.Make(), card);
        var close = BeltSim.Window.Drawing.SceneRenderer.InterstitialClose;
        (int, int) closeAt = ((int)(close.X + close.Width / 2), (int)(close.Y + close.Height / 2));
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "1280x720", "--trace"]);
        var trace = new ConcurrentQueue<string>();
        var reading = Task.Run(() =>
        {
            while (app.StandardOutput.ReadLine() is { } line)
                trace.Enqueue(line);
        });
        bool Saw(string ending) => trace.Any(l => l.EndsWith(ending, StringComparison.Ordinal));
        try
        {
            string id = WaitForWindow(app.Id);
            Xdotool([.. MoveTo(id, cardAt), "mousedown", "1"]);
            Assert.True(SpinWait.SpinUntil(() => Saw(" interstitial-show beltsim-test-interstitial"), TimeSpan.FromSeconds(30)), "no interstitial showed");
            Xdotool(["sleep", "0.3", .. MoveTo(id, closeAt), "sleep", "0.2", "mouseup", "1"]);   // the held press ends on its close button
            Thread.Sleep(300);
            Click(id, cardAt);                                                               // the advert still covers the card
            Thread.Sleep(2000);
            Assert.False(Saw($" scene {belt}"), "a click landed through the advert");

            Click(id, closeAt);
            Thread.Sleep(300);
            Click(id, cardAt);
            Assert.True(SpinWait.SpinUntil(() => Saw($" scene {belt}"), TimeSpan.FromSeconds(20)), "a click on the card after the advert closed did not open its scene");
        }
        finally
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
            reading.Wait();
        }
    }

    private static string ReadUntil(Process app, string verb)
    {
        while (app.StandardOutput.ReadLine() is { } line)
        {
            Assert.DoesNotContain(" quit", line);
            if (line.Split(' ') is [_, var v, ..] && v == verb)
                return line;
        }
        throw new InvalidOperationException($"the app ended before its trace said {verb}");
    }

    private static double TimeOf(string traceLine) => double.Parse(traceLine.Split(' ')[0], CultureInfo.InvariantCulture);
}
