using BeltSim.Simulator.Scenes;
using BeltSim.Tests.Window;

namespace BeltSim.Tests.Authoring;

/// <summary>The window's first picture of every shipped scene is the same, pixel for pixel, when the scene comes from its exported file.</summary>
[OnADesk]
public class ExportPictureTests
{
    private static readonly string App = Path.Combine(AppContext.BaseDirectory, "BeltSim.dll");
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [WindowFact]
    public void Every_exported_scene_draws_its_first_picture_like_the_shipped_one()
    {
        string folder = Directory.CreateTempSubdirectory("beltsim-export-shots-").FullName;
        try
        {
            var different = new List<string>();
            foreach (string scene in ShippedScenes.Registry().Names)
            {
                string exported = Path.Combine(folder, "scenes");
                Directory.CreateDirectory(exported);
                Assert.Equal(0, AppCommandLine.Run(["export", scene, "--out", Path.Combine(exported, "scene.yaml")], new StringWriter(), new StringWriter()));
                byte[] shipped = FirstPicture(scene, Path.Combine(folder, "shipped.bmp"));
                byte[] loaded = FirstPicture(scene, Path.Combine(folder, "loaded.bmp"), "--scenes", exported);
                if (!shipped.AsSpan().SequenceEqual(loaded))
                    different.Add(scene);
                Directory.Delete(exported, recursive: true);
            }
            Assert.Empty(different);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] FirstPicture(string scene, string shot, params string[] more)
    {
        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--scene", scene, "--screenshot", shot, "--after", "0", "--interstitial-unit", "", .. more], Limit);
        Assert.True(exit == 0, errors);
        return File.ReadAllBytes(shot);
    }
}
