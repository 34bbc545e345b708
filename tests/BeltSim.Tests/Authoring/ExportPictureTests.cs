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
            var different = new System.Collections.Concurrent.ConcurrentBag<string>();
            // Each scene in a folder of its own, side by side: the pictures are the windows' own, not the screen's.
            Parallel.ForEach(ShippedScenes.Registry().Names.Index(), new ParallelOptions { MaxDegreeOfParallelism = 4 }, each =>
            {
                var (n, scene) = each;
                string own = Path.Combine(folder, $"{n}"), exported = Path.Combine(own, "scenes");
                Directory.CreateDirectory(exported);
                Assert.Equal(0, AppCommandLine.Run(["export", scene, "--out", Path.Combine(exported, "scene.yaml")], new StringWriter(), new StringWriter()));
                byte[] shipped = FirstPicture(scene, Path.Combine(own, "shipped.bmp"));
                byte[] loaded = FirstPicture(scene, Path.Combine(own, "loaded.bmp"), "--scenes", exported);
                if (!shipped.AsSpan().SequenceEqual(loaded))
                    different.Add(scene);
            });
            Assert.Empty(different);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The first picture in the smallest window: every object of the scene is drawn in it, as in a
    /// larger one, at a sixteenth of the pixels to make and compare.
    /// </summary>
    private static byte[] FirstPicture(string scene, string shot, params string[] more)
    {
        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "320x180", "--scene", scene, "--screenshot", shot, "--after", "0", "--interstitial-unit", "", .. more], Limit);
        Assert.True(exit == 0, errors);
        return File.ReadAllBytes(shot);
    }
}
