namespace BeltSim.Platform.Scenes;

/// <summary>
/// What a timed sequence yields: <c>yield return Wait.Seconds(2.3)</c> waits 2.3 s,
/// <c>yield return Wait.NextFrame</c> (or <c>null</c>) resumes in the next frame.
/// A wait may be made once and yielded again and again.
/// </summary>
public sealed class Wait
{
    private Wait(double seconds) => Duration = seconds;

    public double Duration { get; }

    public static readonly Wait NextFrame = new(0);

    public static Wait Seconds(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a wait is a finite number of seconds, 0 or more");
        return seconds == 0 ? NextFrame : new Wait(seconds);
    }
}
