using System.Text.RegularExpressions;
using BeltSim.Tests.Harness;
using BeltSim.Timeline;
using Raylib_cs;

namespace BeltSim.Tests.Authoring;

/// <summary>The timeline picture of the Desire Driver's worked example: lanes, bars and commands where the trace puts them.</summary>
public class TimelineTests
{
    private const string WorkedExample = """
        scene Desire Driver
        show L_Magnum
        show R_Zombie
        call DriverSoundController.DesireSoundController
        wait 10
        """;

    // The cues in the order they first play, and the play times the trace gives.
    private static readonly string[] Lanes = ["Magnum_On", "Zombie_On", "Dual_On", "L_Magnum_On", "R_Zombie_On"];

    [Fact]
    public void The_png_has_a_lane_per_cue_with_its_bars_where_the_trace_says()
    {
        string png = Path.Combine(Path.GetTempPath(), $"beltsim-timeline-{Guid.NewGuid():N}.png");
        try
        {
            var (exit, output, errors) = ScenarioHarness.Run(WorkedExample, "--timeline", png);
            Assert.True(exit == 0, errors);
            Assert.Contains("2.333 play L_Magnum_On", output);
            Assert.EndsWith("10.000 log internet connection!", output.TrimEnd());   // nothing but the trace on standard output

            var image = Raylib.LoadImage(png);
            try
            {
                var chart = ChartOfWorkedExample();
                Assert.Equal((chart.Width, chart.Height), (image.Width, image.Height));
                // L_Magnum_On sounds from 2.333 s; before that its lane is empty, while Dual_On sounds.
                // (The words a cue says are written at the start of its bar, so the bars are read past them.)
                Assert.True(IsBar(image, chart, lane: 3, time: 4.0));
                Assert.False(IsBar(image, chart, lane: 3, time: 2.2));
                Assert.True(IsBar(image, chart, lane: 2, time: 1.5));
                // R_Zombie_On starts at 8.833 s and sounds on to the end of the run.
                Assert.False(IsBar(image, chart, lane: 4, time: 8.7));
                Assert.True(IsBar(image, chart, lane: 4, time: 9.95));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(png);
        }
    }

    [Fact]
    public void The_svg_has_a_bar_for_every_play_as_long_as_it_sounds()
    {
        string svg = Path.Combine(Path.GetTempPath(), $"beltsim-timeline-{Guid.NewGuid():N}.svg");
        try
        {
            var (exit, output, errors) = ScenarioHarness.Run(WorkedExample, "--svg", svg);
            Assert.True(exit == 0, errors);
            var chart = ChartOfWorkedExample();
            string text = File.ReadAllText(svg);
            foreach (string cue in Lanes)
                Assert.Contains($">{cue}</text>", text);
            // The set cues are cut by the pair's stop one frame after they start: a bar of a frame, and a stop mark.
            var bars = Regex.Matches(text, """<rect x="([\d.]+)" y="([\d.]+)" width="([\d.]+)" height="12" fill="#4a9ee8"/>""");
            Assert.Equal(Lanes.Length, bars.Count);
            var dual = bars[2];
            Assert.Equal(chart.X(2 / 60.0), float.Parse(dual.Groups[1].Value), 0.01);
            Assert.Contains("call DriverSoundController.DesireSoundController", text);
            // What the announcements say, on their bars, in the order they are called.
            var said = Regex.Matches(text, "&quot;([^&]+)&quot;").Select(m => m.Groups[1].Value);
            Assert.Equal(["Dual on!", "Magnum", "Zombie"], said);
        }
        finally
        {
            File.Delete(svg);
        }
    }

    private static TimelineChart ChartOfWorkedExample()
    {
        var commands = new List<Command>
        {
            new(0, "scene Desire Driver"), new(0, "show L_Magnum"), new(0, "show R_Zombie"),
            new(0, "call DriverSoundController.DesireSoundController"),
        };
        var lanes = Lanes.Select(cue => new Lane(cue)).ToList();
        return new TimelineChart(new BeltSim.Timeline.Timeline(lanes, commands, 10));
    }

    private static bool IsBar(Image image, TimelineChart chart, int lane, double time)
    {
        var c = Raylib.GetImageColor(image, (int)chart.X(time), (int)(TimelineChart.LaneY(lane) + TimelineChart.LaneHeight / 2));
        return (c.R, c.G, c.B) == (0x4a, 0x9e, 0xe8);
    }
}
