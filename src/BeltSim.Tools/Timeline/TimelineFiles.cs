namespace BeltSim.Timeline;

/// <summary>Writes a run's timeline as a PNG, an SVG, or both, each into its output file.</summary>
internal static class TimelineFiles
{
    /// <summary>Null when every file was written, else what could not be; <paramref name="pictures"/> makes the PNG's canvas.</summary>
    public static string? Write(Timeline timeline, OutputFile? png, OutputFile? svg, Func<int, int, IPictureCanvas> pictures)
    {
        var chart = new TimelineChart(timeline);
        if (svg is not null)
        {
            var drawing = new SvgCanvas(chart.Width, chart.Height);
            chart.Draw(drawing);
            if (svg.WriteText(writer => writer.Write(drawing.Document())) is { } problem)
                return $"--svg {svg.Shown}: {problem}";
        }
        if (png is null)
            return null;
        using var canvas = pictures(chart.Width, chart.Height);
        chart.Draw(canvas);
        string? pngProblem = canvas.Png() is { } bytes ? png.WriteBytes(bytes) : "the picture could not be made";
        return pngProblem is null ? null : $"--timeline {png.Shown}: {pngProblem}";
    }
}
