namespace BeltSim.Platform.Widgets;

/// <summary>
/// The keys a button can carry: pressing the key presses the button, and the button shows the
/// key's name. Escape (back), Tab, Enter and the arrows (moving and pressing the focus) and F11
/// (full screen) belong to the window and are not among them.
/// </summary>
public static class ButtonKeys
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Space", "Backspace", "Delete", "Insert", "Home", "End", "PageUp", "PageDown",
        "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M",
        "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z",
        "0", "1", "2", "3", "4", "5", "6", "7", "8", "9",
        "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F12",
    ];

    public static bool IsKnown(string name) => Names.Contains(name);
}
