namespace BeltSim.Platform.Scenes;

/// <summary>The time of each frame, and the date and time that behaviours read.</summary>
public interface IFrameClock
{
    /// <summary>t(n): seconds since frame 0, asked once at the start of frame n.</summary>
    double TimeOfFrame(long frame);

    /// <summary>The wall clock's local date and time at frame time t.</summary>
    DateTime WallClock(double time);
}
