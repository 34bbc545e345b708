using System.Diagnostics;
using BeltSim.Window.Input;
using Raylib_cs;

namespace BeltSim.Window;

/// <summary>
/// Paces the window's frames at 60 a second. Raylib's own pacing sleeps through the rest of the
/// frame, so a press would wait up to a whole frame before anything sees it; here the frame
/// waits for the display to send something (<see cref="DisplaySocket"/>) and reads the input
/// then, and a press, a release or a key going down starts a frame at once. The regular frames
/// keep to one grid of ticks from the first frame, as the scenario runner's frames do, so that a
/// wait that a press began ends on the same tick, give or take one, in the window and in a
/// replay of the session.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long Period = Stopwatch.Frequency / 60;
    private static long origin;

    /// <summary>The mouse buttons a frame answers, kept once: a list of them written in place is allocated every wait in a debug build.</summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>The keys seen going down and not yet up: only they can repeat or go up.</summary>
    private static readonly List<KeyboardKey> down = [];

    /// <summary>
    /// Returns at the next tick after the frame that began at <paramref name="frameStart"/>, or
    /// sooner when input arrives. The events of the frame's own last poll are looked at first, so
    /// none is read twice or lost.
    /// </summary>
    public static void WaitForNextFrame(long frameStart)
    {
        if (origin == 0)
            origin = frameStart;
        KeyPresses.Clear();
        long due = origin + ((frameStart - origin) / Period + 1) * Period;
        while (!InputArrived())
        {
            long left = due - Stopwatch.GetTimestamp();
            if (left <= 0)
                return;
            DisplaySocket.Wait(TimeSpan.FromTicks(left * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Something that a frame answers: a button or key going down, repeating or up, a resize, a close.</summary>
    private static bool InputArrived()
    {
        if (Raylib.WindowShouldClose() || Raylib.IsWindowResized())
            return true;
        foreach (var button in Buttons)
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        return KeysChanged();
    }

    /// <summary>
    /// A key went down (Raylib's queue of the last read's presses), or one that is down
    /// repeated or went up. Asking every key's state each millisecond cost most of an idle window's CPU.
    /// </summary>
    private static bool KeysChanged()
    {
        bool changed = false;
        for (int key; (key = Raylib.GetKeyPressed()) != 0; changed = true)
        {
            KeyPresses.Add((KeyboardKey)key);
            if (!down.Contains((KeyboardKey)key))
                down.Add((KeyboardKey)key);
        }
        for (int i = down.Count - 1; i >= 0; i--)
        {
            changed |= Raylib.IsKeyPressedRepeat(down[i]) || Raylib.IsKeyReleased(down[i]);
            if (!Raylib.IsKeyDown(down[i]))
                down.RemoveAt(i);
        }
        return changed;
    }
}
