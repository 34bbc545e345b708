using BeltSim.Platform;

namespace BeltSim.Scenario;

/// <summary>
/// How far a WAV render has got, for a person watching a terminal: nothing during the first second
/// (a short render needs none), then the scene time rendered out of the whole a few times a second,
/// on one line that is cleared when the render ends.
/// </summary>
internal sealed class RenderProgress(TextWriter terminal, double totalSeconds, Func<TimeSpan> elapsed)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1), Every = TimeSpan.FromSeconds(0.25);
    private TimeSpan nextAt = Quiet;
    private bool shown;

    /// <summary>The render has reached <paramref name="seconds"/> of scene time.</summary>
    public void Rendered(double seconds)
    {
        var now = elapsed();
        if (now < nextAt)
            return;
        nextAt = now + Every;
        shown = true;
        double share = totalSeconds > 0 ? Math.Clamp(seconds / totalSeconds, 0, 1) : 1;
        terminal.Write($"\rrendering the WAV file: {TraceNumber.Time(seconds)} s of {TraceNumber.Time(totalSeconds)} s ({share * 100:0} %)");
        terminal.Flush();
    }

    /// <summary>Clears the progress line, if one was shown.</summary>
    public void Done()
    {
        if (!shown)
            return;
        terminal.Write("\r\u001b[K");
        terminal.Flush();
    }
}
