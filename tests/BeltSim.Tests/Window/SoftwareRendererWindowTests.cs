using static BeltSim.Tests.Window.WindowDriver;

namespace BeltSim.Tests.Window;

/// <summary>
/// On the software renderer (the desks' Xvfb draws with Mesa's llvmpipe) the window draws with at
/// most four of its threads, not one a core, and a user's own LP_NUM_THREADS is kept: counted
/// among the running app's threads by their names.
/// </summary>
[OnADesk]
public class SoftwareRendererWindowTests
{
    [WindowTheory]
    [InlineData(null)]
    [InlineData("2")]
    public void The_window_draws_with_at_most_four_software_renderer_threads_unless_the_user_says(string? given)
    {
        var environment = given is null ? null : new Dictionary<string, string> { ["LP_NUM_THREADS"] = given };
        using var app = ExternalProcess.Start("dotnet", [App, "--size", "640x360", "--scene", "Desire Driver", "--interstitial-unit", ""], environment);
        WaitForWindow(app.Id);

        int drawing = Directory.EnumerateDirectories($"/proc/{app.Id}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));

        Close(app);
        Assert.Equal(given is null ? Math.Min(4, Environment.ProcessorCount) : int.Parse(given, System.Globalization.CultureInfo.InvariantCulture), drawing);
    }
}
