/*
 * Draws extreme timelines and checks the result against fixed limits. The first theory gets its
 * run from a factory, lays it out as a TimelineChart, draws that on an SvgCanvas of the chart's
 * own size and parses the finished document, with layout and drawing held to a time and memory
 * budget. The second sends awkward characters the same way and looks for them in the parsed text
 * elements. The last test goes through ScenarioHarness instead, so running the scenario and
 * writing both picture files count against its budget too.
 */
using System.Xml.Linq;
using BeltSim.Tests.Harness;
using BeltSim.Timeline;

namespace BeltSim.Tests.Authoring;

/// <summary>
/// Timelines of runs no person would draw: the picture stays within its set size whatever the run
/// (a long run at a coarser scale, what does not fit counted in a note), is laid out in time
/// linear in the commands, and its SVG is well-formed XML whatever the names and words hold.
/// </summary>
public class TimelineBoundsTests
{
    /// <summary>
    /// The width limit is read from TimelineChart, but this height limit is the test's own number,
    /// so a chart allowed to grow taller needs a change here as well.
    /// </summary>
    private const int MostHeight = 4096;

    /// <summary>
    /// Bars start every `every` seconds and sound for half of that, leaving a gap before the next:
    /// with 0.5 they cover 0 to 0.25, 0.5 to 0.75 and so on. The "a day" row uses 20,000 bars 4.32
    /// s apart, which fills exactly 86,400 s.
    /// </summary>
    private static Lane LaneOf(string cue, string say = "", int bars = 1, double every = 0.5)
    {
        var lane = new Lane(cue, say);
        for (int i = 0; i < bars; i++)
            lane.Bars.Add(new Bar(i * every, i * every + every / 2, Loop: false));
        return lane;
    }

    /// <summary>
    /// Every command sits at second 1 under a different name. The notes expected for 20,000 and
    /// 1,000,000 of them, 19970 and 999970 unnamed, both leave 30 named, so the number of labels
    /// must not grow with the run.
    /// </summary>
    private static Command[] AtOnce(int count) => [.. Enumerable.Range(0, count).Select(i => new Command(1, $"show L_Magnum{i}"))];

    /// <summary>Each run as an object: the timeline's types are the app's own, not the tests'.</summary>
    public static TheoryData<string, Func<object>, string?> Runs => new()
    {
        { "20,000 commands at one moment", () => new BeltSim.Timeline.Timeline([LaneOf("Magnum_On")], AtOnce(20_000), 10), "19970 commands are marked but not named" },
        { "1,000,000 commands at one moment", () => new BeltSim.Timeline.Timeline([LaneOf("Magnum_On")], AtOnce(1_000_000), 10), "999970 commands are marked but not named" },
        {
            "1,000,000 commands a frame apart",
            () => new BeltSim.Timeline.Timeline([LaneOf("Magnum_On")], [.. Enumerable.Range(0, 1_000_000).Select(i => new Command(i / 60.0, "frames 1"))], 1_000_000 / 60.0),
            "pixels a second (the run is too long for 80 within 16384 pixels)"
        },
        { "a day", () => new BeltSim.Timeline.Timeline([LaneOf("Magnum_On", "Magnum", bars: 20_000, every: 4.32)], [new Command(0, "wait 86400")], 86_400), "pixels a second" },
        { "a week", () => new BeltSim.Timeline.Timeline([LaneOf("Loop_On")], [new Command(0, "wait 86400")], 7 * 86_400), "pixels a second" },
        { "500 cues", () => new BeltSim.Timeline.Timeline([.. Enumerable.Range(0, 500).Select(i => LaneOf($"Cue_{i}"))], [], 10), "400 more cues are not drawn (at most 100 lanes)" },
        { "a cue name of 10,000 characters", () => new BeltSim.Timeline.Timeline([LaneOf(new string('N', 10_000), new string('w', 10_000))], [new Command(0, new string('c', 900))], 10), null },
        { "a run that fits", () => new BeltSim.Timeline.Timeline([LaneOf("Magnum_On", bars: 10)], [new Command(0, "scene Desire Driver"), new Command(0, "show L_Magnum")], 10), null },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_picture_keeps_within_its_size_and_is_drawn_at_once(string what, Func<object> make, string? note)
    {
        // The factory runs here, before the bounded block, so building a million commands is not
        // charged to the chart's five seconds.
        var timeline = (BeltSim.Timeline.Timeline)make();

        var (chart, svg) = Bounded.Run(() =>
        {
            var chart = new TimelineChart(timeline);
            var canvas = new SvgCanvas(chart.Width, chart.Height);
            chart.Draw(canvas);
            return (chart, canvas.Document());
        }, seconds: 5, megabytes: 300);

        Assert.True(chart.Width <= TimelineChart.MostWidth && chart.Height <= MostHeight, $"{what}: {chart.Width}x{chart.Height}");
        Assert.True(svg.Length < 8 << 20, $"{what}: an SVG of {svg.Length >> 20} MB");
        // A row without a note must keep the normal scale. A row with one is checked only for the
        // note's text, so "500 cues" says nothing about scale.
        if (note is null)
            Assert.Equal(TimelineChart.PixelsPerSecond, chart.Scale);
        else
            Assert.Contains(note, svg);
        Assert.Equal("svg", XDocument.Parse(svg).Root!.Name.LocalName);
    }

    [Theory]
    [InlineData("\u0001\u001b[2J")]
    [InlineData("\uFFFE\uFFFF")]
    [InlineData("half \ud800 a pair")]
    [InlineData("a whole pair \ud83d\ude00 & <tags>")]
    public void The_svg_is_well_formed_xml_whatever_the_words_hold(string words)
    {
        var timeline = new BeltSim.Timeline.Timeline([LaneOf("Cue" + words, words)], [new Command(0, "call Say " + words)], 2);
        var chart = new TimelineChart(timeline);
        var canvas = new SvgCanvas(chart.Width, chart.Height);
        chart.Draw(canvas);

        // Matching on the local name finds the elements despite the SVG namespace, and Value gives
        // the text with entities decoded, so & and <tags> are compared as plain characters.
        var texts = XDocument.Parse(canvas.Document()).Descendants().Where(e => e.Name.LocalName == "text").Select(e => e.Value).ToList();

        Assert.Contains("Cue" + Shown(words), texts);
        Assert.Contains($"\"{Shown(words)}\"", texts);
    }

    /// <summary>What XML cannot hold, written as the escape the reader sees.</summary>
    private static string Shown(string words) => string.Concat(words.Select((c, i) =>
        char.IsControl(c) || c is '\uFFFE' or '\uFFFF' || char.IsSurrogate(c) && !IsPaired(words, i) ? $"\\u{(int)c:x4}" : c.ToString()));

    /// <summary>
    /// Expects s[i] to be a surrogate: one that is not high is taken as low and looks backwards. At
    /// either end of the string there is no partner, so the answer is false.
    /// </summary>
    private static bool IsPaired(string s, int i) =>
        char.IsHighSurrogate(s[i]) ? i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) : i > 0 && char.IsHighSurrogate(s[i - 1]);

    [Fact]
    public void A_run_of_20000_commands_at_one_moment_draws_its_timeline_at_once()
    {
        string png = Path.Combine(Path.GetTempPath(), $"beltsim-timeline-{Guid.NewGuid():N}.png");
        // Both paths share one fresh GUID, so parallel runs do not collide. Deleting them in the
        // finally block is harmless if the run ended before writing, since File.Delete accepts a
        // missing file.
        string svg = Path.ChangeExtension(png, ".svg");
        string scenario = "scene Desire Driver\n" + string.Concat(Enumerable.Repeat("show L_Magnum\n", 20_000)) + "wait 1\n";
        try
        {
            var (exit, _, errors) = Bounded.Run(() => ScenarioHarness.Run(scenario, "--timeline", png, "--svg", svg), seconds: 20, megabytes: 600);

            // The exit code is checked first, so a failed run reports its own errors rather than a
            // missing picture.
            Assert.True(exit == 0, errors);
            Assert.Equal("svg", XDocument.Load(svg).Root!.Name.LocalName);
            Assert.True(new FileInfo(png).Length < 1 << 20);
        }
        finally
        {
            File.Delete(png);
            File.Delete(svg);
        }
    }
}
