using System.Globalization;
using System.Text.RegularExpressions;
using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// An idle window allocates nothing from one frame to the next, read by the app itself
/// (--frame-stats) from the frame loop's thread over the idle frames of a real window, with a
/// scene folder watched for saves, as a person's own folder is.
/// </summary>
[OnADesk]
public class IdleFrameWindowTests
{
    [WindowTheory]
    [InlineData("Main Menu")]
    [InlineData("Desire Driver")]
    public void An_idle_frame_allocates_nothing(string scene)
    {
        string scenes = TempFolder();

        var (exit, _, errors) = ExternalProcess.Run("dotnet",
            [App, "--size", "1280x720", "--scenes", scenes, "--scene", scene, "--interstitial-unit", "", "--frame-stats", "--frames", "240"],
            TimeSpan.FromSeconds(90));

        Assert.True(exit == 0, errors);
        // A behaviour's rare event (a timed call) may allocate in an idle frame; the loop itself, every frame, would show in nine of ten.
        var idle = Regex.Match(errors, @"bytes allocated from one idle frame to the next: n=(\d+) .*? p90=([\d.]+)");
        Assert.True(idle.Success, errors);
        Assert.True(int.Parse(idle.Groups[1].Value, CultureInfo.InvariantCulture) > 100, $"too few idle frames in a row: {errors}");
        Assert.Equal(0, double.Parse(idle.Groups[2].Value, CultureInfo.InvariantCulture));
    }
}
