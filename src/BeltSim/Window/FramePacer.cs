using System.Diagnostics;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// Paces the window's frames at 60 a second. Raylib's own pacing sleeps through the rest of the
/// frame, so a press would wait up to a whole frame before anything sees it; here the input is
/// read about every millisecond while the frame waits, and a press, a release or a key going
/// down starts a frame at once. The regular frames keep to one grid of ticks from the first frame,
/// as the scenario runner's frames do, so that a wait that a press began ends on the same tick,
/// give or take one, in the window and in a replay of the session.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long Period = Stopwatch.Frequency / 60;
    private static long origin;
    private static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();

    /// <summary>
    /// Returns at the next tick after the frame that began at <paramref name="frameStart"/>, or
    /// sooner when input arrives. The events of the frame's own last poll are looked at first, so
    /// none is read twice or lost.
    /// </summary>
    public static void WaitForNextFrame(long frameStart)
    {
        if (origin == 0)
            origin = frameStart;
        long due = origin + ((frameStart - origin) / Period + 1) * Period;
        while (!InputArrived())
        {
            long left = due - Stopwatch.GetTimestamp();
            if (left <= 0)
                return;
            Thread.Sleep(TimeSpan.FromTicks(Math.Min(TimeSpan.TicksPerMillisecond, left * TimeSpan.TicksPerSecond / Stopwatch.Frequency)));
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Something that a frame answers: a button or key going down, repeating or up, a resize, a close.</summary>
    private static bool InputArrived()
    {
        if (Raylib.WindowShouldClose() || Raylib.IsWindowResized())
            return true;
        foreach (var button in (ReadOnlySpan<MouseButton>)[MouseButton.Left, MouseButton.Right, MouseButton.Middle])
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        foreach (var key in Keys)
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key) || Raylib.IsKeyReleased(key))
                return true;
        return false;
    }
}
