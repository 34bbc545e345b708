using System.Globalization;
using BeltSim.Platform;

namespace BeltSim.Timeline;

/// <summary>
/// The timeline's layout and drawing: the cue names down the left, one lane per cue with a bar for
/// every sounding (a stop marked in red where it cut the clip), the seconds under the lanes, and the
/// scenario's commands below them with the pauses between them. One second is the same width in
/// every run that fits the picture's width at that scale, so their pictures compare side by side;
/// a longer run is drawn at the scale that fits it. The picture never passes a set size, whatever
/// the run: lanes, command rows and labels beyond their share are counted in a note, not drawn,
/// and what would fall on one pixel is drawn once.
/// </summary>
internal sealed class TimelineChart
{
    public const float PixelsPerSecond = 80;
    public const float LaneHeight = 18, TextHeight = 13, CharWidth = 7.5f;

    /// <summary>The widest picture: a run of about three and a half minutes at the usual scale.</summary>
    public const int MostWidth = 16384;

    /// <summary>The most lanes and command rows drawn, and the longest name or label, in characters.</summary>
    public const int MostLanes = 100, MostCommandRows = 30, MostLabelCharacters = 60;

    private const float Margin = 10, AxisHeight = 22, CommandRowHeight = 16, NoteHeight = 16;

    private static readonly Colour Background = Colour.FromHex("#14161c")!.Value;
    private static readonly Colour Ink = Colour.FromHex("#e8eaf0")!.Value;
    private static readonly Colour Faint = Colour.FromHex("#3a3f4c")!.Value;
    private static readonly Colour OneShot = Colour.FromHex("#4a9ee8")!.Value;
    private static readonly Colour Looping = Colour.FromHex("#48c080")!.Value;
    private static readonly Colour StopMark = Colour.FromHex("#f05050")!.Value;
    private static readonly Colour CommandMark = Colour.FromHex("#f0c040")!.Value;

    private readonly Timeline timeline;
    private readonly IReadOnlyList<Lane> lanes;
    private readonly List<(Command Command, int Row)> placed;
    private readonly int unlabelled;
    private readonly int commandRows;

    public TimelineChart(Timeline timeline)
    {
        this.timeline = timeline;
        lanes = timeline.Lanes.Take(MostLanes).ToList();
        int nameLength = lanes.Select(l => Math.Min(l.Cue.Length, MostLabelCharacters)).DefaultIfEmpty(0).Max();
        LabelWidth = Margin + CharWidth * Math.Max(8, nameLength) + Margin;
        float room = MostWidth - LabelWidth - Margin - CharWidth * MostLabelCharacters;
        Scale = timeline.Duration * PixelsPerSecond <= room ? PixelsPerSecond : (float)(room / timeline.Duration);
        placed = PlaceCommands(timeline.Commands, out unlabelled);
        commandRows = placed.Count == 0 ? 0 : placed.Max(p => p.Row) + 1;
        float labelsEnd = placed.Select(p => LabelEnd(p.Command)).DefaultIfEmpty(0).Max();
        var notes = Notes().ToList();
        float notesEnd = Margin + notes.Select(n => n.Length * CharWidth).DefaultIfEmpty(0).Max();
        Width = (int)Math.Ceiling(Math.Max(Math.Max(X(timeline.Duration), labelsEnd), notesEnd) + Margin);
        Height = (int)Math.Ceiling(NotesTop + notes.Count * NoteHeight + Margin);
    }

    public float LabelWidth { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels a second: <see cref="PixelsPerSecond"/>, or fewer for a run too long for <see cref="MostWidth"/>.</summary>
    public float Scale { get; }

    public static float LanesTop => Margin;

    /// <summary>The x of a time, in pixels from the left edge.</summary>
    public float X(double time) => LabelWidth + (float)(time * Scale);

    /// <summary>The top of a lane.</summary>
    public static float LaneY(int lane) => LanesTop + lane * LaneHeight;

    private float AxisTop => LaneY(lanes.Count);
    private float CommandsTop => AxisTop + AxisHeight;
    private float NotesTop => CommandsTop + commandRows * CommandRowHeight;

    public void Draw(ICanvas canvas)
    {
        canvas.Rect(0, 0, Width, Height, Background);
        for (int i = 0; i < lanes.Count; i++)
            DrawLane(canvas, lanes[i], LaneY(i));
        DrawAxis(canvas, AxisTop);
        DrawCommands(canvas, CommandsTop);
        float y = NotesTop;
        foreach (string note in Notes())
        {
            canvas.Text(Margin, y + 2, note, Ink);
            y += NoteHeight;
        }
    }

    /// <summary>What the picture leaves out or draws otherwise than usual, in words under it.</summary>
    private IEnumerable<string> Notes()
    {
        if (Scale < PixelsPerSecond)
            yield return $"{TraceNumber.Format(Scale)} pixels a second (the run is too long for {PixelsPerSecond:0} within {MostWidth} pixels)";
        if (timeline.Lanes.Count > lanes.Count)
            yield return $"{timeline.Lanes.Count - lanes.Count} more cues are not drawn (at most {MostLanes} lanes)";
        if (unlabelled > 0)
            yield return $"{unlabelled} commands are marked but not named (at most {MostCommandRows} rows of names)";
    }

    private void DrawLane(ICanvas canvas, Lane lane, float top)
    {
        canvas.Line(LabelWidth, top + LaneHeight, Width - Margin, top + LaneHeight, Faint);
        canvas.Text(Margin, top + (LaneHeight - TextHeight) / 2, Cut(lane.Cue), Ink);
        foreach (var (x, width, loop) in Runs(lane.Bars))
        {
            canvas.Rect(x, top + 3, width, LaneHeight - 6, loop ? Looping : OneShot);
            // What the cue says, on its bar, so the order of the names reads along the time axis.
            if (lane.Say.Length > 0)
                canvas.Text(x + 4, top + (LaneHeight - TextHeight) / 2, $"\"{Cut(lane.Say)}\"", Background);
        }
        float lastStop = float.NegativeInfinity;
        foreach (double stop in lane.Stops)
        {
            float x = X(stop);
            if (x - lastStop < 1)
                continue;
            canvas.Rect(x - 1, top + 1, 2, LaneHeight - 2, StopMark);
            lastStop = x;
        }
    }

    /// <summary>The bars as drawn: bars of one kind that meet within a pixel are one, so a cue played every frame is one bar.</summary>
    private IEnumerable<(float X, float Width, bool Loop)> Runs(IEnumerable<Bar> bars)
    {
        (float Start, float End, bool Loop)? run = null;
        foreach (var bar in bars)
        {
            float start = X(bar.Start), end = Math.Max(start + 2, X(bar.End));
            if (run is { } r && r.Loop == bar.Loop && start <= r.End + 1)
            {
                run = (r.Start, Math.Max(r.End, end), r.Loop);
                continue;
            }
            if (run is { } done)
                yield return (done.Start, done.End - done.Start, done.Loop);
            run = (start, end, bar.Loop);
        }
        if (run is { } last)
            yield return (last.Start, last.End - last.Start, last.Loop);
    }

    private void DrawAxis(ICanvas canvas, float top)
    {
        canvas.Line(LabelWidth, top, X(timeline.Duration), top, Ink);
        long step = AxisStep();
        for (long s = 0; s <= timeline.Duration; s += step)
        {
            float x = X(s);
            canvas.Line(x, top, x, top + 4, Ink);
            canvas.Text(x + 2, top + 5, s.ToString(CultureInfo.InvariantCulture) + " s", Ink);
        }
    }

    /// <summary>Seconds between the axis's marks: the first of the usual steps that leaves room for their numbers.</summary>
    private long AxisStep()
    {
        long[] steps = [1, 2, 5, 10, 30, 60, 120, 300, 600, 1800, 3600, 7200, 21600, 43200, 86400];
        float least = timeline.Duration > 120 && Scale == PixelsPerSecond ? 10 * PixelsPerSecond : 60;
        long step = steps.FirstOrDefault(s => s * Scale >= least);
        return step > 0 ? step : (long)Math.Ceiling(least / Scale / 86400) * 86400;
    }

    private void DrawCommands(ICanvas canvas, float top)
    {
        // The pauses between commands, and the marks of commands not named, each drawn once a pixel.
        float from = float.NaN, lastMark = float.NegativeInfinity;
        foreach (var command in timeline.Commands)
        {
            float x = X(command.Time);
            if (x - from >= 1)
                canvas.Line(from, top + 2, x, top + 2, Faint);
            if (float.IsNaN(from) || x - from >= 1)
                from = x;
            if (x - lastMark >= 1)
            {
                canvas.Rect(x - 1, top, 3, 5, CommandMark);
                lastMark = x;
            }
        }
        foreach (var (command, row) in placed)
        {
            float x = X(command.Time), y = top + row * CommandRowHeight;
            canvas.Line(x, LanesTop, x, y + 2, Faint);
            canvas.Rect(x - 1, y, 3, 5, CommandMark);
            canvas.Text(x + 4, y + 2, Cut(command.Text), CommandMark);
        }
    }

    private float LabelEnd(Command command) => X(command.Time) + 4 + Math.Min(command.Text.Length, MostLabelCharacters + 3) * CharWidth;

    /// <summary>
    /// Each command's label goes in the first row where it does not run into the one before; a
    /// command that finds no row among the <see cref="MostCommandRows"/> is marked but not named,
    /// so placing them takes a bounded look at each, however many run at one moment.
    /// </summary>
    private List<(Command, int)> PlaceCommands(IReadOnlyList<Command> commands, out int left)
    {
        var rowEnds = new List<float>();
        var result = new List<(Command, int)>();
        left = 0;
        foreach (var command in commands)
        {
            float x = X(command.Time);
            int row = rowEnds.FindIndex(end => end < x);
            if (row < 0 && rowEnds.Count == MostCommandRows)
            {
                left++;
                continue;
            }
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

    /// <summary>A name or label as drawn: at most <see cref="MostLabelCharacters"/> characters, cut with an ellipsis.</summary>
    private static string Cut(string text) => text.Length <= MostLabelCharacters ? text : text[..MostLabelCharacters] + "...";
}
