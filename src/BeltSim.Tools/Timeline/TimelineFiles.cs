namespace BeltSim.Timeline;

/// <summary>Writes a run's timeline as a PNG, an SVG, or both.</summary>
internal static class TimelineFiles
{
    /// <summary>Null when every file was written, else what could not be; <paramref name="pictures"/> makes the PNG's canvas.</summary>
    public static string? Write(Timeline timeline, string? pngPath, string? svgPath, Func<int, int, IPictureCanvas> pictures)
    {
        var chart = new TimelineChart(timeline);
        try
        {
            if (svgPath is not null)
            {
                var svg = new SvgCanvas(chart.Width, chart.Height);
                chart.Draw(svg);
                File.WriteAllText(svgPath, svg.Document());
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--svg {svgPath}: {e.Message}";
        }
        if (pngPath is null)
            return null;
        using var png = pictures(chart.Width, chart.Height);
        chart.Draw(png);
        return png.Save(pngPath) ? null : $"--timeline {pngPath}: the picture could not be written";
    }
}
