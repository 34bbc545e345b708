using BeltSim.Tests.Harness;
using BeltSim.Tests.Window;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.OwnFiles;

/// <summary>
/// A belt pack dropped onto the real window, as from a file manager: installed as `import` installs
/// it and taken onto the menu by the scene folder's live reload; dropped again, it is refused, for
/// the belt is there now, and the installed file is left as it was.
/// </summary>
[OnADesk]
public class PackDropWindowTests
{
    [WindowFact]
    public void A_pack_dropped_on_the_window_is_installed_and_on_the_menu_and_dropped_again_is_refused()
    {
        using var from = BeltPackTests.HomeWithTheExample();
        using var to = new OwnHome();
        string pack = Path.Combine(from.Folder, "comet.beltpack");
        Assert.Equal(0, from.Run("export", "Comet Driver", "--scenes", RepoFiles.PathOf("examples"), "--pack", pack).Exit);
        using var app = ExternalProcess.Start("dotnet", [OwnHome.App, "--size", "1280x720", "--trace", "--interstitial-unit", "",
            "--screenshot", Path.Combine(to.Folder, "end.bmp"), "--after", "12"], to.Environment);
        string window = WaitForWindow(app.Id);

        var first = FileDrop.Onto(window, pack);
        string installed = Path.Combine(to.Scenes, "Comet Driver.yaml");
        for (var until = DateTime.UtcNow.AddSeconds(20); !File.Exists(installed) && DateTime.UtcNow < until;)
            Thread.Sleep(100);
        Assert.True(File.Exists(installed), "the dropped pack was not installed");
        Thread.Sleep(500);   // the live reload takes it in before the second drop
        byte[] before = File.ReadAllBytes(installed);
        var second = FileDrop.Onto(window, pack);

        var (exit, trace, errors) = ExternalProcess.Finish(app, TimeSpan.FromSeconds(90));
        Assert.True(first.Exit == 0 && second.Exit == 0, first.Errors + second.Errors);
        Assert.True(exit == 0, errors);
        Assert.Contains($"installed 'Comet Driver' in {installed}, with 3 recording and picture file(s)", errors, StringComparison.Ordinal);
        Assert.Contains($"{pack}: not installed: ", errors, StringComparison.Ordinal);
        Assert.Contains(trace.Split('\n'), l => l.EndsWith(" log scene file reloaded: " + installed, StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(installed));
    }
}
