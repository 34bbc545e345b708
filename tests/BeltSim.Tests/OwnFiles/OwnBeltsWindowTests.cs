using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// In the real window, without a flag: the person's own belt has its card on the menu after the
/// shipped belts and opens from it, and a belt saved into their scene folder while the app runs is
/// taken in at once, as live reload does for `--scenes`.
/// </summary>
[OnADesk]
public class OwnBeltsWindowTests
{
    [WindowFact]
    public void A_belt_at_home_is_on_the_menu_after_the_shipped_ones_and_a_saved_one_is_taken_in()
    {
        using var home = new OwnHome();
        home.Put("scenes/own.yaml", OwnFoldersTests.Belt());
        string shot = Path.Combine(home.Folder, "end.bmp");
        using var app = ExternalProcess.Start("dotnet", [OwnHome.App, "--size", "1280x720", "--trace", "--interstitial-unit", "", "--screenshot", shot, "--after", "10"],
            home.Environment);
        string window = WaitForWindow(app.Id);
        Thread.Sleep(1500);

        var menu = MainMenuScene.Make([.. ShippedScenes.Belts.Select(b => b.Name), "Own Fixture"]);
        Click(window, Centre(menu, MainMenuScene.CardName("Own Fixture")));
        Thread.Sleep(1000);
        string saved = home.Put("scenes/second.yaml", OwnFoldersTests.Belt("Second Fixture"));

        var (exit, trace, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(90));
        Assert.True(exit == 0, errors);
        var lines = trace.Split('\n');
        Assert.Contains(lines, l => l.EndsWith(" scene Own Fixture", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" log scene file reloaded: " + saved, StringComparison.Ordinal));
    }

    /// <summary>The worked example with a picture of one's own, packed and installed in an empty home, draws its first picture pixel for pixel as before.</summary>
    [WindowFact]
    public void A_belt_installed_from_its_pack_draws_its_first_picture_as_at_home()
    {
        using var from = BeltPackTests.HomeWithTheExample();
        using var to = new OwnHome();
        string pack = Path.Combine(from.Folder, "comet.beltpack"), examples = BeltSim.Tests.Harness.RepoFiles.PathOf("examples");
        Assert.Equal(0, from.Run("export", "Comet Driver", "--scenes", examples, "--pack", pack).Exit);
        Assert.Equal(0, to.Run("import", pack).Exit);

        byte[] before = FirstPicture(from, "--scenes", examples), after = FirstPicture(to);

        Assert.True(before.AsSpan().SequenceEqual(after), "the installed belt draws otherwise");
        var image = Bitmap.Read(Path.Combine(to.Folder, "first.bmp"));
        Assert.True(image.DistinctColours() >= 16, "the first picture is blank");
    }

    private static byte[] FirstPicture(OwnHome home, params string[] more)
    {
        string shot = Path.Combine(home.Folder, "first.bmp");
        var (exit, _, errors) = ExternalProcess.Run("dotnet", [OwnHome.App, "--scene", "Comet Driver", "--size", "1280x720", "--screenshot", shot, "--after", "0", "--interstitial-unit", "", .. more],
            TimeSpan.FromSeconds(90), home.Environment);
        Assert.True(exit == 0, errors);
        return File.ReadAllBytes(shot);
    }

    [WindowFact]
    public void An_empty_home_gets_its_scene_folder_and_the_menu_opens_as_shipped()
    {
        using var home = new OwnHome();
        string shot = Path.Combine(home.Folder, "menu.bmp");

        var (exit, _, errors) = ExternalProcess.Run("dotnet", [OwnHome.App, "--size", "1280x720", "--interstitial-unit", "", "--screenshot", shot, "--after", "1"],
            TimeSpan.FromSeconds(90), home.Environment);

        Assert.True(exit == 0, errors);
        Assert.True(Directory.Exists(home.Scenes), "the person's scene folder was not made");
        Assert.Empty(Directory.EnumerateFileSystemEntries(home.Scenes));
    }
}
