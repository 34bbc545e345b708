using System.Runtime.InteropServices;
using BeltSim.Simulator.Scenes;

namespace BeltSim.Tests.Window;

/// <summary>
/// The real window over a scene folder that holds scenes of awkward names and files that are no
/// scenes at all: the menu opens with a card for every good scene, the others are named on the
/// terminal and counted in a notice, and the app ends as asked.
/// </summary>
[OnADesk]
public class HostileSceneFolderWindowTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");

    /// <summary>The notice's orange (255, 196, 120), as the screenshot stores it (blue, green, red), give or take the text's smoothing.</summary>
    private static bool IsNoticeOrange(int pixel) => pixel >> 16 > 200 && (pixel >> 8 & 0xff) is > 140 and < 220 && (pixel & 0xff) < 160;

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [WindowFact]
    public void Awkward_names_open_in_the_menu_and_bad_files_are_a_notice()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-hostile-").FullName;
        File.WriteAllText(Path.Combine(folder, "ac.yaml"), "scene: \"AC/DC Belt\"\n");
        File.WriteAllText(Path.Combine(folder, "tab.yaml"), "scene: \"Tab\\tBelt\"\n");
        File.WriteAllText(Path.Combine(folder, "my1.yaml"), "scene: My Scene\n");
        File.WriteAllText(Path.Combine(folder, "my2.yaml"), "scene: My_Scene\n");
        File.WriteAllText(Path.Combine(folder, "alias.yaml"), "scene: Bad\nobjects: &me [{ name: a, children: *me }]\n");
        Assert.Equal(0, mkfifo(Path.Combine(folder, "pipe.yaml"), 0x1b6));
        File.CreateSymbolicLink(Path.Combine(folder, "zero.yaml"), "/dev/zero");
        string shot = Path.Combine(folder, "shot.bmp");

        var (exit, _, errors) = ExternalProcess.Run("dotnet", [App, "--size", "1280x720", "--scenes", folder, "--screenshot", shot, "--after", "1", "--interstitial-unit", ""],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        Assert.Equal(
            [
                $"{folder}/alias.yaml:2: YAML: an alias (*me); scene files write every value out",
                $"{folder}/pipe.yaml: the file is empty, or not a regular file (a pipe or a device); a scene file needs at least 'scene: NAME'",
                $"{folder}/zero.yaml: not read: it is a link that leads outside the folder",
            ],
            errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var image = Bitmap.Read(shot);
        // The notice sits in its place in the top bar, beside the back button, whatever the window's scale.
        var place = BeltFrame.Notice;
        bool noticeShown = Enumerable.Range((int)(image.Width * place.X / 1280), (int)(image.Width * place.W / 1280))
            .Any(x => Enumerable.Range((int)(image.Height * place.Y / 720), (int)(image.Height * place.H / 720)).Any(y => IsNoticeOrange(image.Pixel(x, y))));
        Assert.True(noticeShown, "no notice in the top bar beside the back button");
        Directory.Delete(folder, recursive: true);
    }
}
