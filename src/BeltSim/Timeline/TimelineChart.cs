using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Timeline;

/// <summary>
/// The timeline's layout and drawing: the cue names down the left, one lane per cue with a bar for
/// every sounding (a stop marked in red where it cut the clip), the seconds under the lanes, and the
/// scenario's commands below them with the pauses between them. One second is always the same
/// width, so the pictures of two runs compare side by side.
/// </summary>
internal sealed class TimelineChart
{
    public const float PixelsPerSecond = 80;
    public const float LaneHeight = 18, TextHeight = 13, CharWidth = 7.5f;
    private const float Margin = 10, AxisHeight = 22, CommandRowHeight = 16;

    private static readonly Colour Background = Colour.FromHex("#14161c")!.Value;
    private static readonly Colour Ink = Colour.FromHex("#e8eaf0")!.Value;
    private static readonly Colour Faint = Colour.FromHex("#3a3f4c")!.Value;
    private static readonly Colour OneShot = Colour.FromHex("#4a9ee8")!.Value;
    private static readonly Colour Looping = Colour.FromHex("#48c080")!.Value;
    private static readonly Colour StopMark = Colour.FromHex("#f05050")!.Value;
    private static readonly Colour CommandMark = Colour.FromHex("#f0c040")!.Value;

    private readonly Timeline timeline;
    private readonly List<(Command Command, int Row)> placed;

    public TimelineChart(Timeline timeline)
    {
        this.timeline = timeline;
        LabelWidth = Margin + CharWidth * Math.Max(8, timeline.Lanes.Select(l => l.Cue.Length).DefaultIfEmpty(0).Max()) + Margin;
        placed = PlaceCommands(timeline.Commands);
        int commandRows = placed.Count == 0 ? 0 : placed.Max(p => p.Row) + 1;
        float labelsEnd = placed.Select(p => LabelEnd(p.Command)).DefaultIfEmpty(0).Max();
        Width = (int)Math.Ceiling(Math.Max(X(timeline.Duration), labelsEnd) + Margin);
        Height = (int)Math.Ceiling(LanesTop + timeline.Lanes.Count * LaneHeight + AxisHeight + commandRows * CommandRowHeight + Margin);
    }

    public float LabelWidth { get; }
    public int Width { get; }
    public int Height { get; }
    public static float LanesTop => Margin;

    /// <summary>The x of a time, in pixels from the left edge.</summary>
    public float X(double time) => LabelWidth + (float)(time * PixelsPerSecond);

    /// <summary>The top of a lane.</summary>
    public static float LaneY(int lane) => LanesTop + lane * LaneHeight;

    public void Draw(ICanvas canvas)
    {
        canvas.Rect(0, 0, Width, Height, Background);
        for (int i = 0; i < timeline.Lanes.Count; i++)
            DrawLane(canvas, timeline.Lanes[i], LaneY(i));
        float axis = LaneY(timeline.Lanes.Count);
        DrawAxis(canvas, axis);
        DrawCommands(canvas, axis + AxisHeight);
    }

    private void DrawLane(ICanvas canvas, Lane lane, float top)
    {
        canvas.Line(LabelWidth, top + LaneHeight, Width - Margin, top + LaneHeight, Faint);
        canvas.Text(Margin, top + (LaneHeight - TextHeight) / 2, lane.Cue, Ink);
        foreach (var bar in lane.Bars)
        {
            float x = X(bar.Start), width = Math.Max(2, X(bar.End) - x);
            canvas.Rect(x, top + 3, width, LaneHeight - 6, bar.Loop ? Looping : OneShot);
            // What the cue says, on its bar, so the order of the names reads along the time axis.
            if (lane.Say.Length > 0)
                canvas.Text(x + 4, top + (LaneHeight - TextHeight) / 2, $"\"{lane.Say}\"", Background);
        }
        foreach (double stop in lane.Stops)
            canvas.Rect(X(stop) - 1, top + 1, 2, LaneHeight - 2, StopMark);
    }

    private void DrawAxis(ICanvas canvas, float top)
    {
        canvas.Line(LabelWidth, top, X(timeline.Duration), top, Ink);
        int step = timeline.Duration > 120 ? 10 : 1;
        for (int s = 0; s <= timeline.Duration; s += step)
        {
            float x = X(s);
            canvas.Line(x, top, x, top + 4, Ink);
            canvas.Text(x + 2, top + 5, s.ToString(CultureInfo.InvariantCulture) + " s", Ink);
        }
    }

    private void DrawCommands(ICanvas canvas, float top)
    {
        for (int i = 0; i + 1 < timeline.Commands.Count; i++)
        {
            var (from, to) = (timeline.Commands[i].Time, timeline.Commands[i + 1].Time);
            if (to > from)
                canvas.Line(X(from), top + 2, X(to), top + 2, Faint);
        }
        foreach (var (command, row) in placed)
        {
            float x = X(command.Time), y = top + row * CommandRowHeight;
            canvas.Line(x, LanesTop, x, y + 2, Faint);
            canvas.Rect(x - 1, y, 3, 5, CommandMark);
            canvas.Text(x + 4, y + 2, command.Text, CommandMark);
        }
    }

    private float LabelEnd(Command command) => X(command.Time) + 4 + command.Text.Length * CharWidth;

    /// <summary>Each command's label goes in the first row where it does not run into the one before.</summary>
    private List<(Command, int)> PlaceCommands(IReadOnlyList<Command> commands)
    {
        var rowEnds = new List<float>();
        var result = new List<(Command, int)>();
        foreach (var command in commands)
        {
            float x = X(command.Time);
            int row = rowEnds.FindIndex(end => end < x);
            if (row < 0)
            {
                row = rowEnds.Count;
                rowEnds.Add(0);
            }
            rowEnds[row] = LabelEnd(command);
            result.Add((command, row));
        }
        return result;
    }
}
