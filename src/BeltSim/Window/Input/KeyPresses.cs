using Raylib_cs;

namespace BeltSim.Window.Input;

/// <summary>
/// The keys that went down since the last frame, from Raylib's queue of presses. Raylib's own
/// "pressed" test compares a key's state at two reads of the input, so a quick tap whose release
/// arrived in the same read as its press (a frame that took long to draw, a busy machine) would
/// be lost; the queue keeps it. The frame pacer fills this as it reads the queue.
/// </summary>
internal static class KeyPresses
{
    /// <summary>Indexed by Raylib's key code, which stays below 512; an array so that no frame allocates.</summary>
    private static readonly bool[] wentDown = new bool[512];

    private static readonly List<KeyboardKey> marked = [];

    public static void Add(KeyboardKey key)
    {
        if ((uint)key >= wentDown.Length || wentDown[(int)key])
            return;
        wentDown[(int)key] = true;
        marked.Add(key);
    }

    public static bool WentDown(KeyboardKey key) => (uint)key < wentDown.Length && wentDown[(int)key];

    /// <summary>Forgets the last frame's presses; called once the frame has read them.</summary>
    public static void Clear()
    {
        foreach (var key in marked)
            wentDown[(int)key] = false;
        marked.Clear();
    }
}
