namespace BeltSim.Platform.Scenes;

/// <summary>
/// The headless clock: t(n) = n / fps exactly (multiplied, never summed), and a wall clock that is
/// a fixed date plus t(n), so runs repeat to the frame.
/// </summary>
public sealed class VirtualClock(double fps = 60) : IFrameClock
{
    public static readonly DateTime FixedDate = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public double Fps { get; } = fps > 0 && double.IsFinite(fps) ? fps : throw new ArgumentOutOfRangeException(nameof(fps));

    public double TimeOfFrame(long frame) => frame / Fps;

    public DateTime WallClock(double time) => FixedDate.AddTicks((long)Math.Round(time * TimeSpan.TicksPerSecond));
}
