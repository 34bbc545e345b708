using System.Diagnostics;

namespace BeltSim.Window.Audio;

/// <summary>
/// Measures press to sound (with --frame-stats): from the frame that took a press to the moment the
/// first sample of a cue that the press played is handed to the device.
/// </summary>
internal sealed class PressToSound
{
    private readonly List<(long StartSample, long PressTimestamp)> waiting = [];
    private readonly List<double> latencies = [];

    /// <summary>A press in this frame played a cue starting at <paramref name="startSample"/>.</summary>
    public void Pressed(long startSample, long pressTimestamp)
    {
        lock (waiting)
            waiting.Add((startSample, pressTimestamp));
    }

    /// <summary>The device took samples [from, to); called on the device's thread.</summary>
    public void Handed(long from, long to)
    {
        long now = Stopwatch.GetTimestamp();
        lock (waiting)
            for (int i = waiting.Count - 1; i >= 0; i--)
                if (waiting[i].StartSample < to)
                {
                    latencies.Add((now - waiting[i].PressTimestamp) * 1000.0 / Stopwatch.Frequency);
                    waiting.RemoveAt(i);
                }
    }

    public string Summary()
    {
        lock (waiting)
        {
            if (latencies.Count == 0)
                return "press-to-sound: no press played a cue";
            var sorted = latencies.Order().ToList();
            return $"press-to-sound ms: n={sorted.Count} mean={sorted.Average():F2} median={sorted[sorted.Count / 2]:F2} max={sorted[^1]:F2}";
        }
    }
}
